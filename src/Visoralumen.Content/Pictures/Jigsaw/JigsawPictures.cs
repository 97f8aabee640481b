/*
 * Paints six fixed scenes, listed in a table that pairs a name and key with a method taking only a
 * canvas. A scene method makes its own seeded Random, lays an opaque gradient over the whole
 * picture, adds scenery with the helpers and ends with Scatter, which places icons from IconSet.
 * Later calls cover earlier ones, so the order runs from background to foreground. The scene's
 * Random is shared by the helpers that take one, so adding, removing or reordering a random draw
 * changes the random results after it in that scene and leaves the other scenes alone.
 */
using SkiaSharp;

namespace Visoralumen.Content.Pictures.Jigsaw;

/// <summary>
/// The jigsaw pictures: 8:5 scenes full of detail from edge to edge, so every piece shows
/// something of its own to match: patterned ground and sky, and many small things, each picture
/// drawn from its own seed so it is the same at every build.
/// </summary>
public static class JigsawPictures
{
    /// <summary>
    /// Helpers span the picture with these two, but many coordinates are plain numbers fitted to
    /// 1280 by 800, such as the river's end at y 800 and the castle's ground at y 520, so a new
    /// size means moving those as well.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 800;

    /// <summary>The pictures with their names, in the order the picture list shows them.</summary>
    public static readonly (string Name, string Key, Action<SKCanvas> Draw)[] All =
    [
        ("海底世界", "sea", Sea),
        ("快乐农场", "farm", Farm),
        ("太空旅行", "space", Space),
        ("童话城堡", "castle", Castle),
        ("森林朋友", "forest", Forest),
        ("热闹城市", "city", City),
    ];

    private static void Sea(SKCanvas c)
    {
        var r = new Random(101);
        Gradient(c, new SKColor(64, 196, 255), new SKColor(10, 60, 140));
        using var ray = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 28) };
        for (var i = 0; i < 7; i++)
        {
            using var beam = new SKPathBuilder();
            // Each beam leans right and widens from 70 at the top to 120 at the bottom. The
            // seventh starts at x 1160 and runs past the right edge, where the canvas cuts it off.
            var x = 80 + (i * 180);
            beam.MoveTo(x, 0);
            beam.LineTo(x + 70, 0);
            beam.LineTo(x + 260, Height);
            beam.LineTo(x + 140, Height);
            beam.Close();
            Fill(c, beam, ray);
        }

        Dunes(c, r, Height - 150, new SKColor(246, 215, 150), new SKColor(222, 184, 120));
        // The stems start at y 780, on the sand that begins near y 650, so the dunes must be
        // painted first or they would bury the lower stems.
        Weeds(c, r, 26, new SKColor(40, 170, 90), Height - 60, 260);
        Dots(c, r, 200, 0, Width, Height - 140, Height, 3, 8, new SKColor(200, 160, 100));
        Bubbles(c, r, 90);
        Scatter(c, r, ["tropical-fish", "fish", "blowfish", "octopus", "crab", "spiral-shell", "dolphin", "whale", "shark", "jellyfish", "shrimp", "lobster", "squid", "turtle", "seal"], 46, 60, 150, 0, Height - 120);
        Scatter(c, r, ["spiral-shell", "crab", "coral", "lobster"], 12, 50, 90, Height - 150, Height - 40);
    }

    private static void Farm(SKCanvas c)
    {
        var r = new Random(202);
        // The blend ends at y 360; below that the bottom colour continues until the hills cover
        // it.
        Gradient(c, new SKColor(120, 200, 255), new SKColor(230, 245, 255), 0, Height * 0.45f);
        Clouds(c, r, 9, 0, 220);
        Icon(c, "sun", 1080, 30, 150);
        // From here each layer starts lower and lies over the last: hills near y 336, field strips
        // from 440, fence from 496.
        Hills(c, r, Height * 0.42f, new SKColor(120, 200, 90), new SKColor(70, 160, 70));
        Fields(c, r, Height * 0.55f);
        Fence(c, Height * 0.62f);
        Scatter(c, r, ["cow", "pig", "chicken", "horse", "goat", "duck", "rabbit", "dog", "cat", "tractor", "house", "deciduous-tree", "sunflower", "tulip", "baby-chick", "hatching-chick", "carrot", "ear-of-corn"], 44, 60, 140, 230, Height - 70);
        Scatter(c, r, ["bird", "butterfly", "honeybee", "dove"], 12, 40, 70, 60, 260);
    }

    private static void Space(SKCanvas c)
    {
        var r = new Random(303);
        Gradient(c, new SKColor(20, 14, 60), new SKColor(70, 20, 110));
        // The outer colours have alpha 0, and clamping extends them, so filling the whole picture
        // tints only a slanting glow. It is strongest on the line through the centre (640, 400),
        // at right angles to the gradient's axis.
        using var band = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 600), new SKPoint(1280, 200), [new SKColor(255, 120, 200, 0), new SKColor(255, 150, 220, 90), new SKColor(120, 160, 255, 0)], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, Width, Height, band);
        Dots(c, r, 500, 0, Width, 0, Height, 1, 4, SKColors.White);
        foreach (var (x, y, rad, a, b) in new[] { (220f, 560f, 140f, new SKColor(255, 170, 80), new SKColor(220, 90, 40)), (1040f, 220f, 110f, new SKColor(120, 220, 255), new SKColor(40, 110, 200)), (660f, 120f, 60f, new SKColor(190, 255, 150), new SKColor(60, 170, 90)) })
            Planet(c, r, x, y, rad, a, b);
        Scatter(c, r, ["rocket", "ringed-planet", "astronaut", "flying-saucer", "satellite", "comet", "alien", "glowing-star", "shooting-star", "crescent-moon", "star", "milky-way"], 40, 60, 150, 0, Height);
    }

    private static void Castle(SKCanvas c)
    {
        var r = new Random(404);
        Gradient(c, new SKColor(255, 190, 220), new SKColor(255, 240, 200), 0, Height * 0.6f);
        Clouds(c, r, 8, 0, 260);
        Mountains(c, r);
        Hills(c, r, Height * 0.6f, new SKColor(140, 210, 110), new SKColor(90, 170, 80));
        // Painted before the castle, whose walls reach y 520 and hide the river's start at y 480,
        // so the water seems to flow out from under them.
        River(c);
        CastleBuilding(c, r);
        Scatter(c, r, ["unicorn", "dragon", "crown", "rainbow", "deciduous-tree", "evergreen-tree", "rose", "tulip", "butterfly", "horse", "sparkles", "fountain"], 36, 60, 130, 300, Height - 60);
        Scatter(c, r, ["dove", "bird", "kite", "balloon"], 10, 50, 80, 40, 260);
    }

    private static void Forest(SKCanvas c)
    {
        var r = new Random(505);
        Gradient(c, new SKColor(170, 230, 160), new SKColor(60, 130, 70));
        // Rows of trees from far to near: each layer stands about 120 lower and its trees are 30
        // larger (150, 180, 210), so nearer trees overlap the ones behind.
        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 14; i++)
            {
                var x = (i * 100) + r.Next(-30, 30);
                var y = 80 + (layer * 120) + r.Next(-20, 20);
                Icon(c, layer == 1 ? "deciduous-tree" : "evergreen-tree", x, y, 150 + (layer * 30));
            }
        }

        Dots(c, r, 260, 0, Width, Height * 0.55f, Height, 4, 10, new SKColor(250, 240, 120));
        Scatter(c, r, ["fox", "deer", "hedgehog", "owl", "bear", "rabbit", "chipmunk", "mushroom", "snail", "frog", "butterfly", "four-leaf-clover", "maple-leaf", "fallen-leaf", "hibiscus", "blossom", "herb", "honeybee"], 48, 60, 130, 0, Height - 60);
    }

    private static void City(SKCanvas c)
    {
        var r = new Random(606);
        Gradient(c, new SKColor(255, 200, 120), new SKColor(130, 190, 255), 0, Height * 0.6f);
        Clouds(c, r, 6, 0, 200);
        for (var i = 0; i < 16; i++)
        {
            // Buildings start 82 apart and are 70 to 119 wide, so wide ones are overlapped by the
            // next and narrow ones leave a strip of sky. The last starts at x 1210, so even at
            // width 70 it reaches the right edge.
            var w = r.Next(70, 120);
            var h = r.Next(220, 480);
            var x = (i * 82) - 20;
            // Subtracting the height from y 620 puts the foot of every building on the top edge of
            // the road.
            Building(c, r, x, Height - 180 - h, w, h);
        }

        using var road = new SKPaint { Color = new SKColor(70, 70, 80) };
        c.DrawRect(0, Height - 180, Width, 180, road);
        using var stripe = new SKPaint { Color = new SKColor(255, 230, 90) };
        // Dashes of 50 with gaps of 40. The top at y 704 and height of 12 centre them on y 710,
        // the middle of the road.
        for (var x = 0; x < Width; x += 90)
            c.DrawRect(x, Height - 96, 50, 12, stripe);
        Scatter(c, r, ["automobile", "bus", "taxi", "police-car", "fire-engine", "delivery-truck", "bicycle"], 14, 70, 120, Height - 175, Height - 50);
        Scatter(c, r, ["balloon", "kite", "bird", "ferris-wheel", "hospital", "school", "office-building", "post-office", "convenience-store", "dove"], 22, 60, 120, 20, Height - 240);
    }

    /// <summary>
    /// The paint's style decides whether the shape is filled or outlined; Weeds passes a stroke
    /// paint. Detach takes the shape out of the builder, so a caller must build it again to draw it
    /// twice.
    /// </summary>
    private static void Fill(SKCanvas c, SKPathBuilder b, SKPaint paint)
    {
        using var path = b.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Covers the whole picture whatever the range: clamping repeats the top colour above from and
    /// the bottom colour below to. It therefore has to come first in a scene.
    /// </summary>
    private static void Gradient(SKCanvas c, SKColor top, SKColor bottom, float from = 0, float to = Height)
    {
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, to), [top, bottom], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>
    /// A name the set lacks is skipped here, where IconSet.Draw would throw, so a misspelt name
    /// shows only as a gap. Scatter has made its random draws by then, so the other icons keep
    /// their places.
    /// </summary>
    private static void Icon(SKCanvas c, string name, float x, float y, float size)
    {
        if (IconSet.Has(name))
            IconSet.Draw(c, name, x, y, size);
    }

    /// <summary>Things spread evenly over a band: a jittered grid, so no stretch of the picture is left bare.</summary>
    private static void Scatter(SKCanvas c, Random r, string[] names, int count, int min, int max, float top, float bottom)
    {
        // Picks a column count that makes the cells roughly square: columns relate to rows about
        // as the picture's width to the band's height. The floor of 1 avoids dividing by zero for
        // a band without height.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * Width / Math.Max(1f, bottom - top)));
        // Both counts round up and every cell gets an icon, so count is a minimum. For 14 icons in
        // a band 125 high, the root of 143.36 gives 12 columns, then 2 rows, so 24 icons are
        // drawn.
        var rows = (int)MathF.Ceiling(count / (float)columns);
        var cw = Width / (float)columns;
        var ch = (bottom - top) / rows;
        for (var i = 0; i < columns * rows; i++)
        {
            // The upper limit is exclusive: 60 and 150 give sizes from 60 to 149.
            var size = r.Next(min, max);
            // Lets an icon overhang its cell by up to a fifth of its size on either side, which
            // hides the grid. A size of 100 in a cell 128 wide has its left edge from -20 to 48
            // within the cell. When the cell is narrower than 0.6 of the size, the jitter shrinks
            // to one pixel.
            var x = ((i % columns) * cw) + ((float)r.NextDouble() * Math.Max(1, cw - (size * 0.6f))) - (size * 0.2f);
            // Whole-number division gives the row, as the remainder above gives the column.
            var y = top + ((i / columns) * ch) + ((float)r.NextDouble() * Math.Max(1, ch - (size * 0.6f))) - (size * 0.2f);
            Icon(c, names[r.Next(names.Length)], x, y, size);
        }
    }

    private static void Dots(SKCanvas c, Random r, int count, float x0, float x1, float y0, float y1, float min, float max, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            // Replaces the alpha of the colour passed in with 120 to 254, so some dots look
            // fainter than others.
            paint.Color = color.WithAlpha((byte)r.Next(120, 255));
            c.DrawCircle(x0 + ((float)r.NextDouble() * (x1 - x0)), y0 + ((float)r.NextDouble() * (y1 - y0)), min + ((float)r.NextDouble() * (max - min)), paint);
        }
    }

    private static void Bubbles(SKCanvas c, Random r, int count)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 255, 255, 170) };
        // Centres stay out of the lowest 150 pixels, where Sea has its sand; radii run from 4 to
        // 18.
        for (var i = 0; i < count; i++)
            c.DrawCircle((float)r.NextDouble() * Width, (float)r.NextDouble() * (Height - 150), 4 + ((float)r.NextDouble() * 14), ring);
    }

    private static void Dunes(SKCanvas c, Random r, float top, SKColor light, SKColor dark)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, Height), [light, dark], SKShaderTileMode.Clamp) };
        using var path = new SKPathBuilder();
        path.MoveTo(0, Height);
        // A step of 40 divides 1280 exactly, so the last point lies on the right edge and the
        // shape closes with a vertical side. A step that did not fit would leave a slanted corner.
        for (var x = 0; x <= Width; x += 40)
            path.LineTo(x, top + (MathF.Sin(x / 130f) * 18) + r.Next(-6, 6));
        path.LineTo(Width, Height);
        path.Close();
        Fill(c, path, paint);
    }

    private static void Weeds(SKCanvas c, Random r, int count, SKColor color, float root, float height)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < count; i++)
        {
            var x = (float)r.NextDouble() * Width;
            // Gives 0.5 to 1.5 times the asked height, so 260 yields stems of 130 to 390.
            var h = height * (0.5f + (float)r.NextDouble());
            // Varying only red shifts the shade from stem to stem while green and blue stay as
            // given.
            paint.Color = color.WithRed((byte)r.Next(20, 120));
            using var path = new SKPathBuilder();
            path.MoveTo(x, root + 40);
            // The control points lie on opposite sides of the stem, which bends it into an S.
            path.CubicTo(x - 40, root - (h * 0.3f), x + 40, root - (h * 0.6f), x + r.Next(-30, 30), root - h);
            Fill(c, path, paint);
        }
    }

    private static void Clouds(SKCanvas c, Random r, int count, float top, float bottom)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 235) };
        for (var i = 0; i < count; i++)
        {
            var x = (float)r.NextDouble() * Width;
            // Keeps the centre 30 inside the band, the radius of the middle puff. The band needs a
            // height of at least 60 for this to hold.
            var y = top + 30 + ((float)r.NextDouble() * (bottom - top - 60));
            for (var k = 0; k < 5; k++)
                c.DrawCircle(x + (k * 26) - 52, y + (MathF.Abs(k - 2) * 8), 30 - (MathF.Abs(k - 2) * 5), paint);
        }
    }

    private static void Hills(SKCanvas c, Random r, float top, SKColor light, SKColor dark)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, Height), [light, dark], SKShaderTileMode.Clamp) };
        using var path = new SKPathBuilder();
        path.MoveTo(0, Height);
        for (var x = 0; x <= Width; x += 32)
            path.LineTo(x, top + (MathF.Sin((x / 200f) + 1) * 40) + (MathF.Sin(x / 60f) * 6));
        path.LineTo(Width, Height);
        path.Close();
        Fill(c, path, paint);
        using var grass = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(40, 120, 50, 160) };
        for (var i = 0; i < 500; i++)
        {
            var x = (float)r.NextDouble() * Width;
            // Starting 50 below top puts every blade's root on the hill, since the ridge dips at
            // most 46.
            var y = top + 50 + ((float)r.NextDouble() * (Height - top - 50));
            c.DrawLine(x, y, x + r.Next(-5, 5), y - r.Next(8, 18), grass);
        }
    }

    private static void Fields(SKCanvas c, Random r, float top)
    {
        using var paint = new SKPaint { IsAntialias = true };
        SKColor[] rows = [new(250, 220, 90), new(200, 120, 60), new(150, 210, 90), new(240, 170, 60)];
        for (var i = 0; i < 4; i++)
        {
            paint.Color = rows[i].WithAlpha(150);
            // Strips 34 high every 60 leave 26 of hill showing between them, and their alpha of
            // 150 lets the hill's colour through.
            var y = top + (i * 60);
            c.DrawRect(0, y, Width, 34, paint);
        }

        Dots(c, r, 300, 0, Width, top, Height, 3, 7, new SKColor(255, 80, 120));
    }

    private static void Fence(SKCanvas c, float y)
    {
        using var wood = new SKPaint { IsAntialias = true, Color = new SKColor(170, 110, 60) };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(100, 60, 30) };
        c.DrawRect(0, y + 20, Width, 14, wood);
        c.DrawRect(0, y + 55, Width, 14, wood);
        // Posts come after the rails so that they cover them. The last of them starts at x 1258
        // and ends at 1278, just inside the picture.
        for (var x = 10; x < Width; x += 48)
        {
            var post = new SKRect(x, y, x + 20, y + 90);
            c.DrawRect(post, wood);
            c.DrawRect(post, edge);
        }
    }

    private static void Planet(SKCanvas c, Random r, float x, float y, float radius, SKColor a, SKColor b)
    {
        // Moving the gradient's centre up and left by 0.3 of the radius makes the disc look round
        // and lit from that side.
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(x - (radius * 0.3f), y - (radius * 0.3f)), radius * 1.3f, [a, b], SKShaderTileMode.Clamp) };
        c.DrawCircle(x, y, radius, paint);
        using var crater = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 50) };
        for (var i = 0; i < 9; i++)
        {
            var ang = r.NextDouble() * Math.PI * 2;
            // Centres lie within 0.7 of the radius and craters measure at most 0.16 of it, so none
            // crosses the planet's rim.
            var d = r.NextDouble() * radius * 0.7;
            c.DrawCircle(x + (float)(Math.Cos(ang) * d), y + (float)(Math.Sin(ang) * d), radius * (0.06f + ((float)r.NextDouble() * 0.1f)), crater);
        }
    }

    private static void Mountains(SKCanvas c, Random r)
    {
        using var rock = new SKPaint { IsAntialias = true, Color = new SKColor(150, 140, 190) };
        using var snow = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < 7; i++)
        {
            // Peaks are 300 wide but start about 210 apart, so neighbours overlap into a range.
            var x = (i * 210) - 60 + r.Next(-40, 40);
            var h = r.Next(180, 300);
            using var path = new SKPathBuilder();
            path.MoveTo(x, 500);
            path.LineTo(x + 150, 500 - h);
            path.LineTo(x + 300, 500);
            path.Close();
            Fill(c, path, rock);
            using var cap = new SKPathBuilder();
            cap.MoveTo(x + 150, 500 - h);
            cap.LineTo(x + 110, 540 - h);
            cap.LineTo(x + 190, 540 - h);
            cap.Close();
            Fill(c, cap, snow);
        }
    }

    private static void River(SKCanvas c)
    {
        using var water = new SKPaint { IsAntialias = true, Color = new SKColor(90, 170, 240) };
        using var path = new SKPathBuilder();
        path.MoveTo(560, 480);
        // The left bank runs down, the next line follows the bottom edge, and the second curve
        // climbs the right bank. The width grows from 80 to 200, which makes the water seem to
        // come nearer.
        path.CubicTo(420, 600, 900, 650, 700, 800);
        path.LineTo(900, 800);
        path.CubicTo(1050, 650, 580, 600, 640, 480);
        path.Close();
        Fill(c, path, water);
    }

    private static void CastleBuilding(SKCanvas c, Random r)
    {
        using var wall = new SKPaint { IsAntialias = true, Color = new SKColor(240, 230, 250) };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(170, 150, 200) };
        using var roof = new SKPaint { IsAntialias = true, Color = new SKColor(120, 80, 200) };
        using var window = new SKPaint { IsAntialias = true, Color = new SKColor(255, 210, 80) };
        var body = new SKRect(420, 260, 860, 520);
        c.DrawRect(body, wall);
        for (var y = body.Top; y < body.Bottom; y += 22)
            c.DrawLine(body.Left, y, body.Right, y, line);
        // Each entry is left edge, width and height above the ground line at y 520. The outer
        // towers straddle the side edges of the main wall.
        foreach (var (x, w, h) in new[] { (380f, 90f, 340f), (600f, 80f, 380f), (820f, 90f, 340f) })
        {
            c.DrawRect(x, 520 - h, w, h, wall);
            c.DrawRect(x, 520 - h, w, h, line);
            using var cone = new SKPathBuilder();
            cone.MoveTo(x - 15, 520 - h);
            cone.LineTo(x + (w / 2), 520 - h - 110);
            cone.LineTo(x + w + 15, 520 - h);
            cone.Close();
            Fill(c, cone, roof);
            // The window sits 40 below the top of its tower: for a height of 340, the top is y 180
            // and the window y 220.
            c.DrawRoundRect(x + (w / 2) - 14, 560 - h, 28, 40, 14, 14, window);
        }

        using var door = new SKPaint { IsAntialias = true, Color = new SKColor(130, 80, 40) };
        // Has the middle tower's exact place and width, so it must follow the towers or be hidden.
        c.DrawRoundRect(600, 420, 80, 100, 40, 40, door);
        for (var i = 0; i < 6; i++)
            c.DrawRoundRect(450 + (i * 70), 320 + (r.Next(2) * 60), 26, 36, 12, 12, window);
    }

    private static void Building(SKCanvas c, Random r, float x, float y, float w, float h)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(r.Next(0, 360), 45, 60) };
        c.DrawRect(x, y, w, h, paint);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(40, 40, 60, 160) };
        c.DrawRect(x, y, w, h, edge);
        using var lit = new SKPaint { Color = new SKColor(255, 240, 150) };
        using var dark = new SKPaint { Color = new SKColor(60, 80, 120) };
        // Stopping 24 short of the foot keeps at least 6 of wall below a window 18 high.
        for (var wy = y + 14; wy < y + h - 24; wy += 30)
        {
            // Each window takes one random draw, so a building's size decides how many are used
            // and affects the buildings after it. A width of 70 fits two columns, at offsets 10
            // and 34. About a third of the windows are dark.
            for (var wx = x + 10; wx < x + w - 18; wx += 24)
                c.DrawRect(wx, wy, 14, 18, r.Next(3) == 0 ? dark : lit);
        }
    }
}
