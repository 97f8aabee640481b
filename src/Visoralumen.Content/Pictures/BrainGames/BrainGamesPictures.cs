using System.Globalization;
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.BrainGames;

/// <summary>
/// The brain games' own pictures: a lit and a dark star for the ratings, and the disc behind an
/// open stage's number. Drawn at the kit's density when the scene is built.
/// </summary>
public static class BrainGamesPictures
{
    /// <summary>A gold star with a darker rim; the rating's lit star.</summary>
    public static Sprite StarOn(IPictureStore store, float size) =>
        Star(store, "on", size, new SKColor(255, 196, 30), new SKColor(214, 126, 0));

    /// <summary>A pale grey star with a grey rim; the rating's dark star, still clearly a star.</summary>
    public static Sprite StarOff(IPictureStore store, float size) =>
        Star(store, "off", size, new SKColor(222, 214, 204), new SKColor(150, 138, 126));

    /// <summary>A round orange disc with a light rim, behind an open stage's number.</summary>
    public static Sprite Pass(IPictureStore store, float size)
    {
        var s = Px(size);
        var key = string.Create(CultureInfo.InvariantCulture, $"BrainGames/pass-{s}.png");
        var texture = store.Picture(key, s, s, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(194, 65, 12) };
            c.DrawCircle(s / 2f, s / 2f, (s / 2f) - 2, paint);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Px(4), Color = new SKColor(255, 194, 51) };
            c.DrawCircle(s / 2f, s / 2f, (s / 2f) - Px(4), rim);
        });
        return new Sprite(texture, pixelsPerUnit: KitPictures.PixelsPerUnit) { Name = key };
    }

    private static Sprite Star(IPictureStore store, string look, float size, SKColor fill, SKColor rim)
    {
        var s = Px(size);
        var key = string.Create(CultureInfo.InvariantCulture, $"BrainGames/star-{look}-{s}.png");
        var texture = store.Picture(key, s, s, c =>
        {
            using var path = StarPath(s / 2f, s * 0.53f, s * 0.47f, s * 0.2f);
            using var paint = new SKPaint { IsAntialias = true, Color = fill };
            c.DrawPath(path, paint);
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2, s * 0.06f), StrokeJoin = SKStrokeJoin.Round, Color = rim };
            c.DrawPath(path, stroke);
        });
        return new Sprite(texture, pixelsPerUnit: KitPictures.PixelsPerUnit) { Name = key };
    }

    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 5 * i) - (MathF.PI / 2);
            var r = i % 2 == 0 ? outer : inner;
            d.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? 'M' : 'L')}{cx + (r * MathF.Cos(a))} {cy + (r * MathF.Sin(a))} ");
        }

        return SKPath.ParseSvgPathData(d.Append('Z').ToString());
    }

    private static int Px(float units) => (int)MathF.Round(units * KitPictures.Density);
}
