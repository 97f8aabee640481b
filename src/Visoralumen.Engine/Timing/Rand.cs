/*
 * Draws numbers, points and rotations from one shared generator, so every draw advances the same
 * sequence and a seeded run repeats only while the calls keep their order.
 */
using System.Numerics;

namespace Visoralumen.Engine.Timing;

/// <summary>The engine's random numbers; tests seed them so that a playthrough repeats.</summary>
public static class Rand
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => (float)random.NextDouble();

    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((float)random.NextDouble() * (max - min));

    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                var l = v.LengthSquared();
                // Points outside the ball are redrawn, or directions would crowd towards the
                // cube's corners; near-zero vectors are too short to normalise well.
                if (l is > 1e-4f and <= 1f)
                    return v / MathF.Sqrt(l);
            }
        }
    }

    /// <summary>
    /// The cube root spreads points evenly by volume: an eighth of them fall within radius 0.5, as
    /// Cbrt(0.125) = 0.5.
    /// </summary>
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var a = Range(0f, MathF.Tau);
            // Evens out density by area: values up to 0.25 give the inner half radius, a quarter
            // of the disc.
            var r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Quaternion Rotation => Quaternion.Normalize(new Quaternion(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f)));

    internal static void Reset() => random = new Random();
}
