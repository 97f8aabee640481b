/*
 * Paints the how-to-play picture with Skia inside a callback given to the picture store, then
 * wraps the resulting texture in a sprite. Painting runs from back to front: sky, path, gates,
 * runner, colour wheel, and finally the tapping finger, so the order of the calls decides what
 * covers what. Positions are fixed pixels on the 960 × 640 canvas with y growing downwards. Tile,
 * Gate and the arrows write their outlines as SVG path text, which Shape parses.
 */
using System.Globalization;
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.RainbowCastle;

/// <summary>
/// The runner's how-to-play picture, drawn when the home scene is built: the zigzag path of
/// blocks seen from above, the red runner heading for a red gate, a blue gate further on, and a
/// finger tapping with the colours it steps through.
/// </summary>
public static class RainbowCastleHowToPlay
{
    public const int Width = 960;
    public const int Height = 640;

    private static readonly SKColor Edge = new(46, 34, 60);

    /// <summary>
    /// The store receives the name, the size and the drawing code. The callback draws with its own
    /// paints and disposes them when it ends.
    /// </summary>
    public static Sprite Picture(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/rainbow-castle.png", Width, Height, c =>
        {
            Sky(c);

            // The path: a run up and to the right, a corner, a run up and to the left, seen as diamonds.
            (float X, float Y)[] path = [(180, 560), (250, 520), (320, 480), (390, 440), (320, 400), (250, 360), (180, 320), (250, 280), (320, 240), (390, 200), (460, 160)];
            // Faces repeat every three blocks by index. The loop below runs from the far end of
            // the path to the near one, so that each nearer block covers the side walls of the
            // block behind it.
            SKColor[] faces = [new(255, 196, 214), new(214, 200, 255), new(196, 240, 214)];
            for (var i = path.Length - 1; i >= 0; i--)
                Tile(c, path[i].X, path[i].Y, faces[i % faces.Length]);

            // Each gate stands midway between two blocks: (355, 460) lies between (320, 480) and
            // (390, 440), and (215, 300) between (180, 320) and (250, 280). Moving the path means
            // moving these too.
            Gate(c, 355, 460, new SKColor(229, 57, 53), leaning: 1);
            Gate(c, 215, 300, new SKColor(30, 100, 229), leaning: -1);

            // The runner: a red figure with a face, on the first block.
            using var body = new SKPaint { IsAntialias = true, Color = new SKColor(229, 57, 53) };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Edge };
            // The body is centred on x = 250 and ends at y = 512, just above the centre of the
            // block at (250, 520). The head is drawn after it and overlaps its top by 20 pixels.
            var figure = new SKRect(218, 420, 282, 512);
            c.DrawRoundRect(figure, 28, 28, body);
            c.DrawRoundRect(figure, 28, 28, rim);
            using var face = new SKPaint { IsAntialias = true, Color = new SKColor(255, 217, 184) };
            c.DrawCircle(250, 410, 30, face);
            c.DrawCircle(250, 410, 30, rim);
            using var eye = new SKPaint { IsAntialias = true, Color = Edge };
            c.DrawCircle(240, 406, 5, eye);
            c.DrawCircle(260, 406, 5, eye);

            // The tap changes the colour: red, black, blue, green round a circle of arrows.
            SKColor[] colours = [new(229, 57, 53), new(30, 26, 46), new(30, 100, 229), new(60, 170, 70)];
            for (var i = 0; i < colours.Length; i++)
            {
                // Starting at −π/2 puts the first colour at the top, (720, 140). As y grows
                // downwards, the next ones follow clockwise: right (830, 250), bottom (720, 360)
                // and left (610, 250).
                var a = (MathF.PI * 2 * i / colours.Length) - (MathF.PI / 2);
                using var dot = new SKPaint { IsAntialias = true, Color = colours[i] };
                var x = 720 + (MathF.Cos(a) * 110);
                var y = 250 + (MathF.Sin(a) * 110);
                c.DrawCircle(x, y, 34, dot);
                c.DrawCircle(x, y, 34, rim);
            }

            // Arrows round the circle from each colour to the next.
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            for (var i = 0; i < colours.Length; i++)
            {
                // Each arrow starts and ends 0.42 radians from the dots' centres, about 46 pixels
                // along the circle, which clears their radius of 34 and the rim. That leaves an
                // arc of about 42 degrees.
                var from = (MathF.PI * 2 * i / colours.Length) - (MathF.PI / 2) + 0.42f;
                var to = from + (MathF.PI / 2) - 0.84f;
                var (x0, y0) = (720 + (MathF.Cos(from) * 110), 250 + (MathF.Sin(from) * 110));
                var (x1, y1) = (720 + (MathF.Cos(to) * 110), 250 + (MathF.Sin(to) * 110));
                // The arc flags pick the short way round in the direction of rising angle, which
                // is clockwise on screen.
                using var arc = Shape($"M{x0} {y0} A110 110 0 0 1 {x1} {y1}");
                c.DrawPath(arc, arrow);
                // The unit tangent at the arc's end, in the direction of travel. The head's two
                // barbs lie 16 pixels back along it and 12 to either side.
                var (tx, ty) = (-MathF.Sin(to), MathF.Cos(to));
                using var head = Shape($"M{x1 - (tx * 16) - (ty * 12)} {y1 - (ty * 16) + (tx * 12)} L{x1} {y1} L{x1 - (tx * 16) + (ty * 12)} {y1 - (ty * 16) - (tx * 12)}");
                c.DrawPath(head, arrow);
            }

            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(255, 255, 255, 220) };
            c.DrawCircle(720, 520, 30, ring);
            c.DrawCircle(720, 520, 54, ring);
            IconSet.Draw(c, "backhand-index-pointing-up", 668, 478, 130);
        });
        // This comes to 200 pixels per unit, so the picture is 4.8 by 3.2 units.
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "rainbow-castle" };
    }

    /// <summary>A block seen from above: a diamond top and two darker sides.</summary>
    private static void Tile(SKCanvas c, float x, float y, SKColor top)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = top };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Edge, StrokeJoin = SKStrokeJoin.Round };
        // The top reaches 70 pixels sideways and 40 up and down, the same as the step between
        // blocks on the path, so neighbouring tops meet edge to edge. Changing either size opens
        // gaps or makes overlaps.
        using var topPath = Shape($"M{x} {y - 40} L{x + 70} {y} L{x} {y + 40} L{x - 70} {y} Z");
        using var left = Shape($"M{x - 70} {y} L{x} {y + 40} L{x} {y + 80} L{x - 70} {y + 40} Z");
        using var right = Shape($"M{x + 70} {y} L{x} {y + 40} L{x} {y + 80} L{x + 70} {y + 40} Z");
        // One paint is recoloured for each face: the left wall at 75% brightness, the right at
        // 60%, then the top at full colour. The top comes last so that its outline lies over the
        // shared edges.
        paint.Color = Darker(top, 0.75f);
        c.DrawPath(left, paint);
        c.DrawPath(left, rim);
        paint.Color = Darker(top, 0.6f);
        c.DrawPath(right, paint);
        c.DrawPath(right, rim);
        paint.Color = top;
        c.DrawPath(topPath, paint);
        c.DrawPath(topPath, rim);
    }

    /// <summary>A thin upright gate across the path.</summary>
    private static void Gate(SKCanvas c, float x, float y, SKColor colour, int leaning)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(255, 246, 224), StrokeJoin = SKStrokeJoin.Round };
        // The sign of leaning mirrors the gate. With +1 its base falls from left to right, with −1
        // from right to left; the upper edge runs 90 pixels above the base.
        var dx = 60f * leaning;
        using var path = Shape($"M{x - dx} {y - 30} L{x + dx} {y + 30} L{x + dx} {y - 60} L{x - dx} {y - 120} Z");
        c.DrawPath(path, paint);
        c.DrawPath(path, rim);
    }

    /// <summary>
    /// Taking a FormattableString lets the numbers be written with a decimal point in every
    /// culture; a decimal comma would corrupt the path data. The caller owns the returned path and
    /// disposes it.
    /// </summary>
    private static SKPath Shape(FormattableString svg) => SKPath.ParseSvgPathData(svg.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// f must lie between 0 and 1 so that the results fit a byte. Fractions are cut off: 255 × 0.75
    /// gives 191. The result is opaque.
    /// </summary>
    private static SKColor Darker(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f));

    private static void Sky(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(120, 200, 255), new SKColor(255, 232, 196)], SKShaderTileMode.Clamp);
        using var frame = new SKRoundRect(new SKRect(0, 0, Width, Height), 48, 48);
        c.DrawRoundRect(frame, paint);
        // A shader takes precedence over the paint's colour, so it is cleared before the bands are
        // drawn. Twelve faint bands, 40 pixels wide and 80 apart, then span the full 960.
        paint.Shader = null;
        for (var i = 0; i < 12; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 255, 40) : new SKColor(255, 80, 80, 28);
            c.DrawRect(new SKRect(i * 80, 0, (i * 80) + 40, Height), paint);
        }
    }
}
