using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.BrainGames;

/// <summary>
/// The brain games' how-to-play picture, drawn when the home scene is built: a sum on a card, four
/// answer buttons with a finger on the right one, the draining time bar and the stars to win.
/// </summary>
public static class BrainGamesHowToPlay
{
    public const int Width = 960;
    public const int Height = 640;

    public static Sprite Picture(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/brain-games.png", Width, Height, Draw);
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "brain-games" };
    }

    private static void Draw(SKCanvas c)
    {
        using var typeface = SKTypeface.FromFile(Engine.Text.FontLibrary.Locate().Bold);
        using var paint = new SKPaint { IsAntialias = true };

        // A soft striped background, like the raster the game runs over.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(120, 200, 255), new SKColor(255, 232, 196)], SKShaderTileMode.Clamp);
        using var frame = new SKRoundRect(new SKRect(0, 0, Width, Height), 48, 48);
        c.DrawRoundRect(frame, paint);
        paint.Shader = null;
        for (var i = 0; i < 12; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 255, 40) : new SKColor(80, 80, 255, 26);
            c.DrawRect(new SKRect(i * 80, 0, (i * 80) + 40, Height), paint);
        }

        // The task card.
        Plate(c, new SKRect(200, 60, 760, 230), SKColors.White);
        Text(c, typeface, "3 + 4 = ?", 480, 178, 96, new SKColor(70, 45, 30));

        // The time bar, partly drained.
        Plate(c, new SKRect(200, 256, 760, 292), new SKColor(230, 220, 200));
        Plate(c, new SKRect(200, 256, 560, 292), new SKColor(46, 160, 90));

        // Four answers; the finger presses the right one, which lights green.
        var answers = new[] { "5", "7", "6", "8" };
        for (var i = 0; i < 4; i++)
        {
            var x = 150 + (i * 170);
            var right = answers[i] == "7";
            Plate(c, new SKRect(x, 330, x + 150, 470), right ? new SKColor(120, 210, 130) : new SKColor(255, 205, 70));
            Text(c, typeface, answers[i], x + 75, 428, 80, new SKColor(70, 45, 30));
        }

        IconSet.Draw(c, "backhand-index-pointing-up", 330, 420, 170);
        for (var i = 0; i < 5; i++)
            IconSet.Draw(c, "star", 560 + (i * 72), 520, 68);
        IconSet.Draw(c, "brain", 60, 60, 120);
    }

    private static void Plate(SKCanvas c, SKRect r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 40) };
        using var shadow = new SKRoundRect(new SKRect(r.Left, r.Top + 8, r.Right, r.Bottom + 8), 28, 28);
        c.DrawRoundRect(shadow, paint);
        paint.Color = color;
        using var plate = new SKRoundRect(r, 28, 28);
        c.DrawRoundRect(plate, paint);
    }

    private static void Text(SKCanvas c, SKTypeface typeface, string text, float x, float y, float size, SKColor color)
    {
        using var font = new SKFont(typeface, size);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }
}
