using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures;

/// <summary>
/// The kit's pictures, drawn with SkiaSharp when a scene is built: rounded faces with a light top
/// highlight and a darker lower lip, soft shadows, rings, tiles and icons. Every picture is drawn
/// at <see cref="Density"/> pixels per canvas unit so it stays crisp on large windows; rounded
/// pictures carry slice borders so one small picture serves every size.
/// </summary>
public static class KitPictures
{
    /// <summary>Picture pixels per canvas unit.</summary>
    public const float Density = 2f;

    /// <summary>Sprite density that makes one picture pixel half a canvas unit on a canvas at 100.</summary>
    public const float PixelsPerUnit = 100f * Density;

    /// <summary>How far (units) the lower lip of a face shows below its top surface.</summary>
    public const float Lip = 4f;

    /// <summary>Blur reach (units) of a shadow around its box.</summary>
    public const float ShadowMargin = 12f;

    /// <summary>
    /// A rounded rectangle of <paramref name="fill"/> with a soft highlight on its upper part, a
    /// darker lip along its bottom and an optional outline, sliced at its corners.
    /// </summary>
    public static Sprite Face(IPictureStore store, Color fill, float radius, Color? outline = null)
    {
        var r = Px(radius);
        var lip = Px(Lip);
        var size = (2 * r) + 8;
        var key = $"Kit/face-{Hex(fill)}-{(outline is { } o ? Hex(o) : "none")}-{r}.png";
        var texture = store.Picture(key, size, size, c =>
        {
            var box = new SKRect(0.5f, 0.5f, size - 0.5f, size - 0.5f);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Color = Sk(Shade(fill, 0.82f));
            c.DrawRoundRect(box, r, r, paint);
            var top = new SKRect(box.Left, box.Top, box.Right, box.Bottom - lip);
            paint.Color = Sk(fill);
            c.DrawRoundRect(top, r, r, paint);
            using (var shine = new SKPaint { IsAntialias = true })
            {
                shine.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, top.Top),
                    new SKPoint(0, top.Top + (r * 1.1f)),
                    [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)],
                    SKShaderTileMode.Clamp);
                var inset = new SKRect(top.Left + 3, top.Top + 2, top.Right - 3, top.Bottom);
                c.DrawRoundRect(inset, r - 3, r - 3, shine);
            }

            if (outline is { } line)
            {
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Px(3), Color = Sk(line) };
                var half = stroke.StrokeWidth / 2;
                c.DrawRoundRect(new SKRect(box.Left + half, box.Top + half, box.Right - half, box.Bottom - half), r - half, r - half, stroke);
            }
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit, border: new Vector4(r + 2, r + 2, r + 2, r + 2)) { Name = key };
    }

    /// <summary>A flat rounded rectangle (plates, tracks), sliced at its corners, with a thin outline when one is given.</summary>
    public static Sprite Plate(IPictureStore store, Color fill, float radius, Color? outline = null)
    {
        var r = Px(radius);
        var size = (2 * r) + 4;
        var key = outline is { } o ? $"Kit/plate-{Hex(fill)}-{Hex(o)}-{r}.png" : $"Kit/plate-{Hex(fill)}-{r}.png";
        var texture = store.Picture(key, size, size, c =>
        {
            var box = new SKRect(0.5f, 0.5f, size - 0.5f, size - 0.5f);
            using var paint = new SKPaint { IsAntialias = true, Color = Sk(fill) };
            c.DrawRoundRect(box, r, r, paint);
            if (outline is { } line)
            {
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Px(3), Color = Sk(line) };
                var half = stroke.StrokeWidth / 2;
                c.DrawRoundRect(new SKRect(box.Left + half, box.Top + half, box.Right - half, box.Bottom - half), r - half, r - half, stroke);
            }
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit, border: new Vector4(r + 1, r + 1, r + 1, r + 1)) { Name = key };
    }

    /// <summary>
    /// The soft shadow of a rounded box: the picture reaches <see cref="ShadowMargin"/> units
    /// beyond the box on every side, so its image is placed that much larger than the box.
    /// </summary>
    public static Sprite Shadow(IPictureStore store, float radius)
    {
        var r = Px(radius);
        var m = Px(ShadowMargin);
        var size = (2 * (r + m)) + 8;
        var key = $"Kit/shadow-{r}.png";
        var texture = store.Picture(key, size, size, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(80, 40, 0, 70) };
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, m / 2.6f);
            c.DrawRoundRect(new SKRect(m, m, size - m, size - m), r, r, paint);
        });
        var b = r + m + 2;
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit, border: new Vector4(b, b, b, b)) { Name = key };
    }

    /// <summary>A ring of a given thickness (units) in a square picture of <paramref name="diameter"/> units.</summary>
    public static Sprite Ring(IPictureStore store, Color color, float diameter, float thickness)
    {
        var d = Px(diameter);
        var t = Px(thickness);
        var key = $"Kit/ring-{Hex(color)}-{d}-{t}.png";
        var texture = store.Picture(key, d, d, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = t, Color = Sk(color), StrokeCap = SKStrokeCap.Round };
            c.DrawCircle(d / 2f, d / 2f, (d - t) / 2f - 1, paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = key };
    }

    /// <summary>A tile for tiled images: a warm square with a little star in its middle.</summary>
    public static Sprite StarTile(IPictureStore store, Color back, Color star, float size)
    {
        var s = Px(size);
        var key = $"Kit/tile-{Hex(back)}-{Hex(star)}-{s}.png";
        var texture = store.Picture(key, s, s, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Sk(back) };
            c.DrawRect(new SKRect(0, 0, s, s), paint);
            paint.Color = Sk(star);
            c.DrawPath(StarPath(s / 2f, s / 2f, s * 0.3f, s * 0.13f), paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = key };
    }

    /// <summary>A landscape picture (sky, sun, hills) for raw images and picture cards.</summary>
    public static Texture Landscape(IPictureStore store, int width, int height) =>
        store.Picture($"Kit/landscape-{width}x{height}.png", width, height, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(120, 200, 255), new SKColor(255, 236, 200)], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(0, 0, width, height), paint);
            paint.Shader = null;
            paint.Color = new SKColor(255, 196, 40);
            c.DrawCircle(width * 0.78f, height * 0.28f, height * 0.14f, paint);
            paint.Color = new SKColor(110, 190, 90);
            c.DrawOval(new SKRect(-width * 0.2f, height * 0.62f, width * 0.7f, height * 1.4f), paint);
            paint.Color = new SKColor(80, 160, 80);
            c.DrawOval(new SKRect(width * 0.35f, height * 0.7f, width * 1.3f, height * 1.5f), paint);
        });

    /// <summary>A rounded downward chevron (a dropdown's arrow) in a square picture of <paramref name="size"/> units.</summary>
    public static Sprite Chevron(IPictureStore store, Color color, float size)
    {
        var s = Px(size);
        var key = $"Kit/chevron-{Hex(color)}-{s}.png";
        var texture = store.Picture(key, s, s, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.14f, Color = Sk(color), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            using var path = SKPath.ParseSvgPathData(string.Create(CultureInfo.InvariantCulture, $"M{s * 0.2f} {s * 0.36f} L{s * 0.5f} {s * 0.66f} L{s * 0.8f} {s * 0.36f}"));
            c.DrawPath(path, paint);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = key };
    }

    /// <summary>An icon of the emoji set, <paramref name="size"/> units square.</summary>
    public static Sprite Icon(IPictureStore store, string name, float size)
    {
        var s = Px(size);
        var key = $"Kit/Icons/{name}-{s}.png";
        var texture = store.Picture(key, s, s, c => IconSet.Draw(c, name, s));
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = key };
    }

    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 5 * i) - (MathF.PI / 2);
            var rad = i % 2 == 0 ? outer : inner;
            d.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? 'M' : 'L')}{cx + (rad * MathF.Cos(a))} {cy + (rad * MathF.Sin(a))} ");
        }

        return SKPath.ParseSvgPathData(d.Append('Z').ToString());
    }

    private static int Px(float units) => (int)MathF.Round(units * Density);

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static SKColor Sk(Color c) => new((byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255), (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)Math.Clamp(c.A * 255f, 0, 255));

    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture, $"{Sk(c).Red:x2}{Sk(c).Green:x2}{Sk(c).Blue:x2}{Sk(c).Alpha:x2}");
}
