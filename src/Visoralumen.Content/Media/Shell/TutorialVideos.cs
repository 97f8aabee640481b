using Visoralumen.Engine.Rendering;
using SkiaSharp;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;

namespace Visoralumen.Content.Media.Shell;

/// <summary>
/// A game's how-to-play video: its how-to-play picture, slowly drawn closer, with a pointing hand
/// that taps across it and the rules shown one line at a time.
/// </summary>
public static class TutorialVideos
{
    public const int Width = 384;
    public const int Height = 216;
    public const int Fps = 12;
    public const double SecondsPerLine = 1.6;

    /// <summary>The how-to-play picture as a JPEG on the video's light background, for the content host.</summary>
    public static byte[] Picture(Sprite sprite)
    {
        using var picture = MediaArt.BitmapOf(sprite.Texture);
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(0xFF, 0xF1, 0xDC));
        using (var source = SKImage.FromBitmap(picture))
            surface.Canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    public static void Encode(string path, HomeTutorial tutorial)
    {
        var lines = tutorial.Steps.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0)
            lines = [tutorial.ChinaName];
        var frames = (int)(lines.Length * SecondsPerLine * Fps);
        using var picture = tutorial.Picture is { } sprite ? MediaArt.BitmapOf(sprite.Texture) : null;
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var sound = MediaArt.Tune((double)frames / Fps, 0.4, 0, 4, 7, null, 7, 9, 7, 4, null, 2, 4, 0);
        MediaEncoder.EncodeMp4(path, Width, Height, Fps, frames, (c, i) =>
        {
            var t = (float)i / frames;
            MediaArt.Sky(c, Width, Height, new SKColor(0xFF, 0xF1, 0xDC), new SKColor(0xFF, 0xE0, 0xA8));
            if (picture is not null)
            {
                // The picture grows a little over the whole video. A wide how-to-play picture fills the
                // frame; a squarer one (a card's picture, for a game without its own) stands whole in the middle.
                var zoom = 1f + (0.08f * t);
                float w, h;
                if (picture.Width >= picture.Height * 1.3f)
                {
                    w = Width * zoom;
                    h = w * picture.Height / picture.Width;
                    if (h < Height * zoom)
                    {
                        h = Height * zoom;
                        w = h * picture.Width / picture.Height;
                    }
                }
                else
                {
                    h = Height * 0.62f * zoom;
                    w = h * picture.Width / picture.Height;
                }

                using var image = SKImage.FromBitmap(picture);
                c.DrawImage(image, SKRect.Create((Width - w) / 2f, (Height - h) / 2f, w, h), sampling, paint);
            }

            // The hand moves along a gentle curve and dips on every beat, like a tap.
            var x = Width * (0.25f + (0.5f * t));
            var y = (Height * 0.45f) + (MathF.Sin(t * MathF.Tau) * Height * 0.12f);
            var tap = MathF.Abs(MathF.Sin(i * MathF.PI / (Fps * 0.8f)));
            MediaArt.Icon(c, "backhand-index-pointing-up", x, y + (tap * 10f), 64, -15);
            var line = Math.Min(lines.Length - 1, (int)(i / (SecondsPerLine * Fps)));
            MediaArt.Caption(c, lines[line], Width, Height, 21);
        }, sound);
    }
}
