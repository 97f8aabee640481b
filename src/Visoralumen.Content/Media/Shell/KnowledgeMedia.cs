using SkiaSharp;
using Visoralumen.Content.Tables;

namespace Visoralumen.Content.Media.Shell;

/// <summary>A knowledge video (its picture bobbing on soft stripes, its lines one after another) and its cover.</summary>
public static class KnowledgeMedia
{
    public const int Width = 384;
    public const int Height = 216;
    public const int Fps = 12;
    public const double SecondsPerLine = 1.8;

    /// <summary>
    /// The title keeps to the left of the top edge: the player's pause button takes the top right
    /// corner (about 140 by 64 pixels of the frame).
    /// </summary>
    private const float TitleCentre = (Width - 140) / 2f;

    private static readonly SKColor[] Tints =
    [
        new(0xFF, 0xC2, 0x33), new(0x7C, 0xC6, 0xFE), new(0x8E, 0xD8, 0x9B), new(0xF4, 0xA2, 0xC4), new(0xC9, 0xA7, 0xF5),
    ];

    public static void EncodeVideo(string path, KnowledgeVideos.Topic topic, int category)
    {
        var lines = topic.Lines.Length == 0 ? [topic.Name] : topic.Lines;
        var frames = (int)((lines.Length * SecondsPerLine + 1) * Fps);
        var sound = MediaArt.Tune((double)frames / Fps, 0.45, 0, 4, 7, 12, null, 7, 4, null, 5, 9, 12, null);
        MediaEncoder.EncodeMp4(path, Width, Height, Fps, frames, (c, i) =>
        {
            var t = (float)i / Fps;
            Backdrop(c, category, t * 18f);
            MediaArt.Title(c, topic.Name, TitleCentre, 34, 22, new SKColor(0x3B, 0x2A, 0x20));
            MediaArt.Icon(c, topic.Icon, Width / 2f, 104 + (MathF.Sin(t * 2.2f) * 8f), 84, MathF.Sin(t * 1.3f) * 6f);
            if (i >= Fps)
            {
                var line = Math.Min(lines.Length - 1, (int)((i - Fps) / (SecondsPerLine * Fps)));
                MediaArt.Caption(c, lines[line], Width, Height, 21);
            }
        }, sound);
    }

    public static byte[] Cover(KnowledgeVideos.Topic topic, int category)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            // The card beside the cover names the video in large type; the cover is the picture alone,
            // since a caption at the cover's size would be too small to read.
            Backdrop(c, category, 0);
            MediaArt.Icon(c, topic.Icon, Width / 2f, Height / 2f, 128);
            if (topic.Lines.Length > 0)
                PlayMark(c);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 85);
        return data.ToArray();
    }

    /// <summary>Soft diagonal stripes in the category's colour, drifting by <paramref name="shift"/> pixels.</summary>
    private static void Backdrop(SKCanvas c, int category, float shift)
    {
        var tint = Tints[category % Tints.Length];
        c.Clear(new SKColor(0xFF, 0xF7, 0xEC));
        using var paint = new SKPaint { IsAntialias = true, Color = tint.WithAlpha(70), StrokeWidth = 22, Style = SKPaintStyle.Stroke };
        for (var x = -Height + (shift % 60f); x < Width + Height; x += 60)
            c.DrawLine(x, Height, x + Height, 0, paint);
    }

    private static void PlayMark(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3B, 0x2A, 0x20, 200) };
        c.DrawCircle(Width - 40, 40, 24, paint);
        paint.Color = SKColors.White;
        using var builder = new SKPathBuilder();
        builder.MoveTo(new SKPoint(Width - 48, 28));
        builder.LineTo(new SKPoint(Width - 48, 52));
        builder.LineTo(new SKPoint(Width - 28, 40));
        builder.Close();
        using var triangle = builder.Detach();
        c.DrawPath(triangle, paint);
    }
}
