/*
 * Draws the shell's promotional pictures and returns them as PNG bytes. Banner takes its texts and
 * background colour from the caller, while Popup has fixed ones; both paint in a bitmap callback
 * from back to front and share Stripes for the red and blue motif. The caller supplies the
 * typeface, which must have glyphs for the text drawn.
 */
using SkiaSharp;

namespace Visoralumen.Content.Pictures.Shell;

/// <summary>The Home tab's banners and the promotional popup's picture.</summary>
public static class BannerPictures
{
    public const int BannerWidth = 600;
    public const int BannerHeight = 200;

    /// <summary>
    /// The texts are neither measured nor wrapped. They start at x = 48 on a panel that ends at
    /// 420, so the caller has to keep them short enough.
    /// </summary>
    public static byte[] Banner(string title, string line, SKColor back, SKTypeface typeface)
    {
        using var bitmap = PictureDrawing.Bitmap(BannerWidth, BannerHeight, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = back };
            c.DrawRoundRect(new SKRect(0, 0, BannerWidth, BannerHeight), 30, 30, paint);
            paint.Color = new SKColor(255, 255, 255, 70);
            c.DrawCircle(510, 40, 100, paint);
            c.DrawCircle(570, 190, 60, paint);
            Stripes(c, new SKRect(440, 40, 570, 160));
            // The same paint is recoloured for each layer; this nearly opaque dark panel gives the
            // white text contrast on any background colour.
            paint.Color = new SKColor(59, 42, 32, 235);
            c.DrawRoundRect(new SKRect(24, 30, 420, 170), 24, 24, paint);
            paint.Color = SKColors.White;
            using var big = new SKFont(typeface, 48);
            c.DrawText(title, 48, 92, SKTextAlign.Left, big, paint);
            using var small = new SKFont(typeface, 28);
            c.DrawText(line, 48, 142, SKTextAlign.Left, small, paint);
        });
        return ShellPictures.Png(bitmap);
    }

    public static byte[] Popup(SKTypeface typeface)
    {
        using var bitmap = PictureDrawing.Bitmap(520, 520, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 241, 220) };
            c.DrawRoundRect(new SKRect(0, 0, 520, 520), 36, 36, paint);
            Stripes(c, new SKRect(150, 60, 370, 260));
            paint.Color = new SKColor(194, 65, 12);
            c.DrawRoundRect(new SKRect(40, 300, 480, 470), 28, 28, paint);
            paint.Color = SKColors.White;
            using var big = new SKFont(typeface, 50);
            c.DrawText("免费体验课", 260, 372, SKTextAlign.Center, big, paint);
            using var small = new SKFont(typeface, 30);
            c.DrawText("家长陪练小课堂，欢迎来看看", 260, 430, SKTextAlign.Center, small, paint);
        });
        return ShellPictures.Png(bitmap);
    }

    /// <summary>
    /// Fills the area with ten equal bands, red first and blue last: 13 pixels each on the banner,
    /// 22 on the popup.
    /// </summary>
    private static void Stripes(SKCanvas c, SKRect area)
    {
        using var paint = new SKPaint { IsAntialias = true };
        c.Save();
        // The clip rounds the outer corners of the bands, which are plain rectangles.
        using (var clip = new SKRoundRect(area, 24, 24))
            c.ClipRoundRect(clip, antialias: true);
        var w = area.Width / 10;
        for (var i = 0; i < 10; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(230, 57, 70) : new SKColor(40, 100, 220);
            c.DrawRect(new SKRect(area.Left + (i * w), area.Top, area.Left + ((i + 1) * w), area.Bottom), paint);
        }

        // Lifts the clip; without this, the panel and text that both callers draw next would be
        // cut to the striped area.
        c.Restore();
    }
}
