using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.JumpJump;

/// <summary>
/// The box game's textures: bright patterns (stripes, dots, checks, a gift ribbon, stars, zigzags)
/// inside a dark frame. Every face of a box shows the whole picture, so the frame draws the box's
/// edges dark and each box stands out on any raster; the character's head and body use the
/// pattern inside the frame.
/// </summary>
public static class JumpJumpTextures
{
    public const int Size = 128;

    /// <summary>Share of the picture the frame takes on each side, so meshes can keep to the inside.</summary>
    public const float Frame = 10f / Size;

    private static readonly SKColor Ink = new(0x2A, 0x18, 0x10);

    /// <summary>Pattern names with their ground and figure colours.</summary>
    private static readonly (string Name, SKColor Ground, SKColor Figure)[] Kinds =
    [
        ("stripes", new SKColor(0xFF, 0xB3, 0x47), new SKColor(0xFF, 0xF1, 0xD0)),
        ("dots", new SKColor(0x4F, 0xA8, 0xF0), new SKColor(0xE8, 0xF6, 0xFF)),
        ("checks", new SKColor(0x6C, 0xCB, 0x5F), new SKColor(0xD9, 0xF7, 0xC9)),
        ("ribbon", new SKColor(0xF2, 0x5C, 0x8A), new SKColor(0xFF, 0xE0, 0x5A)),
        ("stars", new SKColor(0x9B, 0x7B, 0xF2), new SKColor(0xFF, 0xF4, 0xB8)),
        ("zigzag", new SKColor(0x3F, 0xC8, 0xC0), new SKColor(0xFF, 0xFF, 0xFF)),
    ];

    public static IReadOnlyList<Texture> All(IPictureStore store)
    {
        var list = new List<Texture>(Kinds.Length);
        foreach (var (name, ground, figure) in Kinds)
            list.Add(store.Picture($"Pictures/JumpJump/{name}.png", Size, Size, c => Draw(c, name, ground, figure)));
        return list;
    }

    private static void Draw(SKCanvas c, string name, SKColor ground, SKColor figure)
    {
        c.Clear(ground);
        using var paint = new SKPaint { IsAntialias = true, Color = figure };
        switch (name)
        {
            case "stripes":
                for (var x = -Size; x < Size * 2; x += 32)
                {
                    using var b = new SKPathBuilder();
                    b.MoveTo(x, 0);
                    b.LineTo(x + 14, 0);
                    b.LineTo(x + 14 + Size, Size);
                    b.LineTo(x + Size, Size);
                    b.Close();
                    using var band = b.Detach();
                    c.DrawPath(band, paint);
                }

                break;
            case "dots":
                for (var y = 0; y < 4; y++)
                {
                    for (var x = 0; x < 4; x++)
                        c.DrawCircle(20 + (x * 29) + (y % 2 * 14), 20 + (y * 29), 8, paint);
                }

                break;
            case "checks":
                for (var y = 0; y < 4; y++)
                {
                    for (var x = 0; x < 4; x++)
                    {
                        if ((x + y) % 2 == 0)
                            c.DrawRect(x * 32, y * 32, 32, 32, paint);
                    }
                }

                break;
            case "ribbon":
                c.DrawRect((Size / 2) - 12, 0, 24, Size, paint);
                c.DrawRect(0, (Size / 2) - 12, Size, 24, paint);
                paint.Color = figure.WithAlpha(255);
                c.DrawCircle(Size / 2, Size / 2, 18, paint);
                break;
            case "stars":
                for (var y = 0; y < 3; y++)
                {
                    for (var x = 0; x < 3; x++)
                        Star(c, 24 + (x * 40) + (y % 2 * 10), 26 + (y * 38), 13, paint);
                }

                break;
            default:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 9;
                paint.StrokeJoin = SKStrokeJoin.Round;
                for (var y = 18; y < Size; y += 30)
                {
                    using var b = new SKPathBuilder();
                    b.MoveTo(0, y);
                    for (var x = 0; x <= Size; x += 16)
                        b.LineTo(x, y + ((x / 16) % 2 == 0 ? 0 : 12));
                    using var zig = b.Detach();
                    c.DrawPath(zig, paint);
                }

                break;
        }

        // The dark frame, with a light line inside it so the edge shows on dark stripes too.
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Ink };
        c.DrawRect(0, 0, Size, Size, frame);
        frame.StrokeWidth = 3;
        frame.Color = new SKColor(255, 255, 255, 200);
        c.DrawRect(8, 8, Size - 16, Size - 16, frame);
    }

    private static void Star(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var d = i % 2 == 0 ? r : r * 0.45f;
            var p = new SKPoint(x + (MathF.Cos(a) * d), y + (MathF.Sin(a) * d));
            if (i == 0)
                b.MoveTo(p);
            else
                b.LineTo(p);
        }

        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, paint);
    }
}
