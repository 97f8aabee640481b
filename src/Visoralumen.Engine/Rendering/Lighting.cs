using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// The world's light: an ambient colour and up to <see cref="MaxLights"/> directional lights.
/// Lit colours are computed per vertex on the CPU, so <see cref="Version"/> tells renderers when
/// their cached colours are stale.
/// </summary>
public static class Lighting
{
    public const int MaxLights = 2;

    private static readonly List<Light> Lights = [];
    private static Color lastAmbient = DefaultAmbient;
    private static readonly Vector3[] Directions = new Vector3[MaxLights];
    private static readonly Vector3[] Colors = new Vector3[MaxLights];
    private static int count;
    private static Color ambient = DefaultAmbient;

    static Lighting() => EngineHost.OnReset(Reset);

    public static Color DefaultAmbient => new(0.42f, 0.42f, 0.46f);

    /// <summary>Light that reaches every face, whatever way it faces.</summary>
    public static Color Ambient
    {
        get => ambient;
        set => ambient = value;
    }

    /// <summary>Changes whenever the effective lights or the ambient colour change.</summary>
    public static int Version { get; private set; } = 1;

    /// <summary>Lit colour of a surface of colour <paramref name="albedo"/> facing along <paramref name="normal"/> (a unit vector).</summary>
    public static Color Shade(Color albedo, Vector3 normal)
    {
        var sum = new Vector3(ambient.R, ambient.G, ambient.B);
        for (var i = 0; i < count; i++)
        {
            var d = Vector3.Dot(normal, Directions[i]);
            if (d > 0)
                sum += Colors[i] * d;
        }

        return new Color(albedo.R * MathF.Min(sum.X, 1.5f), albedo.G * MathF.Min(sum.Y, 1.5f), albedo.B * MathF.Min(sum.Z, 1.5f), albedo.A);
    }

    /// <summary>Takes the lights' current directions and colours; cameras call this before drawing.</summary>
    internal static void Refresh()
    {
        var changed = false;
        var n = 0;
        foreach (var light in Lights)
        {
            if (n == MaxLights)
                break;
            if (!light.IsActiveAndEnabled)
                continue;

            // The light travels along its forward axis, so a face is lit when its normal points back along it.
            var dir = -light.Transform.Forward;
            dir = dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Vector3.UnitY;
            var col = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (n >= count || Directions[n] != dir || Colors[n] != col)
                changed = true;
            Directions[n] = dir;
            Colors[n] = col;
            n++;
        }

        if (n != count)
            changed = true;
        count = n;
        var amb = ambient;
        if (amb != lastAmbient)
        {
            lastAmbient = amb;
            changed = true;
        }

        if (changed)
            Version++;
    }

    internal static void Add(Light light)
    {
        if (!Lights.Contains(light))
            Lights.Add(light);
    }

    internal static void Remove(Light light) => Lights.Remove(light);

    private static void Reset()
    {
        Lights.Clear();
        count = 0;
        ambient = DefaultAmbient;
        lastAmbient = ambient;
        Version++;
    }
}
