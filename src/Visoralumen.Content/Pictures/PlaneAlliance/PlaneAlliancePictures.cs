using System.Numerics;
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.PlaneAlliance;

/// <summary>
/// The odd-one-out game's pictures: the falling pieces (an emoji icon, lightened so a red or green
/// tint keeps its detail, inside a dark outline and a white rim that hold on any raster) and the
/// backgrounds, mostly clear so the raster shows through them.
/// </summary>
public static class PlaneAlliancePictures
{
    /// <summary>Width and height of a piece in world units, rim included.</summary>
    public const float PieceSize = 1.1f;

    private const int PiecePixels = 256;
    private const int BackWidth = 768;
    private const int BackHeight = 480;

    /// <summary>The picture of one piece, made from the emoji icon <paramref name="icon"/>.</summary>
    public static Sprite Piece(IPictureStore store, string icon)
    {
        var texture = store.Picture($"Pictures/PlaneAlliance/{icon}.png", PiecePixels, PiecePixels, c =>
        {
            const float margin = 22f;
            var size = PiecePixels - (2 * margin);
            Silhouette(c, icon, margin, size, SKColors.White, 14f);
            Silhouette(c, icon, margin, size, new SKColor(0x2A, 0x18, 0x10), 7f);

            // Lightened towards white, so a tinted copy still shows every part of the icon.
            float[] lighten =
            [
                0.62f, 0, 0, 0, 0.38f,
                0, 0.62f, 0, 0, 0.38f,
                0, 0, 0.62f, 0, 0.38f,
                0, 0, 0, 1, 0,
            ];
            using var light = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(lighten) };
            c.SaveLayer(light);
            Icon(c, icon, margin, size);
            c.Restore();
        });
        return new Sprite(texture, pixelsPerUnit: PiecePixels / PieceSize) { Name = icon };
    }

    /// <summary>The backgrounds: a day sky, an evening sky and a night sky, each see-through in its middle and
    /// wide enough for a landscape window; a tall window shows its middle.</summary>
    public static Sprite[] Backgrounds(IPictureStore store) =>
    [
        Back(store, "day", new SKColor(120, 200, 255), new SKColor(200, 240, 255), new SKColor(110, 200, 110), stars: false),
        Back(store, "evening", new SKColor(255, 170, 120), new SKColor(255, 225, 170), new SKColor(150, 170, 90), stars: false),
        Back(store, "night", new SKColor(40, 60, 130), new SKColor(90, 110, 190), new SKColor(50, 100, 90), stars: true),
    ];

    private static Sprite Back(IPictureStore store, string name, SKColor top, SKColor bottom, SKColor hills, bool stars)
    {
        var texture = store.Picture($"Pictures/PlaneAlliance/back-{name}.png", BackWidth, BackHeight, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };

            // A light wash of sky over the raster, stronger at the top and bottom edges.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, BackHeight),
                [top.WithAlpha(150), top.WithAlpha(60), bottom.WithAlpha(40), bottom.WithAlpha(110)],
                [0f, 0.3f, 0.7f, 1f],
                SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, BackWidth, BackHeight, paint);
            paint.Shader = null;

            // Sun or moon in the middle, low enough to stay in view in a wide window.
            const float skyX = BackWidth / 2f, skyY = 112f;
            if (stars)
            {
                var random = new Random(17);
                paint.Color = new SKColor(255, 245, 190, 220);
                for (var i = 0; i < 60; i++)
                    c.DrawCircle(random.NextSingle() * BackWidth, random.NextSingle() * BackHeight * 0.75f, 1.2f + (random.NextSingle() * 1.6f), paint);
                paint.Color = new SKColor(255, 240, 170, 230);
                c.DrawCircle(skyX, skyY, 26, paint);
                paint.Color = top.WithAlpha(255);
                c.DrawCircle(skyX + 12, skyY - 8, 22, paint);
            }
            else
            {
                paint.Color = new SKColor(255, 230, 120, 200);
                c.DrawCircle(skyX, skyY, 30, paint);
            }

            foreach (var (x, y, k) in new[] { (70f, 150f, 1f), (290f, 200f, 0.7f), (470f, 150f, 0.8f), (660f, 210f, 1f), (180f, 300f, 0.6f), (560f, 320f, 0.7f) })
                Cloud(c, x, y, k, new SKColor(255, 255, 255, stars ? (byte)70 : (byte)170));

            // Two soft hills along the bottom.
            paint.Color = hills.WithAlpha(150);
            using (var back = SKPath.ParseSvgPathData($"M0 {BackHeight} L0 410 Q120 360 250 405 T520 400 T{BackWidth} 395 L{BackWidth} {BackHeight} Z"))
                c.DrawPath(back, paint);
            paint.Color = hills.WithAlpha(200);
            using (var front = SKPath.ParseSvgPathData($"M0 {BackHeight} L0 445 Q160 415 330 448 T{BackWidth} 440 L{BackWidth} {BackHeight} Z"))
                c.DrawPath(front, paint);
        });
        return new Sprite(texture, pixelsPerUnit: BackHeight / 10f) { Name = "back-" + name };
    }

    private static void Cloud(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        foreach (var (dx, dy, r) in new[] { (0f, 0f, 26f), (28f, -10f, 30f), (58f, 0f, 24f), (30f, 10f, 24f) })
            c.DrawCircle(x + (dx * scale), y + (dy * scale), r * scale, paint);
    }

    /// <summary>The icon's shape grown by <paramref name="grow"/> pixels, filled with one colour.</summary>
    private static void Silhouette(SKCanvas c, string icon, float at, float size, SKColor color, float grow)
    {
        using var filter = SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn), SKImageFilter.CreateDilate(grow, grow));
        using var paint = new SKPaint { ImageFilter = filter };
        c.SaveLayer(paint);
        Icon(c, icon, at, size);
        c.Restore();
    }

    private static void Icon(SKCanvas c, string icon, float at, float size)
    {
        c.Save();
        c.Translate(at, at);
        IconSet.Draw(c, icon, size);
        c.Restore();
    }

    /// <summary>The tints of the two copies of a piece.</summary>
    public static (Engine.Mathematics.Color Red, Engine.Mathematics.Color Green) Tints() =>
        (new Engine.Mathematics.Color(1f, 0.32f, 0.32f), new Engine.Mathematics.Color(0.3f, 0.95f, 0.35f));

    /// <summary>How far the two copies lie apart, in world units, so both colours show.</summary>
    public static Vector3 Parting => new(0.05f, 0.03f, 0);
}
