/*
 * Asks the picture store for two textures, giving each a key, a pixel size and a callback that
 * paints it with plain shapes, so the methods share no state.
 */
using System.Globalization;
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.CutFruit;

/// <summary>White pictures that particles tint with a fruit's juice: a round drop and a splat with spatters.</summary>
public static class SplashPictures
{
    public const string DropKey = "Pictures/CutFruit/drop.png";
    public const string SplatKey = "Pictures/CutFruit/splat.png";

    public static Texture Drop(IPictureStore store) => store.Picture(DropKey, 64, 64, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(32, 32, 27, paint);
        // Over the solid disc this changes nothing; it shows only from radius 27 to 31, as a
        // half-clear rim.
        paint.Color = new SKColor(255, 255, 255, 120);
        canvas.DrawCircle(32, 32, 31, paint);
    });

    public static Texture Splat(IPictureStore store) => store.Picture(SplatKey, 256, 256, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 235) };
        // The fixed seed repeats the shape; the spatters draw on it after the outline, so changing
        // the lobe count moves them too.
        var random = new Random(7);
        var outline = new System.Text.StringBuilder();
        const int lobes = 14;
        for (var i = 0; i < lobes * 2; i++)
        {
            var a = i * MathF.PI / lobes;
            // Even points are tips at 62 to 87, odd ones notches at 44 to 53, so the outline
            // always zigzags.
            var r = i % 2 == 0 ? 62 + random.Next(0, 26) : 44 + random.Next(0, 10);
            // A decimal comma from the current culture would break the path data.
            outline.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? 'M' : 'L')}{128 + (MathF.Cos(a) * r)} {128 + (MathF.Sin(a) * r)} ");
        }

        using var path = SKPath.ParseSvgPathData(outline.Append('Z').ToString());
        using var smooth = new SKPaint { IsAntialias = true, Color = paint.Color, PathEffect = SKPathEffect.CreateCorner(18) };
        canvas.DrawPath(path, smooth);
        for (var i = 0; i < 12; i++)
        {
            var a = random.NextSingle() * 2 * MathF.PI;
            // Starts at 88, just past the longest tip.
            var d = 88 + (random.NextSingle() * 30);
            canvas.DrawCircle(128 + (MathF.Cos(a) * d), 128 + (MathF.Sin(a) * d), 4 + (random.NextSingle() * 7), paint);
        }
    });
}
