using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A sprite in its rectangle, tinted by its colour: stretched, 9-sliced by the sprite's border,
/// tiled, or filled part-way. Without a sprite it is a plain rectangle of its colour. Life cycle:
/// like every graphic it writes its triangles each time its canvas draws. Sizes taken from the
/// sprite (slice borders, tiles, the native size) are its pixels divided by its pixels per unit
/// and multiplied by the canvas's reference pixels per unit, so 100 and 100 keep one unit a pixel.
/// </summary>
public sealed class Image : Graphic
{
    internal override bool DrawsWithinRect => true;

    public Sprite? Sprite;

    public ImageType Type = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>Sliced images draw their middle part.</summary>
    public bool FillCenter = true;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Which edge or, for radial fills, which side the fill starts from (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin;

    /// <summary>Radial fills sweep clockwise.</summary>
    public bool FillClockwise = true;

    /// <summary>The part shown, 0 to 1.</summary>
    public float FillAmount = 1f;

    private static readonly float[] Xs = new float[4];
    private static readonly float[] Ys = new float[4];
    private static readonly float[] Us = new float[4];
    private static readonly float[] Vs = new float[4];

    /// <summary>Canvas units per sprite pixel on this image's canvas.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var ppu = Sprite is { PixelsPerUnit: > 0 } s ? s.PixelsPerUnit : 100f;
            return (Canvas?.ReferencePixelsPerUnit ?? 100f) / ppu;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (in units, see <see cref="UnitsPerPixel"/>).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var size = Sprite.Size * UnitsPerPixel;
        RectTransform.SetSizeWithCurrentAnchors(0, size.X);
        RectTransform.SetSizeWithCurrentAnchors(1, size.Y);
    }

    protected internal override void Populate(UIDrawContext context, Rect rect)
    {
        var color = context.Pack(Color);
        if (Sprite is null)
        {
            context.UseTexture(null);
            if (Type == ImageType.Filled)
                Fill(context, rect, new Rect(0, 0, 1, 1), color);
            else
                context.Rect(rect, new Rect(0, 0, 1, 1), color);
            return;
        }

        context.UseTexture(Sprite.Texture);
        switch (Type)
        {
            case ImageType.Sliced when Sprite.HasBorder:
                Sliced(context, rect, color);
                break;
            case ImageType.Tiled:
                Tiled(context, rect, color);
                break;
            case ImageType.Filled:
                Fill(context, Aspect(rect), Sprite.UvRect, color);
                break;
            default:
                context.Rect(Aspect(rect), Sprite.UvRect, color);
                break;
        }
    }

    private Rect Aspect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Size.Y <= 0 || rect.Height <= 0)
            return rect;
        var want = Sprite.Size.X / Sprite.Size.Y;
        if (rect.Width / rect.Height > want)
        {
            var w = rect.Height * want;
            return new Rect(rect.X + ((rect.Width - w) / 2), rect.Y, w, rect.Height);
        }

        var h = rect.Width / want;
        return new Rect(rect.X, rect.Y + ((rect.Height - h) / 2), rect.Width, h);
    }

    private void Sliced(UIDrawContext context, Rect rect, uint color)
    {
        var s = Sprite!;
        var uv = s.UvRect;
        var b = s.Border; // left, bottom, right, top, in pixels
        var k = UnitsPerPixel;
        float l = b.X * k, bo = b.Y * k, r = b.Z * k, t = b.W * k;

        // Borders wider than the rectangle shrink together so that the corners meet.
        if (l + r > rect.Width && l + r > 0)
        {
            var f = rect.Width / (l + r);
            l *= f;
            r *= f;
        }

        if (bo + t > rect.Height && bo + t > 0)
        {
            var f = rect.Height / (bo + t);
            bo *= f;
            t *= f;
        }

        float tw = s.Texture.Width, th = s.Texture.Height;
        Xs[0] = rect.X;
        Xs[1] = rect.X + l;
        Xs[2] = rect.XMax - r;
        Xs[3] = rect.XMax;
        Ys[0] = rect.Y;
        Ys[1] = rect.Y + bo;
        Ys[2] = rect.YMax - t;
        Ys[3] = rect.YMax;
        Us[0] = uv.X;
        Us[1] = uv.X + (b.X / tw);
        Us[2] = uv.XMax - (b.Z / tw);
        Us[3] = uv.XMax;

        // Texture v grows downwards: the bottom row of cells samples the bottom of the region.
        Vs[0] = uv.YMax;
        Vs[1] = uv.YMax - (b.Y / th);
        Vs[2] = uv.Y + (b.W / th);
        Vs[3] = uv.Y;
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter)
                    continue;
                var cell = new Rect(Xs[i], Ys[j], Xs[i + 1] - Xs[i], Ys[j + 1] - Ys[j]);
                if (cell.Width <= 0 || cell.Height <= 0)
                    continue;
                context.Rect(cell, new Rect(Us[i], Vs[j + 1], Us[i + 1] - Us[i], Vs[j] - Vs[j + 1]), color);
            }
        }
    }

    private void Tiled(UIDrawContext context, Rect rect, uint color)
    {
        var s = Sprite!;
        var tile = s.Size * UnitsPerPixel;
        if (tile.X <= 0 || tile.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        var uv = s.UvRect;
        var whole = s.Region == new Rect(0, 0, s.Texture.Width, s.Texture.Height);
        if (whole)
        {
            // One quad with repeating texture coordinates; the pattern starts at the lower-left corner.
            s.Texture.Repeat = true;
            var nx = rect.Width / tile.X;
            var ny = rect.Height / tile.Y;
            context.Rect(rect, new Rect(0, 1 - ny, nx, ny), color);
            return;
        }

        // A sprite inside a larger texture cannot repeat: one quad per tile, the last ones cut.
        for (var y = rect.Y; y < rect.YMax - 1e-3f; y += tile.Y)
        {
            var h = MathF.Min(tile.Y, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax - 1e-3f; x += tile.X)
            {
                var w = MathF.Min(tile.X, rect.XMax - x);
                var fu = w / tile.X;
                var fv = h / tile.Y;
                context.Rect(new Rect(x, y, w, h), new Rect(uv.X, uv.YMax - (uv.Height * fv), uv.Width * fu, uv.Height * fv), color);
            }
        }
    }

    private void Fill(UIDrawContext context, Rect rect, Rect uv, uint color)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        if (amount <= 0)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = rect.Width * amount;
                    var uw = uv.Width * amount;
                    if (FillOrigin == 1)
                        context.Rect(new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), color);
                    else
                        context.Rect(new Rect(rect.X, rect.Y, w, rect.Height), new Rect(uv.X, uv.Y, uw, uv.Height), color);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var h = rect.Height * amount;
                    var vh = uv.Height * amount;
                    if (FillOrigin == 1)
                        context.Rect(new Rect(rect.X, rect.YMax - h, rect.Width, h), new Rect(uv.X, uv.Y, uv.Width, vh), color);
                    else
                        context.Rect(new Rect(rect.X, rect.Y, rect.Width, h), new Rect(uv.X, uv.YMax - vh, uv.Width, vh), color);
                    break;
                }

            default:
                Radial(context, rect, uv, color, amount);
                break;
        }
    }

    /// <summary>
    /// A fan around the centre. Angles are measured in the rectangle's own proportions, so a quarter
    /// of the amount covers a quarter of the rectangle whatever its shape.
    /// </summary>
    private void Radial(UIDrawContext context, Rect rect, Rect uv, uint color, float amount)
    {
        var start = (FillOrigin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = 360f * amount * (FillClockwise ? -1 : 1);
        var end = start + sweep;
        var centre = context.Vertex(rect.Center, UvAt(rect, uv, rect.Center), color);
        var previous = context.Vertex(Edge(rect, start), UvAt(rect, uv, Edge(rect, start)), color);

        // Corners lie at 45, 135, 225 and 315 degrees; each one passed adds a fan point.
        var step = FillClockwise ? -90f : 90f;
        var corner = FillClockwise ? (MathF.Ceiling((start - 45f) / 90f) * 90f) - 45f : (MathF.Floor((start - 45f) / 90f) * 90f) + 135f;
        while (FillClockwise ? corner > end : corner < end)
        {
            var p = Edge(rect, corner);
            var next = context.Vertex(p, UvAt(rect, uv, p), color);
            context.Triangle(centre, previous, next);
            previous = next;
            corner += step;
        }

        var last = Edge(rect, end);
        context.Triangle(centre, previous, context.Vertex(last, UvAt(rect, uv, last), color));
    }

    private static Vector2 Edge(Rect rect, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return rect.Center + (d * rect.Size / 2);
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 p) =>
        new(uv.X + ((p.X - rect.X) / rect.Width * uv.Width), uv.YMax - ((p.Y - rect.Y) / rect.Height * uv.Height));
}
