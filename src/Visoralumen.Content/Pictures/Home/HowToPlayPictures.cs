using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Home;

/// <summary>
/// The how-to-play pictures of the training games, drawn when the home scene is built: a small
/// scene of the game with arrows and a hand that show what to do.
/// </summary>
public static class HowToPlayPictures
{
    public const int Width = 960;
    public const int Height = 640;

    /// <summary>The fruit game: fruit flies up in arcs, a finger swipes across one and cuts it in two.</summary>
    public static Sprite CutFruit(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/cut-fruit.png", Width, Height, c =>
        {
            Sky(c);
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 230), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);

            // Two throws rising from the bottom edge.
            using var left = SKPath.ParseSvgPathData("M120 640 Q200 180 330 300");
            using var right = SKPath.ParseSvgPathData("M860 640 Q780 150 640 250");
            c.DrawPath(left, arrow);
            c.DrawPath(right, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(330, 300), new SKPoint(300, 250), arrow);
            ArrowHead(c, new SKPoint(640, 250), new SKPoint(680, 205), arrow);

            Icon(c, "red-apple", 300, 260, 140);
            Icon(c, "tangerine", 600, 200, 130);

            // The cut watermelon: two halves drifting apart, juice drops around them.
            c.Save();
            c.RotateDegrees(-18, 470, 420);
            Icon(c, "watermelon", 380, 330, 180);
            c.Restore();
            using var drops = new SKPaint { IsAntialias = true, Color = new SKColor(235, 60, 70) };
            foreach (var (x, y, r) in new[] { (380f, 520f, 12f), (560f, 300f, 10f), (610f, 500f, 14f), (340f, 360f, 8f), (600f, 560f, 9f) })
                c.DrawCircle(x, y, r, drops);

            // The swipe: a bright trail across the fruit ending under the finger.
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, Color = new SKColor(255, 255, 255, 120), StrokeCap = SKStrokeCap.Round };
            using var trail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            using var swipe = SKPath.ParseSvgPathData("M250 520 Q470 430 720 330");
            c.DrawPath(swipe, glow);
            c.DrawPath(swipe, trail);
            Icon(c, "backhand-index-pointing-up", 690, 300, 170);
            Icon(c, "glowing-star", 760, 60, 130);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "cut-fruit" };
    }

    /// <summary>The colour-ball game: a tap splits the twin balls around a post, a star beside it, a coloured row above.</summary>
    public static Sprite Dunquil(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/dunquil.png", Width, Height, c =>
        {
            Sky(c);
            using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(30, 24, 20) };
            using var fill = new SKPaint { IsAntialias = true };

            // A row of coloured blocks near the top: only the middle one matches the balls.
            (SKColor Colour, float Left, float Right)[] row = [(new SKColor(67, 160, 71), 80, 340), (new SKColor(229, 57, 53), 340, 620), (new SKColor(30, 136, 229), 620, 880)];
            foreach (var (colour, left, right) in row)
            {
                c.DrawRoundRect(new SKRect(left, 70, right, 140), 18, 18, edge);
                fill.Color = colour;
                c.DrawRoundRect(new SKRect(left + 7, 77, right - 7, 133), 13, 13, fill);
            }

            // The post in the middle, the balls jumping apart around it, arrows outward.
            c.DrawRoundRect(new SKRect(455, 250, 505, 340), 12, 12, edge);
            fill.Color = new SKColor(255, 214, 0);
            c.DrawRoundRect(new SKRect(462, 257, 498, 333), 8, 8, fill);
            foreach (var x in new[] { 330f, 630f })
            {
                c.DrawCircle(x, 420, 62, edge);
                fill.Color = new SKColor(229, 57, 53);
                c.DrawCircle(x, 420, 53, fill);
                Icon(c, "grinning-face", x - 34, 386, 68);
            }

            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(410, 420, 440, 420, arrow);
            c.DrawLine(520, 420, 550, 420, arrow);
            ArrowHead(c, new SKPoint(395, 420), new SKPoint(440, 420), arrow);
            ArrowHead(c, new SKPoint(565, 420), new SKPoint(520, 420), arrow);
            Icon(c, "glowing-star", 180, 230, 100);
            Icon(c, "glowing-star", 690, 230, 100);

            // The tap: a finger at the bottom with rings where it touches.
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(255, 255, 255, 220) };
            c.DrawCircle(480, 560, 34, ring);
            c.DrawCircle(480, 560, 58, ring);
            Icon(c, "backhand-index-pointing-up", 430, 520, 120);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "dunquil" };
    }

    private static void Sky(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(96, 186, 255), new SKColor(255, 228, 186)], SKShaderTileMode.Clamp);
        using var frame = new SKRoundRect(new SKRect(0, 0, Width, Height), 48, 48);
        c.DrawRoundRect(frame, paint);

        // A few soft stripes along the top, like the raster the game runs over.
        paint.Shader = null;
        for (var i = 0; i < 12; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 255, 38) : new SKColor(255, 80, 80, 30);
            c.DrawRect(new SKRect(i * 80, 0, (i * 80) + 40, Height), paint);
        }
    }

    private static void Icon(SKCanvas c, string name, float x, float y, float size)
    {
        c.Save();
        c.Translate(x, y);
        IconSet.Draw(c, name, size);
        c.Restore();
    }

    private static void ArrowHead(SKCanvas c, SKPoint tip, SKPoint from, SKPaint paint)
    {
        var dx = tip.X - from.X;
        var dy = tip.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        dx /= len;
        dy /= len;
        const float size = 34f;
        var a = new SKPoint(tip.X - (dx * size) - (dy * size * 0.6f), tip.Y - (dy * size) + (dx * size * 0.6f));
        var b = new SKPoint(tip.X - (dx * size) + (dy * size * 0.6f), tip.Y - (dy * size) - (dx * size * 0.6f));
        using var path = SKPath.ParseSvgPathData(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"M{a.X} {a.Y} L{tip.X} {tip.Y} L{b.X} {b.Y}"));
        c.DrawPath(path, paint);
    }
}
