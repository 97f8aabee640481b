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
    private readonly ushort[] oneId = new ushort[1];
    private readonly float[] oneWidth = new float[1];
    private readonly SKRect[] oneBounds = new SKRect[1];
    private readonly SKPaint scratchPaint = new() { Color = SKColors.White, IsAntialias = true };
    private SKFont? scaler;
    private int scalerSize;
    private SKBitmap? scratch;
    private SKCanvas? scratchCanvas;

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
        var skFont = Scaler(pixelSize);
        oneId[0] = font.GlyphId(codePoint);
        skFont.GetGlyphWidths(oneId, oneWidth, oneBounds);
        var b = oneBounds[0];
        if (b.Width <= 0 || b.Height <= 0)
            return default;

        var left = (int)MathF.Floor(b.Left) - Padding;
        var top = (int)MathF.Floor(b.Top) - Padding;
        var w = (int)MathF.Ceiling(b.Right) + Padding - left;
        var h = (int)MathF.Ceiling(b.Bottom) + Padding - top;

        var (bitmap, canvas) = Scratch(w, h);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, w, h));
        canvas.Clear(SKColors.Transparent);
        canvas.DrawText(char.ConvertFromUtf32(codePoint), -left, -top, SKTextAlign.Left, skFont, scratchPaint);
        canvas.Restore();
        canvas.Flush();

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

        page.MarkRowsChanged(y, h);
        var uv = new Rect((float)x / PageSize, (float)y / PageSize, (float)w / PageSize, (float)h / PageSize);

        // Skia's y grows downwards from the baseline; the box is y up.
        var box = new Rect(left, -(top + h), w, h);
        return new Glyph(page, uv, box);
    }

    /// <summary>The font at one pixel size, kept between glyphs: a page of text asks for many at the same size.</summary>
    private SKFont Scaler(int pixelSize)
    {
        if (scaler is null)
            scaler = new SKFont(font.Typeface, pixelSize) { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias, Embolden = font.Embolden };
        else if (scalerSize != pixelSize)
            scaler.Size = pixelSize;
        scalerSize = pixelSize;
        return scaler;
    }

    /// <summary>A coverage bitmap of at least the given size and a canvas on it, grown when a glyph needs more.</summary>
    private (SKBitmap Bitmap, SKCanvas Canvas) Scratch(int w, int h)
    {
        if (scratch is null || scratch.Width < w || scratch.Height < h)
        {
            var width = Math.Max(Math.Max(64, w), scratch?.Width ?? 0);
            var height = Math.Max(Math.Max(64, h), scratch?.Height ?? 0);
            scratchCanvas?.Dispose();
            scratch?.Dispose();
            scratch = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
            scratchCanvas = new SKCanvas(scratch);
        }

        return (scratch, scratchCanvas!);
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
