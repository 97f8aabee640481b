/*
 * Draws the four kinds of self-test picture and returns them as sprites. Each public method turns
 * its size in units into pixels through Density, builds a key that carries the pixel size, and
 * gives the store a callback that does the drawing. Plate is the involved one: DrawPlate renders
 * the number into an off-screen mask with DrawNumber and Digit, then scatters random dots, drops
 * those that Overlaps rejects and colours the rest by what the mask holds under their centres. The
 * random sequence depends only on the number and the control flag, so the order of the random
 * calls is part of the picture.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Vision;

/// <summary>
/// The self-test's pictures: colour-dot plates with a number in them, the fan of lines in twelve
/// directions, the red and green field and the line grid with its centre dot. Each is drawn at twice
/// its size in units, so it stays sharp on large windows; the plates' dots come from a fixed seed, so
/// every build draws the same picture.
/// </summary>
public static class SelfTestPictures
{
    /// <summary>Pixels per unit of these pictures.</summary>
    public const float Density = 2f;

    /// <summary>
    /// DrawPlate picks from these at random for each dot; adding, removing or reordering entries
    /// recolours the plates.
    /// </summary>
    private static readonly SKColor[] FigureColours = [new(0xE0, 0x70, 0x3A), new(0xD4, 0x5E, 0x3C), new(0xEC, 0x8C, 0x4E), new(0xC9, 0x57, 0x3E)];
    private static readonly SKColor[] GroundColours = [new(0x8F, 0xB2, 0x58), new(0xA4, 0xBE, 0x5E), new(0x7E, 0xA3, 0x4F), new(0xB3, 0xC2, 0x6B)];
    private static readonly SKColor[] PlainGround = [new(0x9C, 0xA6, 0xB8), new(0xAE, 0xB6, 0xC4), new(0x8E, 0x99, 0xAD)];

    /// <summary>
    /// A plate of coloured dots in which <paramref name="number"/> is drawn in orange-red dots among green
    /// ones of about the same lightness; <paramref name="control"/> plates use blue-grey ground dots that
    /// set the number apart for every eye.
    /// </summary>
    public static Sprite Plate(IPictureStore store, string number, bool control, float units = 460)
    {
        var px = (int)(units * Density);
        // Number, control flag and pixel size all shape the drawing, so all are in the key: number
        // 12 as a control plate at 460 units gives "Vision/plate-12-control-920.png".
        var key = $"Vision/plate-{number}{(control ? "-control" : string.Empty)}-{px}.png";
        var texture = store.Picture(key, px, px, c => DrawPlate(c, px, number, control));
        return new Sprite(texture, pixelsPerUnit: 100f * Density) { Name = key };
    }

    /// <summary>Black lines in twelve directions, three to a direction, around a small ring.</summary>
    public static Sprite Fan(IPictureStore store, float units = 460)
    {
        var px = (int)(units * Density);
        var key = $"Vision/fan-{px}.png";
        var texture = store.Picture(key, px, px, c =>
        {
            var mid = px / 2f;
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true, StrokeWidth = px / 110f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Butt };
            var inner = px * 0.12f;
            var outer = px * 0.47f;
            // The three parallel lines lie px / 55 apart and are px / 110 thick, so the white
            // between them is as wide as a line.
            var spread = px / 55f;
            for (var d = 0; d < 12; d++)
            {
                // Steps of 30 degrees go clockwise from the right, because y grows downwards;
                // direction d + 6 continues the axis of direction d on the other side.
                var a = d * 30f * MathF.PI / 180f;
                var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
                // The unit vector at right angles to the line, used to shift the outer two of each
                // three sideways.
                var (nx, ny) = (-dy, dx);
                for (var k = -1; k <= 1; k++)
                {
                    var ox = nx * spread * k;
                    var oy = ny * spread * k;
                    c.DrawLine(mid + (dx * inner) + ox, mid + (dy * inner) + oy, mid + (dx * outer) + ox, mid + (dy * outer) + oy, paint);
                }
            }

            // The paint is still in stroke style, so the circle comes out as a ring; its radius of
            // 0.06 px stays well inside the lines' start at 0.12 px.
            paint.StrokeWidth = px / 160f;
            c.DrawCircle(mid, mid, px * 0.06f, paint);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * Density) { Name = key };
    }

    /// <summary>A red half and a green half, each with the same black rings and tumbling E.</summary>
    public static Sprite RedGreen(IPictureStore store, float width = 520, float height = 300)
    {
        int w = (int)(width * Density), h = (int)(height * Density);
        var key = $"Vision/red-green-{w}x{h}.png";
        var texture = store.Picture(key, w, h, c =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            fill.Color = new SKColor(0xE2, 0x3B, 0x35);
            c.DrawRect(0, 0, w / 2f, h, fill);
            fill.Color = new SKColor(0x2E, 0x9E, 0x4F);
            c.DrawRect(w / 2f, 0, w / 2f, h, fill);
            for (var half = 0; half < 2; half++)
            {
                // The middle of each half: 260 and 780 for the default width of 1040 pixels.
                var cx = (w / 4f) + (half * w / 2f);
                var cy = h / 2f;
                using var ring = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h / 40f };
                c.DrawCircle(cx, cy, h * 0.38f, ring);
                c.DrawCircle(cx, cy, h * 0.28f, ring);
                // With h = 600 the E has a side of 180 and a half diagonal of about 127, so it
                // fits inside the inner ring of radius 168.
                DrawE(c, cx, cy, h * 0.3f);
            }
        });
        return new Sprite(texture, pixelsPerUnit: 100f * Density) { Name = key };
    }

    /// <summary>A grid of 20 × 20 squares in black lines with a black dot in its middle.</summary>
    public static Sprite Grid(IPictureStore store, float units = 460)
    {
        var px = (int)(units * Density);
        var key = $"Vision/grid-{px}.png";
        var texture = store.Picture(key, px, px, c =>
        {
            c.Clear(SKColors.White);
            // The floor of 2 pixels takes over below 640 pixels, where px / 320 would make the
            // lines thinner.
            using var line = new SKPaint { Color = SKColors.Black, IsAntialias = true, StrokeWidth = MathF.Max(2f, px / 320f) };
            var margin = px * 0.04f;
            var span = px - (2 * margin);
            for (var i = 0; i <= 20; i++)
            {
                var t = margin + (span * i / 20f);
                c.DrawLine(margin, t, px - margin, t, line);
                c.DrawLine(t, margin, t, px - margin, line);
            }

            using var dot = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            // span / 40 is half a square, so the dot is a little over half a square wide: about 23
            // pixels against 42 at the default size.
            c.DrawCircle(px / 2f, px / 2f, span / 40f * 0.55f, dot);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * Density) { Name = key };
    }

    /// <summary>
    /// The E opens to the right: a spine one fifth of the side wide, and bars of the same thickness
    /// in rows 0, 2 and 4 of five.
    /// </summary>
    private static void DrawE(SKCanvas c, float cx, float cy, float side)
    {
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        var s = side / 5f;
        var x = cx - (side / 2f);
        var y = cy - (side / 2f);
        c.DrawRect(x, y, s, side, paint);
        for (var row = 0; row < 5; row += 2)
            c.DrawRect(x, y + (row * s), side, s, paint);
    }

    private static void DrawPlate(SKCanvas c, int px, string number, bool control)
    {
        // The number's shape as a mask; each dot takes the figure's colours when its centre lies on it.
        using var mask = new SKBitmap(new SKImageInfo(px, px, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var mc = new SKCanvas(mask))
        {
            mc.Clear(SKColors.Transparent);
            DrawNumber(mc, number, px);
        }

        // Mixes the characters into the seed so that each plate gets its own scatter: "12" gives
        // (3 × 31 + 49) × 31 + 50 = 4452, and 8296 as a control plate.
        var seed = control ? 7 : 3;
        foreach (var ch in number)
            seed = (seed * 31) + ch;
        var random = new Random(seed);
        var radius = px * 0.48f;
        var mid = px / 2f;
        var dots = new List<(float X, float Y, float R)>();
        // Accepted dots are filed by the grid square of their centre, so Overlaps looks at nearby
        // dots instead of the whole list.
        var cell = px / 24f;
        var buckets = new Dictionary<(int, int), List<int>>();
        using var paint = new SKPaint { IsAntialias = true };
        // Two limits: the loop stops at 2400 dots, or after 60000 tries when the plate is too full
        // to take more, so the count can end lower.
        for (var attempt = 0; attempt < 60000 && dots.Count < 2400; attempt++)
        {
            var r = px * (0.008f + ((float)random.NextDouble() * 0.016f));
            var x = mid + (((float)random.NextDouble() * 2) - 1) * radius;
            var y = mid + (((float)random.NextDouble() * 2) - 1) * radius;
            var dx = x - mid;
            var dy = y - mid;
            // Positions are drawn from a square; this keeps only dots that lie wholly inside the
            // round plate, which also keeps the mask lookup below within the bitmap.
            if ((dx * dx) + (dy * dy) > (radius - r) * (radius - r))
                continue;
            if (Overlaps(dots, buckets, cell, x, y, r))
                continue;
            // Taken before the Add, so it is the new dot's position in the list, which is what the
            // buckets store.
            var index = dots.Count;
            dots.Add((x, y, r));
            var key = ((int)(x / cell), (int)(y / cell));
            if (!buckets.TryGetValue(key, out var list))
                buckets[key] = list = [];
            list.Add(index);
            // Only the mask's alpha counts, so the colour used by DrawNumber is irrelevant; a
            // centre on a soft edge belongs to the number from about half coverage.
            var onFigure = mask.GetPixel((int)x, (int)y).Alpha > 127;
            var palette = onFigure ? FigureColours : control ? PlainGround : GroundColours;
            paint.Color = palette[random.Next(palette.Length)];
            c.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>
    /// Checks the 3 × 3 block of grid squares around the candidate. The square is computed exactly
    /// as in DrawPlate; if one changes, the other must too.
    /// </summary>
    private static bool Overlaps(List<(float X, float Y, float R)> dots, Dictionary<(int, int), List<int>> buckets, float cell, float x, float y, float r)
    {
        var gx = (int)(x / cell);
        var gy = (int)(y / cell);
        for (var i = gx - 1; i <= gx + 1; i++)
        {
            for (var j = gy - 1; j <= gy + 1; j++)
            {
                if (!buckets.TryGetValue((i, j), out var list))
                    continue;
                foreach (var k in list)
                {
                    var d = dots[k];
                    // The extra 0.06 of a grid square asks for a gap between dots, about 2.3
                    // pixels at 920. Comparing squares avoids a root for each pair.
                    var min = d.R + r + (cell * 0.06f);
                    if (((d.X - x) * (d.X - x)) + ((d.Y - y) * (d.Y - y)) < min * min)
                        return true;
                }
            }
        }

        return false;
    }

    /// <summary>The number in thick round strokes, its digits side by side in the middle of the plate.</summary>
    private static void DrawNumber(SKCanvas c, string number, int px)
    {
        // At 920 pixels the scale is 4.6, a digit 276 wide and a gap 101.2. Two digits take 653.2
        // and start at 133.4; three would need 1030.4, more than the plate's width.
        var height = px * 0.5f;
        var scale = height / 100f;
        var digitWidth = 60f * scale;
        var gap = 22f * scale;
        var total = (number.Length * digitWidth) + ((number.Length - 1) * gap);
        var left = (px - total) / 2f;
        var top = (px - height) / 2f;
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 17f * scale, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        for (var i = 0; i < number.Length; i++)
        {
            // A character other than 1 to 9 comes back from Digit as a plain rectangle, so "0" is
            // drawn as a box.
            var strokes = Digit(number[i]);
            var ox = left + (i * (digitWidth + gap));
            foreach (var stroke in strokes)
            {
                // Each stroke gets its own path, so the pen lifts between strokes, as between the
                // two loops of the 8.
                using var builder = new SKPathBuilder();
                builder.MoveTo(ox + (stroke[0] * scale), top + (stroke[1] * scale));
                // Strokes are flat x, y pairs; the first pair was the start, so this goes on from
                // index 2, and an odd count would run past the end.
                for (var k = 2; k < stroke.Length; k += 2)
                    builder.LineTo(ox + (stroke[k] * scale), top + (stroke[k + 1] * scale));
                using var path = builder.Detach();
                c.DrawPath(path, paint);
            }
        }
    }

    /// <summary>A digit as polylines in a 60 × 100 box.</summary>
    private static float[][] Digit(char d) => d switch
    {
        '1' => [[14, 18, 32, 2, 32, 100]],
        '2' => [[4, 20, 16, 2, 44, 2, 56, 18, 56, 36, 4, 98, 60, 98]],
        '3' => [[4, 6, 54, 6, 28, 44, 46, 52, 56, 70, 52, 90, 32, 98, 4, 92]],
        '4' => [[44, 100, 44, 2, 2, 66, 60, 66]],
        '5' => [[56, 2, 8, 2, 6, 44, 36, 40, 54, 56, 56, 80, 40, 98, 6, 96]],
        '6' => [[50, 2, 22, 12, 6, 44, 6, 84, 22, 98, 44, 98, 58, 84, 58, 62, 44, 48, 6, 56]],
        '7' => [[2, 2, 60, 2, 26, 100]],
        '8' => [[30, 2, 52, 12, 52, 36, 30, 48, 8, 36, 8, 12, 30, 2], [30, 48, 56, 60, 56, 86, 30, 98, 4, 86, 4, 60, 30, 48]],
        '9' => [[10, 98, 38, 88, 54, 56, 54, 16, 40, 2, 16, 2, 2, 16, 2, 38, 16, 52, 54, 44]],
        _ => [[2, 2, 58, 2, 58, 98, 2, 98, 2, 2]],
    };
}
