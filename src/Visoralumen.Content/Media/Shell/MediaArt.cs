using SkiaSharp;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Media.Shell;

/// <summary>What the home shell's videos share: the typeface, captions on a plate, icons, and soft music.</summary>
public static class MediaArt
{
    private static readonly Lazy<SKTypeface> Bold = new(() => SKTypeface.FromFile(Engine.Text.FontLibrary.Locate().Bold));

    /// <summary>
    /// A caption centred near the bottom on a dark rounded plate, so it reads on any picture; a line too
    /// long for the frame at <paramref name="size"/> is set smaller so that its plate stays inside.
    /// </summary>
    public static void Caption(SKCanvas c, string text, int width, int height, float size, byte alpha = 255)
    {
        using var font = new SKFont(Bold.Value, size);
        var w = font.MeasureText(text);
        var room = width - 12 - (size * 1.2f);
        if (w > room && w > 0)
        {
            size *= room / w;
            font.Size = size;
            w = font.MeasureText(text);
        }

        var plate = new SKRect((width - w) / 2f - (size * 0.6f), height - (size * 2.1f), (width + w) / 2f + (size * 0.6f), height - (size * 0.5f));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3B, 0x2A, 0x20, (byte)(alpha * 0.86f)) };
        c.DrawRoundRect(plate, size * 0.5f, size * 0.5f, paint);
        paint.Color = new SKColor(255, 255, 255, alpha);
        c.DrawText(text, width / 2f, plate.Bottom - (size * 0.42f), SKTextAlign.Center, font, paint);
    }

    /// <summary>A title line at the given place, dark on light or light on dark.</summary>
    public static void Title(SKCanvas c, string text, float x, float y, float size, SKColor color)
    {
        using var font = new SKFont(Bold.Value, size);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>An emoji icon of <paramref name="size"/> pixels centred on (x, y).</summary>
    public static void Icon(SKCanvas c, string name, float x, float y, float size, float degrees = 0)
    {
        c.Save();
        c.Translate(x, y);
        if (degrees != 0)
            c.RotateDegrees(degrees);
        c.Translate(-size / 2f, -size / 2f);
        IconSet.Draw(c, name, size);
        c.Restore();
    }

    /// <summary>A vertical gradient over the whole frame.</summary>
    public static void Sky(SKCanvas c, int width, int height, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>An engine texture (premultiplied RGBA, top row first) as a bitmap to draw from.</summary>
    public static SKBitmap BitmapOf(Texture texture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        texture.Pixels.AsSpan().CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>
    /// A gentle tune: the notes (semitones above A3, or null for a rest) each last
    /// <paramref name="beat"/> seconds, as soft sine bells with a quiet fifth below, fading in and out.
    /// </summary>
    public static float[] Tune(double seconds, double beat, params int?[] notes)
    {
        var rate = MediaEncoder.SampleRate;
        var samples = new float[(int)(seconds * rate)];
        var beatSamples = (int)(beat * rate);
        for (var start = 0; start < samples.Length; start += beatSamples)
        {
            var note = notes[start / beatSamples % notes.Length];
            if (note is not { } n)
                continue;
            var f = 220.0 * Math.Pow(2, n / 12.0);
            var length = Math.Min(beatSamples * 2, samples.Length - start);
            for (var i = 0; i < length; i++)
            {
                var t = (double)i / rate;
                var envelope = Math.Min(1.0, t / 0.02) * Math.Exp(-t * 3.2);
                var v = (Math.Sin(t * f * Math.Tau) * 0.7) + (Math.Sin(t * f * 0.75 * Math.Tau) * 0.2);
                samples[start + i] += (float)(v * envelope * 0.22);
            }
        }

        Fade(samples, 0.3);
        return samples;
    }

    /// <summary>A calm hum for the relaxation items: slow chords with a soft swell, and gentle waves of noise.</summary>
    public static float[] Calm(double seconds, double rootHz, int seed)
    {
        var rate = MediaEncoder.SampleRate;
        var samples = new float[(int)(seconds * rate)];
        var random = new Random(seed);
        double noise = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            var chord = (Math.Sin(t * rootHz * Math.Tau) + (0.6 * Math.Sin(t * rootHz * 1.25 * Math.Tau)) + (0.5 * Math.Sin(t * rootHz * 1.5 * Math.Tau))) / 2.1;
            var swell = 0.6 + (0.4 * Math.Sin(t * Math.Tau / 6.0));
            noise = (noise * 0.995) + ((random.NextDouble() - 0.5) * 0.05);
            var wave = noise * (0.5 + (0.5 * Math.Sin(t * Math.Tau / 4.0)));
            samples[i] = (float)((chord * swell * 0.16) + (wave * 0.5));
        }

        Fade(samples, 1.0);
        return samples;
    }

    private static void Fade(float[] samples, double seconds)
    {
        var n = Math.Min(samples.Length / 2, (int)(seconds * MediaEncoder.SampleRate));
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            samples[i] *= k;
            samples[samples.Length - 1 - i] *= k;
        }
    }
}
