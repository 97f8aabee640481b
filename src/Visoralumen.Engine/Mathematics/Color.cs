/*
 * Keeps colours as plain floats that arithmetic may carry outside 0 to 1; only packing for the
 * renderer clamps them. Colours come from constants, hex text or blending, and stay
 * unpremultiplied until ToPremultipliedRgba multiplies in the alpha. Contrast compares two colours
 * through Luminance, which ignores alpha.
 */
using System.Globalization;
using System.Numerics;

namespace Visoralumen.Engine.Mathematics;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"Not a colour: {hex}");
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so they move up a byte and gain an opaque one: FF8000 becomes
        // FF8000FF.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public readonly Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha along with the colour channels, so halving a colour also makes it more
    /// transparent.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Packs as premultiplied RGBA8, the order the renderer's vertices use (R in the lowest byte).</summary>
    public readonly uint ToPremultipliedRgba()
    {
        var a = Math.Clamp(A, 0f, 1f);
        // The cast truncates, so adding 0.5 rounds to nearest: R 1 at alpha 0.5 gives 127.5,
        // stored as 128. Clamping first keeps each channel within its byte.
        uint r = (uint)((Math.Clamp(R, 0f, 1f) * a * 255f) + 0.5f);
        uint g = (uint)((Math.Clamp(G, 0f, 1f) * a * 255f) + 0.5f);
        uint b = (uint)((Math.Clamp(B, 0f, 1f) * a * 255f) + 0.5f);
        uint aa = (uint)((a * 255f) + 0.5f);
        return r | (g << 8) | (b << 16) | (aa << 24);
    }

    /// <summary>Relative luminance, for contrast checks.</summary>
    public readonly float Luminance()
    {
        // Undoes the sRGB curve, since the weights below apply to linear light.
        static float Lin(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Lin(R)) + (0.7152f * Lin(G)) + (0.0722f * Lin(B));
    }

    /// <summary>
    /// Argument order does not matter: equal colours give 1, black and white 1.05 / 0.05 = 21.
    /// </summary>
    public static float Contrast(Color a, Color b)
    {
        var la = a.Luminance();
        var lb = b.Luminance();
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }
}
