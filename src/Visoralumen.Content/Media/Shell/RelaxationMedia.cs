/*
 * Turns a relaxation item into an 8 second film and a separate 16 second mp3. Both take their
 * samples from the same generator, so they share root pitch and noise seed and differ in length.
 * Film frames are computed from elapsed time and drawn back to front: sky, sun, clouds, hills,
 * icon, caption.
 */
using SkiaSharp;
using Visoralumen.Content.Tables;

namespace Visoralumen.Content.Media.Shell;

/// <summary>A relaxation item: a slow little film of clouds and hills, and a calm tune as its sound and as an mp3.</summary>
public static class RelaxationMedia
{
    public const int Width = 384;
    public const int Height = 216;
    public const int Fps = 12;
    public const double VideoSeconds = 8;
    public const double AudioSeconds = 16;

    /// <summary>
    /// The name's length seeds the noise, so making an item again repeats the same samples.
    /// </summary>
    public static float[] Sound(RelaxationItems.Item item, double seconds) => MediaArt.Calm(seconds, item.RootHz, item.Name.Length);

    public static void EncodeVideo(string path, RelaxationItems.Item item)
    {
        var frames = (int)(VideoSeconds * Fps);
        var top = SKColor.Parse(item.Top);
        var bottom = SKColor.Parse(item.Bottom);
        // One paint serves every frame, so each shape must set its colour before drawing.
        using var paint = new SKPaint { IsAntialias = true };
        MediaEncoder.EncodeMp4(path, Width, Height, Fps, frames, (c, i) =>
        {
            var t = (float)i / Fps;
            MediaArt.Sky(c, Width, Height, top, SKColors.White);
            paint.Color = new SKColor(255, 236, 150);
            c.DrawCircle(Width * 0.8f, 48 + (MathF.Sin(t * 0.5f) * 4f), 22, paint);
            paint.Color = new SKColor(255, 255, 255, 220);
            for (var k = 0; k < 3; k++)
            {
                // The centre runs from -60 up to 444 and wraps. A cloud reaches 44 pixels left and
                // 50 right of it, so the jump happens outside the frame.
                var x = ((k * 150) + (t * (8 + (k * 3)))) % (Width + 120) - 60;
                var y = 40 + (k * 22);
                c.DrawOval(x, y, 44, 14, paint);
                c.DrawOval(x + 22, y - 8, 28, 14, paint);
            }

            // Two rows of hills (or waves) rocking slowly.
            for (var row = 0; row < 2; row++)
            {
                using var builder = new SKPathBuilder();
                var baseY = Height * (0.62f + (row * 0.16f));
                builder.MoveTo(new SKPoint(0, Height));
                // Width is a multiple of 8, so the last point lands exactly on the right edge
                // before the outline drops to the bottom corner.
                for (var x = 0; x <= Width; x += 8)
                    builder.LineTo(new SKPoint(x, baseY + (MathF.Sin((x * 0.02f) + (t * (0.6f + (row * 0.4f))) + row) * (10 - (row * 3)))));
                builder.LineTo(new SKPoint(Width, Height));
                builder.Close();
                using var path = builder.Detach();
                // The higher row is drawn first and translucent, so the solid front row covers its
                // lower part.
                paint.Color = row == 0 ? bottom.WithAlpha(170) : bottom;
                c.DrawPath(path, paint);
            }

            MediaArt.Icon(c, item.Icon, Width * 0.22f, Height * 0.58f + (MathF.Sin(t) * 3f), 64);
            MediaArt.Caption(c, item.Name, Width, Height, 18, 220);
        }, Sound(item, VideoSeconds));
    }

    public static void EncodeAudio(string path, RelaxationItems.Item item) => MediaEncoder.EncodeMp3(path, Sound(item, AudioSeconds), 64);
}
