using System.Numerics;
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Classify;

/// <summary>
/// The sorting machine's pictures, drawn at 100 pixels a world unit: a white ball for tinting with
/// a dark rim that holds on every raster, bars for the walls and the arm, the gate frames, the
/// glow and ring effects, and the machine's see-through back.
/// </summary>
public static class ClassifyPictures
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The rim colour of every piece: dark enough to stand out on light and dark stripes.</summary>
    public static readonly SKColor Rim = new(0x2A, 0x18, 0x10);

    /// <summary>A white disc with a thick dark rim, to be tinted by the ball's colour.</summary>
    public static Sprite Ball(IPictureStore store, float diameter)
    {
        var px = (int)MathF.Round(diameter * PixelsPerUnit);
        var texture = store.Picture($"Classify/ball-{px}.png", px, px, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Rim };
            c.DrawCircle(px / 2f, px / 2f, px / 2f, paint);
            paint.Color = SKColors.White;
            c.DrawCircle(px / 2f, px / 2f, (px / 2f) - (px * 0.09f), paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = "ball" };
    }

    /// <summary>The shine on a ball: a soft white spot up and to the left.</summary>
    public static Sprite Shine(IPictureStore store, float diameter)
    {
        var px = (int)MathF.Round(diameter * PixelsPerUnit);
        var texture = store.Picture($"Classify/shine-{px}.png", px, px, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(px * 0.36f, px * 0.34f), px * 0.22f, [new SKColor(255, 255, 255, 210), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            c.DrawCircle(px * 0.36f, px * 0.34f, px * 0.22f, paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = "shine" };
    }

    /// <summary>A rounded bar of a fill colour with the dark rim, for walls and the arm.</summary>
    public static Sprite Bar(IPictureStore store, string name, Vector2 size, SKColor fill)
    {
        int w = (int)MathF.Round(size.X * PixelsPerUnit), h = (int)MathF.Round(size.Y * PixelsPerUnit);
        var texture = store.Picture($"Classify/{name}.png", w, h, c =>
        {
            var r = MathF.Min(w, h) / 2f;
            using var paint = new SKPaint { IsAntialias = true, Color = Rim };
            c.DrawRoundRect(new SKRect(0, 0, w, h), r, r, paint);
            var inset = MathF.Min(6f, MathF.Min(w, h) * 0.22f);
            paint.Color = fill;
            c.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), r - inset, r - inset, paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = name };
    }

    /// <summary>A gate's frame: a thick rounded border in the gate's colour round a pale, half see-through middle.</summary>
    public static Sprite GateFrame(IPictureStore store, string name, Vector2 size, SKColor fill)
    {
        int w = (int)MathF.Round(size.X * PixelsPerUnit), h = (int)MathF.Round(size.Y * PixelsPerUnit);
        var texture = store.Picture($"Classify/{name}.png", w, h, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Rim };
            c.DrawRoundRect(new SKRect(0, 0, w, h), 34, 34, paint);
            paint.Color = fill;
            c.DrawRoundRect(new SKRect(6, 6, w - 6, h - 6), 28, 28, paint);
            paint.Color = new SKColor(255, 255, 255, 150);
            c.DrawRoundRect(new SKRect(22, 22, w - 22, h - 22), 18, 18, paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = name };
    }

    /// <summary>A soft round glow, white for tinting.</summary>
    public static Sprite Glow(IPictureStore store)
    {
        const int px = 256;
        var texture = store.Picture("Classify/glow.png", px, px, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(px / 2f, px / 2f), px / 2f, [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(px / 2f, px / 2f, px / 2f, paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = "glow" };
    }

    /// <summary>A thick white ring with a dark edge, for tinting: the flash at the drop point.</summary>
    public static Sprite Ring(IPictureStore store, float diameter)
    {
        var px = (int)MathF.Round(diameter * PixelsPerUnit);
        var texture = store.Picture($"Classify/ring-{px}.png", px, px, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Rim, StrokeWidth = px * 0.16f };
            c.DrawCircle(px / 2f, px / 2f, (px / 2f) - (px * 0.09f), paint);
            paint.Color = SKColors.White;
            paint.StrokeWidth = px * 0.09f;
            c.DrawCircle(px / 2f, px / 2f, (px / 2f) - (px * 0.09f), paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = "ring" };
    }

    /// <summary>The machine's back: a pale rounded panel, drawn half see-through so the raster shows.</summary>
    public static Sprite Backdrop(IPictureStore store, Vector2 size)
    {
        int w = (int)MathF.Round(size.X * 40), h = (int)MathF.Round(size.Y * 40);
        var texture = store.Picture("Classify/backdrop.png", w, h, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 240, 120) };
            c.DrawRoundRect(new SKRect(0, 0, w, h), 24, 24, paint);
        });
        return new Sprite(texture, pixelsPerUnit: 40) { Name = "backdrop" };
    }

    /// <summary>A dot for the sparks of a gate.</summary>
    public static Texture Spark(IPictureStore store) => store.Picture("Classify/spark.png", 64, 64, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32, [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 32, paint);
    });
}
