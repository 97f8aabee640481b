/*
 * Paints square tiles through the picture store for the path's blocks and the cleared gates.
 * Blocks calls Stone once per colour pair, and Cleared returns the rainbow and the star tile. The
 * drawing callbacks fill the whole square first, add their pattern and end with FrameAround, which
 * must come last because it covers whatever reaches the edge.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.RainbowCastle;

/// <summary>
/// The runner's surfaces: castle-stone tiles for the path, in three soft colours, and the bright
/// patterns a gate shows once it is cleared. Each has a dark frame, so a block's edges hold on
/// any raster.
/// </summary>
public static class CastleTextures
{
    /// <summary>
    /// The bricks, bands and frame follow this size, but the stars and light spots have fixed pixel
    /// positions.
    /// </summary>
    private const int Size = 128;

    private static readonly SKColor Frame = new(46, 34, 60);

    /// <summary>The path's block faces.</summary>
    public static IReadOnlyList<Texture> Blocks(IPictureStore store) =>
    [
        Stone(store, "rose", new SKColor(255, 196, 214), new SKColor(238, 150, 180)),
        Stone(store, "lilac", new SKColor(214, 200, 255), new SKColor(170, 150, 236)),
        Stone(store, "mint", new SKColor(196, 240, 214), new SKColor(132, 206, 168)),
    ];

    /// <summary>The faces of a cleared gate.</summary>
    public static IReadOnlyList<Texture> Cleared(IPictureStore store) => [Rainbow(store), Stars(store)];

    private static Texture Stone(IPictureStore store, string name, SKColor face, SKColor joint) =>
        store.Picture($"Pictures/RainbowCastle/block-{name}.png", Size, Size, c =>
        {
            c.Clear(joint);
            using var paint = new SKPaint { IsAntialias = true, Color = face };

            // Two courses of bricks, the upper one offset by half a brick.
            const float h = (Size - 24) / 2f;
            // Each course is (128 - 24) / 2 = 52 pixels high, so they start at 12 and 64.
            for (var row = 0; row < 2; row++)
            {
                var y = 12 + (row * h);
                // Bricks repeat every 64 pixels, and 32 is half of that.
                var offset = row == 0 ? 0 : -Size / 4f;
                // Starts one brick left of the tile, so the shifted course has no hole at its left
                // edge: its bricks start at -84, -20, 44 and 108. The canvas cuts off what lies
                // outside.
                for (var col = -1; col < 3; col++)
                {
                    var x = offset + (col * Size / 2f) + 12;
                    // The inset of 3 on each side leaves 6 pixels of joint colour between
                    // neighbours.
                    c.DrawRoundRect(new SKRect(x + 3, y + 3, x + (Size / 2f) - 3, y + h - 3), 8, 8, paint);
                }
            }

            paint.Color = new SKColor(255, 255, 255, 110);
            c.DrawCircle(34, 30, 7, paint);
            c.DrawCircle(96, 82, 5, paint);
            FrameAround(c);
        });

    private static Texture Rainbow(IPictureStore store) =>
        store.Picture("Pictures/RainbowCastle/cleared-rainbow.png", Size, Size, c =>
        {
            SKColor[] bands = [new(239, 68, 68), new(249, 146, 38), new(250, 214, 50), new(74, 190, 92), new(56, 140, 230), new(140, 90, 210)];
            // The cast keeps the fraction: 128 / 6 is 21.33, while whole numbers would give 21 and
            // leave 2 pixels unpainted at the bottom.
            var w = Size / (float)bands.Length;
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < bands.Length; i++)
            {
                paint.Color = bands[i];
                c.DrawRect(new SKRect(0, i * w, Size, (i + 1) * w), paint);
            }

            FrameAround(c);
        });

    private static Texture Stars(IPictureStore store) =>
        store.Picture("Pictures/RainbowCastle/cleared-stars.png", Size, Size, c =>
        {
            c.Clear(new SKColor(255, 236, 150));
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 170, 30) };
            Star(c, 40, 40, 22, paint);
            Star(c, 92, 88, 26, paint);
            paint.Color = new SKColor(255, 110, 150);
            Star(c, 96, 30, 12, paint);
            Star(c, 32, 98, 14, paint);
            FrameAround(c);
        });

    private static void Star(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        var svg = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI * i / 5f) - (MathF.PI / 2f);
            // Alternates points and notches around the centre, beginning with a point straight up.
            var rr = i % 2 == 0 ? r : r * 0.45f;
            svg.Append(i == 0 ? 'M' : 'L');
            // The invariant culture writes a decimal point. A decimal comma would split one
            // coordinate into two, since SVG path data reads commas as separators.
            svg.Append(System.Globalization.CultureInfo.InvariantCulture, $"{x + (MathF.Cos(a) * rr)} {y + (MathF.Sin(a) * rr)} ");
        }

        svg.Append('Z');
        using var path = SKPath.ParseSvgPathData(svg.ToString());
        c.DrawPath(path, paint);
    }

    private static void FrameAround(SKCanvas c)
    {
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Frame };
        // A stroke lies half on each side of its line, so 10 pixels centred 5 from the edge fill
        // exactly the outer 10.
        c.DrawRect(new SKRect(5, 5, Size - 5, Size - 5), frame);
    }
}
