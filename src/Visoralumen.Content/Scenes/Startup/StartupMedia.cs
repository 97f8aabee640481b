/*
 * Paints the start-up animations in code and prepares the power-on sound. PowerOnGif and WaitGif
 * run a frame painter through Draw once per frame, collect the RGBA bytes with a delay for each,
 * and hand both lists to GifWriter. The painters work a picture out from the frame number alone,
 * so no frame depends on the one before it. PowerOnSound takes its WAV bytes from the sound bank
 * and lets Mp3 try ffmpeg on them in a temporary folder.
 */
using System.Diagnostics;
using SkiaSharp;
using Visoralumen.Engine.Audio;

namespace Visoralumen.Content.Scenes.Startup;

/// <summary>
/// The start-up media, made when the content is built: the power-on animation (a star with one big eye
/// bounces in, the app's name pops up letter by letter, the star winks and sparkles), the request-wait
/// spinner and the power-on sound (MP3 through ffmpeg when it is installed, else the WAV bytes, which the
/// app's decoder reads just as well).
/// </summary>
public static class StartupMedia
{
    public const int PowerOnSize = 480;
    /// <summary>
    /// The painter's timing is fixed in frames: the star settles at 12, the last letter at 28 and
    /// the wink ends after 29. A smaller count cuts the end off instead of playing faster.
    /// </summary>
    public const int PowerOnFrames = 36;
    public const int WaitSize = 160;
    public const int WaitFrames = 12;

    private static readonly SKColor Sky = new(0xFF, 0xF1, 0xDC);
    private static readonly SKColor Sun = new(0xFF, 0xC2, 0x33);
    private static readonly SKColor Ink = new(0x3B, 0x2A, 0x20);
    private static readonly SKColor Accent = new(0xC2, 0x41, 0x0C);
    private static readonly SKColor Iris = new(0x2F, 0x80, 0xED);
    private static readonly SKColor Cheek = new(0xFF, 0x8A, 0x80);

    public static byte[] PowerOnGif()
    {
        var frames = new List<byte[]>();
        var delays = new List<int>();
        for (var f = 0; f < PowerOnFrames; f++)
        {
            frames.Add(Draw(PowerOnSize, c => PowerOnFrame(c, f)));
            // The last frame gets ten times the delay of the others, so the finished picture is
            // held.
            delays.Add(f == PowerOnFrames - 1 ? 40 : 4);
        }

        return GifWriter.Write(PowerOnSize, PowerOnSize, frames, delays);
    }

    public static byte[] WaitGif()
    {
        var frames = new List<byte[]>();
        var delays = new List<int>();
        for (var f = 0; f < WaitFrames; f++)
        {
            frames.Add(Draw(WaitSize, c => WaitFrame(c, f)));
            delays.Add(8);
        }

        return GifWriter.Write(WaitSize, WaitSize, frames, delays);
    }

    /// <summary>The power-on sound as MP3, or as WAV when ffmpeg is missing or fails.</summary>
    public static byte[] PowerOnSound()
    {
        var wav = SoundBank.Wav(SoundBank.PowerOnName);
        return Mp3(wav) ?? wav;
    }

    /// <summary>
    /// Converts through files in a folder of its own, which is deleted on every return. Null means
    /// there is no MP3: ffmpeg could not be started, ended with an error code or left no output
    /// file. Errors from reading or writing the files are not caught here.
    /// </summary>
    private static byte[]? Mp3(byte[] wav)
    {
        var folder = Path.Combine(Path.GetTempPath(), "visoralumen-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var input = Path.Combine(folder, "in.wav");
            var output = Path.Combine(folder, "out.mp3");
            File.WriteAllBytes(input, wav);
            var info = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            // ArgumentList passes each item as one argument, so a temporary path with spaces needs
            // no quoting. The bitexact flags and -map_metadata -1 keep encoder details and tags
            // out of the MP3, which helps equal input give equal bytes.
            foreach (var a in new[] { "-nostdin", "-y", "-loglevel", "error", "-i", input, "-codec:a", "libmp3lame", "-b:a", "128k", "-fflags", "+bitexact", "-flags:a", "+bitexact", "-map_metadata", "-1", output })
                info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p is null)
                return null;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(30_000) || p.ExitCode != 0 || !File.Exists(output))
                return null;
            return File.ReadAllBytes(output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Paints one square frame and flattens it to four bytes a pixel, row by row. At size 480,
    /// pixel (1, 1) has index 481, so its red byte is at 1924.
    /// </summary>
    private static byte[] Draw(int size, Action<SKCanvas> draw)
    {
        using var bitmap = Pictures.PictureDrawing.Bitmap(size, size, draw);

        // Colours read back one by one come out straight (not premultiplied) and in a known channel order.
        var colours = bitmap.Pixels;
        var rgba = new byte[colours.Length * 4];
        for (var i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            rgba[i * 4] = c.Red;
            rgba[(i * 4) + 1] = c.Green;
            rgba[(i * 4) + 2] = c.Blue;
            rgba[(i * 4) + 3] = c.Alpha;
        }

        return rgba;
    }

    private static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>Overshoots a little and settles: the bounce of things arriving.</summary>
    private static float EaseOutBack(float t)
    {
        // The curve starts at 0 (1 - 2.9 + 1.9), peaks near 1.12 at t = 0.56 and ends on 1. A
        // larger c1 overshoots further; c3 must stay c1 + 1, or the start is no longer 0.
        const float c1 = 1.9f, c3 = c1 + 1f;
        t = Clamp01(t) - 1f;
        return 1f + (c3 * t * t * t) + (c1 * t * t);
    }

    private static void PowerOnFrame(SKCanvas c, int f)
    {
        var s = PowerOnSize;
        c.Clear(Sky);
        using var paint = new SKPaint { IsAntialias = true };

        // Soft sun rays turning slowly behind everything.
        paint.Color = new SKColor(0xFF, 0xE0, 0x99);
        // The rotations add up, so twelve rays 30 degrees apart fill the circle, and Restore
        // undoes them all. Each ray is as long as the picture is wide, which reaches past the
        // farthest corner.
        c.Save();
        c.Translate(s / 2f, s * 0.42f);
        c.RotateDegrees(f * 2.5f);
        for (var i = 0; i < 12; i++)
        {
            c.RotateDegrees(30);
            using var b = new SKPathBuilder();
            b.MoveTo(0, 0);
            b.LineTo(-26, -s);
            b.LineTo(26, -s);
            b.Close();
            using var ray = b.Detach();
            c.DrawPath(ray, paint);
        }

        c.Restore();

        // The star arrives from below with a bounce.
        var arrive = EaseOutBack(f / 12f);
        var cy = (s * 0.42f) + ((1f - arrive) * s * 0.7f);
        var scale = 0.6f + (0.4f * Clamp01(arrive));
        c.Save();
        c.Translate(s / 2f, cy);
        c.Scale(scale);
        c.RotateDegrees(MathF.Sin(f * 0.35f) * 4f);
        Star(c, 150, f);
        c.Restore();

        // The name pops up letter by letter.
        const string name = "Visoralumen";
        using var typeface = SKTypeface.FromFile(Engine.Text.FontLibrary.Locate().Bold);
        using var font = new SKFont(typeface, 64);
        var total = font.MeasureText(name);
        var x = (s - total) / 2f;
        for (var i = 0; i < name.Length; i++)
        {
            var letter = name[i].ToString();
            var w = font.MeasureText(letter);
            // Letter i starts after frame 10 + 1.2 * i and takes six frames: the first runs from
            // 10 to 16, the eleventh from 22 to 28. Until then t is 0 and the letter is skipped.
            var t = EaseOutBack((f - 10 - (i * 1.2f)) / 6f);
            if (t > 0.01f)
            {
                c.Save();
                c.Translate(x + (w / 2f), s * 0.9f);
                c.Scale(Math.Max(0.01f, t));
                paint.Color = i % 2 == 0 ? Accent : Iris;
                c.DrawText(letter, -w / 2f, 0, SKTextAlign.Left, font, paint);
                c.Restore();
            }

            // Moves on even when the letter was skipped, so that each one appears in its final
            // place.
            x += w;
        }

        // Sparkles twinkle once the star has landed.
        if (f >= 14)
        {
            var spots = new (float X, float Y, float R)[] { (0.16f, 0.2f, 16), (0.84f, 0.18f, 20), (0.12f, 0.62f, 12), (0.88f, 0.6f, 14), (0.5f, 0.05f, 12) };
            for (var i = 0; i < spots.Length; i++)
            {
                var phase = MathF.Sin((f - 14 + (i * 2)) * 0.6f);
                var r = spots[i].R * (0.5f + (0.5f * MathF.Abs(phase)));
                Sparkle(c, spots[i].X * s, spots[i].Y * s, r, i % 2 == 0 ? Sun : Cheek);
            }
        }
    }

    private static void Star(SKCanvas c, float r, int f)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 5f * i) - (MathF.PI / 2f);
            var rr = i % 2 == 0 ? r : r * 0.5f;
            var p = new SKPoint(MathF.Cos(a) * rr, MathF.Sin(a) * rr);
            if (i == 0)
                builder.MoveTo(p);
            else
                builder.LineTo(p);
        }

        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = Sun, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 26, StrokeJoin = SKStrokeJoin.Round };
        using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(0xF5, 0x9E, 0x0B), Style = SKPaintStyle.Stroke, StrokeWidth = 34, StrokeJoin = SKStrokeJoin.Round };
        // The outline goes first because the fill is stroked as well: 26 over 34 leaves a rim of 4
        // outside.
        c.DrawPath(path, outline);
        c.DrawPath(path, fill);

        // One big friendly eye that looks around and winks near the end.
        var blink = f is >= 26 and <= 29 ? (f is 27 or 28 ? 0.08f : 0.45f) : 1f;
        var look = MathF.Sin(f * 0.3f) * 8f;
        using var p2 = new SKPaint { IsAntialias = true };
        p2.Color = SKColors.White;
        c.DrawOval(0, -4, 46, 46 * blink, p2);
        p2.Color = Ink;
        p2.Style = SKPaintStyle.Stroke;
        p2.StrokeWidth = 5;
        c.DrawOval(0, -4, 46, 46 * blink, p2);
        p2.Style = SKPaintStyle.Fill;
        if (blink > 0.3f)
        {
            p2.Color = Iris;
            c.DrawOval(look, -2, 26, 26 * blink, p2);
            p2.Color = Ink;
            c.DrawOval(look, -2, 13, 13 * blink, p2);
            p2.Color = SKColors.White;
            c.DrawCircle(look + 8, -12, 6, p2);
        }

        p2.Color = Cheek.WithAlpha(200);
        c.DrawOval(-52, 38, 14, 9, p2);
        c.DrawOval(52, 38, 14, 9, p2);
        p2.Color = Ink;
        p2.Style = SKPaintStyle.Stroke;
        p2.StrokeCap = SKStrokeCap.Round;
        p2.StrokeWidth = 6;
        using var sb = new SKPathBuilder();
        sb.MoveTo(-20, 52);
        sb.QuadTo(0, 70, 20, 52);
        using var smile = sb.Detach();
        c.DrawPath(smile, p2);
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, y - r);
        b.QuadTo(x, y, x + r, y);
        b.QuadTo(x, y, x, y + r);
        b.QuadTo(x, y, x - r, y);
        b.QuadTo(x, y, x, y - r);
        b.Close();
        using var path = b.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    private static void WaitFrame(SKCanvas c, int f)
    {
        var s = WaitSize;
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 8; i++)
        {
            var a = (MathF.PI * 2f * i / 8f) - (MathF.PI / 2f);
            // The brightest dot is f * 8 / 12 in whole numbers, so the frames go round the 8 dots
            // once and the loop closes evenly. Age counts the steps since a dot was brightest;
            // adding 8 keeps the remainder from going negative. At f = 5 the brightest is dot 3,
            // so dot 6 has age 5 and grow 0.375.
            var age = ((f * 8 / WaitFrames) - i + 8) % 8;
            var grow = 1f - (age / 8f);
            paint.Color = (i % 2 == 0 ? Sun : Accent).WithAlpha((byte)(90 + (165 * grow)));
            c.DrawCircle((s / 2f) + (MathF.Cos(a) * s * 0.34f), (s / 2f) + (MathF.Sin(a) * s * 0.34f), 9 + (7 * grow), paint);
        }
    }
}
