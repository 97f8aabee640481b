using SkiaSharp;

namespace Visoralumen.Content.Pictures.Shell;

/// <summary>
/// A drawn portrait for each made-up case: a smiling child on a coloured ground, different in skin,
/// hair and ground from case to case, with a striped training card beside them and a "示例" badge, so
/// no picture can be taken for a real patient.
/// </summary>
public static class CasePictures
{
    public const int Size = 240;

    private static readonly SKColor[] Grounds =
    [
        new(255, 224, 178), new(200, 230, 201), new(187, 222, 251), new(248, 187, 208), new(225, 190, 231), new(255, 245, 157),
    ];

    private static readonly SKColor[] Skins = [new(255, 219, 172), new(241, 194, 125), new(224, 172, 105), new(198, 134, 66)];
    private static readonly SKColor[] Hairs = [new(59, 42, 32), new(20, 20, 20), new(120, 72, 40), new(180, 120, 60)];

    public static byte[] Draw(int type, int index, SKTypeface typeface)
    {
        using var bitmap = PictureDrawing.Bitmap(Size, Size, c => Paint(c, type, index, typeface));
        return ShellPictures.Png(bitmap);
    }

    private static void Paint(SKCanvas c, int type, int index, SKTypeface typeface)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Grounds[(index + type) % Grounds.Length];
        c.DrawRoundRect(new SKRect(0, 0, Size, Size), 28, 28, paint);

        // Stripes in the corner: the training the sample stands for.
        c.Save();
        c.ClipRect(new SKRect(160, 16, 224, 80));
        for (var i = 0; i < 8; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(230, 57, 70) : new SKColor(40, 100, 220);
            c.DrawRect(new SKRect(160 + (i * 8), 16, 168 + (i * 8), 80), paint);
        }

        c.Restore();

        var skin = Skins[index % Skins.Length];
        var hair = Hairs[(index / 3) % Hairs.Length];
        const float cx = 112, cy = 132, r = 66;
        paint.Color = hair;
        c.DrawCircle(cx, cy - 12, r + 8, paint);
        paint.Color = skin;
        c.DrawCircle(cx, cy + 4, r, paint);
        paint.Color = hair;
        c.DrawOval(new SKRect(cx - r, cy - r - 4, cx + r, cy - 18), paint);
        if (index % 2 == 0)
        {
            c.DrawCircle(cx - r - 2, cy - 24, 16, paint);
            c.DrawCircle(cx + r + 2, cy - 24, 16, paint);
        }

        // Eyes; an amblyopia sample wears a small patch, as many children do while they train.
        paint.Color = new SKColor(40, 30, 25);
        c.DrawCircle(cx - 24, cy + 2, 8, paint);
        if (type == 2)
        {
            paint.Color = new SKColor(255, 138, 101);
            c.DrawOval(new SKRect(cx + 8, cy - 14, cx + 42, cy + 16), paint);
            paint.Color = new SKColor(255, 255, 255, 160);
            c.DrawCircle(cx + 25, cy + 1, 5, paint);
        }
        else
        {
            c.DrawCircle(cx + 24, cy + 2, 8, paint);
        }

        paint.Color = new SKColor(255, 138, 128, 150);
        c.DrawCircle(cx - 42, cy + 26, 10, paint);
        c.DrawCircle(cx + 42, cy + 26, 10, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = new SKColor(120, 50, 40);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(cx - 20, cy + 32);
            builder.QuadTo(cx, cy + 50, cx + 20, cy + 32);
            using var smile = builder.Detach();
            c.DrawPath(smile, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(59, 42, 32, 220);
        c.DrawRoundRect(new SKRect(146, 188, 232, 232), 18, 18, paint);
        using var font = new SKFont(typeface, 26);
        paint.Color = SKColors.White;
        c.DrawText("示例", 189, 219, SKTextAlign.Center, font, paint);
    }
}
