using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Tweening;

/// <summary>
/// How a tweened value type blends, adds and subtracts. Blending is written as a(1 - t) + bt so
/// that t = 1 gives exactly b and t = 0 exactly a.
/// </summary>
public sealed class TweenMath<T>
{
    public TweenMath(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract)
    {
        Lerp = lerp;
        Add = add;
        Subtract = subtract;
    }

    public Func<T, T, float, T> Lerp { get; }

    public Func<T, T, T> Add { get; }

    public Func<T, T, T> Subtract { get; }
}

/// <summary>The blends of the value types that tweens change.</summary>
public static class TweenMath
{
    public static readonly TweenMath<float> Float = new(
        static (a, b, t) => (a * (1f - t)) + (b * t),
        static (a, b) => a + b,
        static (a, b) => a - b);

    public static readonly TweenMath<Vector2> Vector2 = new(
        static (a, b, t) => (a * (1f - t)) + (b * t),
        static (a, b) => a + b,
        static (a, b) => a - b);

    public static readonly TweenMath<Vector3> Vector3 = new(
        static (a, b, t) => (a * (1f - t)) + (b * t),
        static (a, b) => a + b,
        static (a, b) => a - b);

    public static readonly TweenMath<Vector4> Vector4 = new(
        static (a, b, t) => (a * (1f - t)) + (b * t),
        static (a, b) => a + b,
        static (a, b) => a - b);

    public static readonly TweenMath<Color> Color = new(
        static (a, b, t) => new Color(
            (a.R * (1f - t)) + (b.R * t),
            (a.G * (1f - t)) + (b.G * t),
            (a.B * (1f - t)) + (b.B * t),
            (a.A * (1f - t)) + (b.A * t)),
        static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        static (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A));

    /// <summary>Spherical blend; adding a rotation turns by it.</summary>
    public static readonly TweenMath<Quaternion> Rotation = new(
        static (a, b, t) => t >= 1f ? b : t <= 0f ? a : Quaternion.Normalize(Quaternion.Slerp(a, b, t)),
        static (a, b) => Quaternion.Normalize(a * b),
        static (a, b) => Quaternion.Normalize(Quaternion.Inverse(b) * a));
}
