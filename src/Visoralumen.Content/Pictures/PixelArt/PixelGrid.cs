using SkiaSharp;

namespace Visoralumen.Content.Pictures.PixelArt;

/// <summary>
/// A square grid of pixels to draw pixel art on, top row first, x to the right: shapes fill whole
/// pixels, a dark outline can be put round everything drawn, and the grid draws itself pixel for
/// pixel into a picture of its own size. Clear pixels stay clear.
/// </summary>
public sealed class PixelGrid
{
    private readonly SKColor?[,] pixels;

    public PixelGrid(int size)
    {
        Size = size;
        pixels = new SKColor?[size, size];
    }

    public int Size { get; }

    public SKColor? this[int x, int y] => Inside(x, y) ? pixels[x, y] : null;

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public PixelGrid Set(int x, int y, SKColor c)
    {
        if (Inside(x, y))
            pixels[x, y] = c;
        return this;
    }

    /// <summary>Every pixel from (x0, y0) to (x1, y1), both included.</summary>
    public PixelGrid Rect(int x0, int y0, int x1, int y1, SKColor c)
    {
        for (var x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
        {
            for (var y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
                Set(x, y, c);
        }

        return this;
    }

    /// <summary>Clears every pixel from (x0, y0) to (x1, y1), both included.</summary>
    public PixelGrid Erase(int x0, int y0, int x1, int y1)
    {
        for (var x = Math.Max(0, Math.Min(x0, x1)); x <= Math.Min(Size - 1, Math.Max(x0, x1)); x++)
        {
            for (var y = Math.Max(0, Math.Min(y0, y1)); y <= Math.Min(Size - 1, Math.Max(y0, y1)); y++)
                pixels[x, y] = null;
        }

        return this;
    }

    /// <summary>Pixels whose centres lie inside the ellipse.</summary>
    public PixelGrid Ellipse(float cx, float cy, float rx, float ry, SKColor c)
    {
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1f)
                    Set(x, y, c);
            }
        }

        return this;
    }

    public PixelGrid Disc(float cx, float cy, float r, SKColor c) => Ellipse(cx, cy, r, r, c);

    /// <summary>Pixels whose centres lie inside the polygon (even-odd rule).</summary>
    public PixelGrid Polygon(SKColor c, params (float X, float Y)[] points)
    {
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (InPolygon(x + 0.5f, y + 0.5f, points))
                    Set(x, y, c);
            }
        }

        return this;
    }

    /// <summary>A line one pixel thick, stepping along its longer axis.</summary>
    public PixelGrid Line(int x0, int y0, int x1, int y1, SKColor c)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var i = 0; i <= steps; i++)
        {
            var t = steps == 0 ? 0f : i / (float)steps;
            Set((int)MathF.Round(x0 + ((x1 - x0) * t)), (int)MathF.Round(y0 + ((y1 - y0) * t)), c);
        }

        return this;
    }

    /// <summary>Rows of characters, each a colour of <paramref name="legend"/>; other characters leave the pixel as it is.</summary>
    public PixelGrid Rows(int x0, int y0, Dictionary<char, SKColor> legend, params string[] rows)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (legend.TryGetValue(rows[y][x], out var c))
                    Set(x0 + x, y0 + y, c);
            }
        }

        return this;
    }

    /// <summary>Gives every clear pixel next to a drawn one (not diagonally) the outline colour.</summary>
    public PixelGrid Outline(SKColor c)
    {
        var edge = new List<(int, int)>();
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (pixels[x, y] is null && (this[x - 1, y] is not null || this[x + 1, y] is not null || this[x, y - 1] is not null || this[x, y + 1] is not null))
                    edge.Add((x, y));
            }
        }

        foreach (var (x, y) in edge)
            pixels[x, y] = c;
        return this;
    }

    /// <summary>The distinct colours drawn.</summary>
    public int ColorCount()
    {
        var seen = new HashSet<SKColor>();
        foreach (var p in pixels)
        {
            if (p is { } c)
                seen.Add(c);
        }

        return seen.Count;
    }

    /// <summary>Draws the grid into a canvas of its own size, one pixel each, without smoothing.</summary>
    public void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill, BlendMode = SKBlendMode.Src };
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (pixels[x, y] is not { } c)
                    continue;
                paint.Color = c;
                canvas.DrawRect(x, y, 1, 1, paint);
            }
        }
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size;

    private static bool InPolygon(float x, float y, (float X, float Y)[] p)
    {
        var inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            if ((p[i].Y > y) != (p[j].Y > y) && x < ((p[j].X - p[i].X) * (y - p[i].Y) / (p[j].Y - p[i].Y)) + p[i].X)
                inside = !inside;
        }

        return inside;
    }
}
