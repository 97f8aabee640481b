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

    /// <summary>The hidden-shapes game: a black silhouette on a card, name buttons below it, a finger on the right name.</summary>
    public static Sprite HiddenShapes(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/hidden-shapes.png", Width, Height, c =>
        {
            Sky(c);
            using var card = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(245, 158, 11) };
            var cardRect = new SKRoundRect(new SKRect(300, 40, 660, 380), 36, 36);
            c.DrawRoundRect(cardRect, card);
            c.DrawRoundRect(cardRect, rim);

            // The picture drawn in black: only its outline tells what it is.
            using (var shadow = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) })
            {
                c.SaveLayer(shadow);
                Icon(c, "rabbit", 350, 70, 260);
                c.Restore();
            }

            using var button = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var right = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(35, 145, 90) };
            using var typeface = SKTypeface.FromFile(Engine.Text.FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 54);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(59, 42, 32) };
            string[] names = ["大象", "兔子", "企鹅", "螃蟹"];
            for (var i = 0; i < names.Length; i++)
            {
                var x = 80 + (i * 210f);
                var box = new SKRoundRect(new SKRect(x, 430, x + 180, 560), 28, 28);
                c.DrawRoundRect(box, button);
                if (i == 1)
                    c.DrawRoundRect(box, right);
                c.DrawText(names[i], x + 90, 515, SKTextAlign.Center, font, ink);
            }

            Icon(c, "check-mark-button", 380, 380, 90);
            Icon(c, "backhand-index-pointing-up", 330, 500, 150);
            Icon(c, "glowing-star", 720, 60, 120);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "hidden-shapes" };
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
