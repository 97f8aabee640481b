using System.Numerics;
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Dunquil;

/// <summary>
/// The colour-ball game's pieces, drawn white where the game tints them and ringed with a dark
/// edge and a light halo, so each piece stands out on any raster: the ball, blocks, obstacles,
/// the colour changer, halos behind stars and bombs, the finish banner and the lane.
/// </summary>
public static class DunquilPictures
{
    /// <summary>Picture pixels per world unit.</summary>
    public const float PixelsPerUnit = 128f;

    private static readonly SKColor Edge = new(30, 24, 20);

    /// <summary>A white disc with a dark rim, one unit across, for tinting.</summary>
    public static Sprite Disc(IPictureStore store) => Make(store, "disc", 128, 128, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        c.DrawCircle(64, 64, 63, paint);
        paint.Color = Edge;
        c.DrawCircle(64, 64, 58, paint);
        paint.Color = SKColors.White;
        c.DrawCircle(64, 64, 50, paint);
        paint.Color = new SKColor(255, 255, 255, 90);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 30, [new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(48, 44, 30, paint);
    });

    /// <summary>A white rounded block with a dark edge and a light halo, sliced so it serves any size.</summary>
    public static Sprite Block(IPictureStore store) => Sliced(store, "block", SKColors.White, Edge, new SKColor(255, 255, 255, 160));

    /// <summary>An obstacle: near-black with yellow warning stripes along a white edge, sliced.</summary>
    public static Sprite Obstacle(IPictureStore store) => Sliced(store, "obstacle", new SKColor(44, 36, 44), new SKColor(255, 214, 0), SKColors.White);

    /// <summary>The colour changer: a tinted disc with a white swirl and a dark rim.</summary>
    public static Sprite Changer(IPictureStore store) => Make(store, "changer", 128, 128, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 170) };
        c.DrawCircle(64, 64, 63, paint);
        paint.Color = Edge;
        c.DrawCircle(64, 64, 58, paint);
        paint.Color = SKColors.White;
        c.DrawCircle(64, 64, 51, paint);
        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = Edge };
        using var path = SKPath.ParseSvgPathData("M64 64 m-22 0 a22 22 0 1 1 22 22 a14 14 0 1 1 -14 -14 a7 7 0 1 1 7 7");
        c.DrawPath(path, swirl);
    });

    /// <summary>A soft light halo with a dark ring, put behind stars and bombs.</summary>
    public static Sprite Halo(IPictureStore store) => Make(store, "halo", 128, 128, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 210) };
        c.DrawCircle(64, 64, 60, paint);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Edge };
        c.DrawCircle(64, 64, 58, ring);
    });

    /// <summary>The finish banner: a chequered strip with a dark edge, 8 units by 1.</summary>
    public static Sprite Finish(IPictureStore store) => Make(store, "finish", 1024, 128, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Edge };
        c.DrawRoundRect(new SKRect(0, 0, 1024, 128), 24, 24, paint);
        const int cell = 40;
        for (var x = 0; x < 25; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                paint.Color = (x + y) % 2 == 0 ? SKColors.White : new SKColor(20, 20, 20);
                c.DrawRect(new SKRect(12 + (x * cell), 4 + (y * cell), 12 + ((x + 1) * cell), 4 + ((y + 1) * cell)), paint);
            }
        }
    });

    /// <summary>The lane the balls run in: a pale, half-clear plate the raster shows through.</summary>
    public static Sprite Lane(IPictureStore store) => Sliced(store, "lane", new SKColor(255, 255, 255, 40), new SKColor(255, 255, 255, 130), new SKColor(0, 0, 0, 0));

    /// <summary>An icon of the emoji set as a world picture <paramref name="units"/> across.</summary>
    public static Sprite Icon(IPictureStore store, string name, float units = 1f)
    {
        const int size = 128;
        var texture = store.Picture($"Pictures/Dunquil/icon-{name}.png", size, size, c => IconSet.Draw(c, name, size));
        return new Sprite(texture, pixelsPerUnit: size / units) { Name = name };
    }

    private static Sprite Sliced(IPictureStore store, string name, SKColor fill, SKColor edge, SKColor halo) =>
        Make(store, name, 96, 96, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = halo };
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 28, 28, paint);
            paint.Color = edge;
            c.DrawRoundRect(new SKRect(5, 5, 91, 91), 24, 24, paint);
            paint.Color = fill;
            c.DrawRoundRect(new SKRect(13, 13, 83, 83), 17, 17, paint);
        }, border: 32);

    private static Sprite Make(IPictureStore store, string name, int w, int h, Action<SKCanvas> draw, float border = 0)
    {
        var texture = store.Picture($"Pictures/Dunquil/{name}.png", w, h, draw);
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit, border: new Vector4(border)) { Name = name };
    }
}
