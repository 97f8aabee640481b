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

    /// <summary>The sorting game: a ball falls onto the tilted arm, rolls towards the gate that shows its colour; a finger taps to turn the arm.</summary>
    public static Sprite Classify(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/classify.png", Width, Height, c =>
        {
            Sky(c);
            var rim = new SKColor(0x2A, 0x18, 0x10);
            using var fill = new SKPaint { IsAntialias = true };
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = rim };

            // The two gates, each with the colours it takes.
            foreach (var (x, colors) in new[] { (250f, new[] { new SKColor(0xE5, 0x39, 0x35), new SKColor(0xFF, 0xD2, 0x1F) }), (710f, new[] { new SKColor(0x1E, 0x6F, 0xE0), new SKColor(0x2E, 0xA0, 0x43) }) })
            {
                var gate = new SKRect(x - 190, 470, x + 190, 600);
                fill.Color = new SKColor(0xFF, 0xE0, 0xA8);
                c.DrawRoundRect(gate, 30, 30, fill);
                c.DrawRoundRect(gate, 30, 30, edge);
                for (var i = 0; i < colors.Length; i++)
                    Ball(c, x - 50 + (i * 100), 535, 30, colors[i], rim);
            }

            fill.Color = new SKColor(0x8D, 0x6E, 0x63);
            c.DrawRoundRect(new SKRect(466, 420, 494, 640), 14, 14, fill);

            // The arm, tilted towards the left gate, and a red ball rolling down it.
            c.Save();
            c.RotateDegrees(32, 480, 300);
            var arm = new SKRect(330, 284, 630, 316);
            fill.Color = new SKColor(0xFF, 0xB3, 0x00);
            c.DrawRoundRect(arm, 16, 16, fill);
            c.DrawRoundRect(arm, 16, 16, edge);
            c.Restore();
            fill.Color = new SKColor(0xFF, 0xF3, 0xD6);
            c.DrawCircle(480, 300, 22, fill);
            c.DrawCircle(480, 300, 22, edge);
            Ball(c, 400, 200, 46, new SKColor(0xE5, 0x39, 0x35), rim);

            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 235), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);
            using var path = SKPath.ParseSvgPathData("M360 240 Q300 330 260 440");
            c.DrawPath(path, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(260, 440), new SKPoint(275, 400), arrow);

            // A ball waiting at the top, and the finger that taps.
            Ball(c, 480, 70, 40, new SKColor(0x1E, 0x6F, 0xE0), rim);
            Icon(c, "backhand-index-pointing-up", 660, 170, 170);
            Icon(c, "sparkles", 120, 330, 110);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "classify" };
    }

    private static void Ball(SKCanvas c, float x, float y, float r, SKColor color, SKColor rim)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = rim };
        c.DrawCircle(x, y, r, paint);
        paint.Color = color;
        c.DrawCircle(x, y, r * 0.84f, paint);
        paint.Color = new SKColor(255, 255, 255, 170);
        c.DrawCircle(x - (r * 0.3f), y - (r * 0.3f), r * 0.22f, paint);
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
