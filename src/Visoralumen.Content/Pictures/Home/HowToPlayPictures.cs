using SkiaSharp;
using Visoralumen.Content.Pictures.PlaneWars;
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

    /// <summary>The plane shooter: a finger slides the red-and-blue plane sideways, its bullets rise and shoot an enemy down.</summary>
    public static Sprite PlaneWars(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/plane-wars.png", Width, Height, c =>
        {
            Sky(c);
            using var shot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 224, 58) };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(30, 22, 42) };
            foreach (var y in (float[])[330, 250])
            {
                var r = new SKRect(470, y, 490, y + 44);
                c.DrawRoundRect(r, 10, 10, shot);
                c.DrawRoundRect(r, 10, 10, rim);
            }

            TintedPlane(c, PlanePictures.Bosses[0], 330, 10, 300, noseDown: true);
            TintedPlane(c, PlanePictures.Enemies[0], 90, 150, 170, noseDown: true);
            TintedPlane(c, PlanePictures.Enemies[2], 700, 170, 160, noseDown: true);
            Icon(c, "collision", 410, 150, 150);
            Icon(c, "glowing-star", 560, 130, 90);
            TintedPlane(c, PlanePictures.Players[0], 390, 380, 200, noseDown: false);

            // The finger below the plane, and the way it slides.
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(250, 560, 730, 560, arrow);
            ArrowHead(c, new SKPoint(230, 560), new SKPoint(300, 560), arrow);
            ArrowHead(c, new SKPoint(750, 560), new SKPoint(680, 560), arrow);
            Icon(c, "backhand-index-pointing-up", 420, 500, 140);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "plane-wars" };
    }

    /// <summary>A plane as the game draws it: a blue and a red copy side by side.</summary>
    private static void TintedPlane(SKCanvas c, PlaneShape shape, float x, float y, float size, bool noseDown)
    {
        (SKColor Tint, float Dx, byte Alpha)[] copies = [(new SKColor(0, 0, 255), -size * 0.02f, 255), (new SKColor(255, 0, 0), size * 0.02f, 184)];
        foreach (var (tint, dx, alpha) in copies)
        {
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha(alpha), SKBlendMode.Modulate) };
            c.SaveLayer(paint);
            c.Translate(x + dx, y);
            PlanePictures.Draw(c, shape, size, noseDown, skin: 0);
            c.Restore();
        }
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
