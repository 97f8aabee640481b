using SkiaSharp;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Text;

/// <summary>
/// Glyphs of one font rasterised on demand, each at the pixel size it is shown at, packed in rows
/// on texture pages of 1024 by 1024. A full page is never moved or resized: a new page is added,
/// so glyphs already handed out stay valid. Pages hold white with the glyph's coverage as alpha,
/// premultiplied, so a vertex colour tints them.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;

    /// <summary>Larger sizes are drawn from this size, stretched.</summary>
    public const int MaxPixelSize = 384;

    private const int Padding = 1;
    private readonly Font font;
    private readonly Dictionary<long, Glyph> glyphs = [];
    private readonly List<Texture> pages = [];
    private int penX;
    private int penY;
    private int rowHeight;

    internal GlyphAtlas(Font font) => this.font = font;

    public IReadOnlyList<Texture> Pages => pages;

    public int GlyphCount => glyphs.Count;

    /// <summary>The glyph of a code point at a whole pixel size, rasterising it the first time.</summary>
    public Glyph Get(int codePoint, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var key = ((long)pixelSize << 32) | (uint)codePoint;
        if (glyphs.TryGetValue(key, out var g))
            return g;
        g = Rasterise(codePoint, pixelSize);
        glyphs[key] = g;
        return g;
    }

    private Glyph Rasterise(int codePoint, int pixelSize)
    {
        using var skFont = new SKFont(font.Typeface, pixelSize) { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias, Embolden = font.Embolden };
        var ids = new[] { font.GlyphId(codePoint) };
        var widths = new float[1];
        var bounds = new SKRect[1];
        skFont.GetGlyphWidths(ids, widths, bounds);
        var b = bounds[0];
        if (b.Width <= 0 || b.Height <= 0)
            return default;

        var left = (int)MathF.Floor(b.Left) - Padding;
        var top = (int)MathF.Floor(b.Top) - Padding;
        var w = (int)MathF.Ceiling(b.Right) + Padding - left;
        var h = (int)MathF.Ceiling(b.Bottom) + Padding - top;

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(char.ConvertFromUtf32(codePoint), -left, -top, SKTextAlign.Left, skFont, paint);
        }

        var (page, x, y) = Place(w, h);
        var coverage = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var pixels = page.Pixels;
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                var a = coverage[(row * rowBytes) + col];
                var o = (((y + row) * PageSize) + x + col) * 4;
                pixels[o] = a;
                pixels[o + 1] = a;
                pixels[o + 2] = a;
                pixels[o + 3] = a;
            }
        }

        page.MarkChanged();
        var uv = new Rect((float)x / PageSize, (float)y / PageSize, (float)w / PageSize, (float)h / PageSize);

        // Skia's y grows downwards from the baseline; the box is y up.
        var box = new Rect(left, -(top + h), w, h);
        return new Glyph(page, uv, box);
    }

    private (Texture Page, int X, int Y) Place(int w, int h)
    {
        if (pages.Count == 0 || penX + w > PageSize)
        {
            penX = 0;
            penY += rowHeight;
            rowHeight = 0;
        }

        if (pages.Count == 0 || penY + h > PageSize)
        {
            pages.Add(new Texture(PageSize, PageSize) { Name = $"{font.Name} glyphs {pages.Count}", Mipmaps = false, Filter = TextureFilter.Linear });
            penX = 0;
            penY = 0;
            rowHeight = 0;
        }

        var at = (pages[^1], penX, penY);
        penX += w;
        rowHeight = Math.Max(rowHeight, h);
        return at;
    }
}
