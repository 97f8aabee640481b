/*
 * Renders a picture book to an mp4 by handing MediaEncoder a callback that draws one frame at a
 * time, plus a tune of the same length. The first second shows the cover, then each page holds for
 * an equal run of frames. Everything drawn depends only on the frame index and the book, painted
 * back to front: sky, ground, pictures, caption.
 */
using SkiaSharp;
using Visoralumen.Content.Tables;

namespace Visoralumen.Content.Media.Shell;

/// <summary>A picture book's video: its pages one after another, each with its pictures gently moving and its line below.</summary>
public static class PictureBookMedia
{
    public const int Width = 384;
    public const int Height = 216;
    public const int Fps = 10;
    public const double SecondsPerPage = 2.6;

    public static void Encode(string path, PictureBooks.Book book)
    {
        var pageFrames = (int)(SecondsPerPage * Fps);
        // Three pages give 3 * 26 + 10 = 88 frames, or 8.8 seconds; a book without pages is its
        // cover alone.
        var frames = (pageFrames * book.Pages.Length) + Fps;
        var sky = SKColor.Parse(book.Sky);
        // The channels sum to at most 765; under 300 selects the dark horizon and ground.
        var night = sky.Red + sky.Green + sky.Blue < 300;
        var sound = MediaArt.Tune((double)frames / Fps, 0.5, 7, 4, 0, 4, 7, 7, null, 9, 7, 4, 2, 0, null, null);
        MediaEncoder.EncodeMp4(path, Width, Height, Fps, frames, (c, i) =>
        {
            MediaArt.Sky(c, Width, Height, sky, night ? new SKColor(0x4A, 0x3B, 0x78) : new SKColor(0xE8, 0xF5, 0xD0));
            if (i < Fps)
            {
                // The cover: the book's picture and its name.
                MediaArt.Icon(c, book.Icon, Width / 2f, 90, 96);
                MediaArt.Caption(c, book.Name, Width, Height, 24);
                return;
            }

            var n = Math.Min(book.Pages.Length - 1, (i - Fps) / pageFrames);
            var page = book.Pages[n];
            var t = (float)((i - Fps) % pageFrames) / Fps;
            using var ground = new SKPaint { IsAntialias = true, Color = night ? new SKColor(0x2E, 0x4A, 0x3A) : new SKColor(0x9C, 0xD8, 0x6A) };
            c.DrawOval(Width / 2f, Height + 30, Width * 0.8f, 90, ground);
            for (var k = 0; k < page.Pictures.Length; k++)
            {
                var (icon, x, y, size) = page.Pictures[k];
                var bob = MathF.Sin((t * 3f) + k) * 5f;
                // Even pictures drift right and odd ones left, reaching 15 pixels at the page's
                // last frame (t = 2.5).
                var slide = (t * 6f) * (k % 2 == 0 ? 1 : -1);
                MediaArt.Icon(c, icon, (x * Width) + slide, (y * Height) + bob - 20, size * Height);
            }

            MediaArt.Caption(c, page.Line, Width, Height, 21);
        }, sound);
    }
}
