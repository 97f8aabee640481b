/*
 * Draws planes from above with SkiaSharp, using the proportions in the PlaneShape tables. Player,
 * Enemy and Boss pick a shape, a picture size and a store key and pass them to Sprite, which gives
 * the store a callback that runs Draw. Draw turns the shares into pixels, joins the parts into one
 * outline and paints from back to front, so the order of its steps decides what covers what. Its
 * helpers share one paint and change its style and colour, so code that follows them must set
 * those again.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.PlaneWars;

/// <summary>
/// The plane shooter's planes, drawn light grey and white inside a dark outline: the game tints
/// each plane red or blue, which colours the body and leaves the outline dark on every raster.
/// Players point up, enemies and bosses down. Each shape has two looks (skins) that differ in
/// their markings.
/// </summary>
public static class PlanePictures
{
    /// <summary>Picture pixels per world unit for every plane: a plane is 1.28 units across, a boss twice that.</summary>
    public const float PixelsPerUnit = 200f;

    private static readonly SKColor Ink = new(0x1E, 0x16, 0x2A);
    private static readonly SKColor Body = SKColors.White;
    /// <summary>
    /// Wings and tail get 196 of 255, about three quarters of the body's brightness.
    /// </summary>
    private static readonly SKColor Panel = new(0xC4, 0xC4, 0xC4);
    private static readonly SKColor Glass = new(0x60, 0x60, 0x68);

    /// <summary>The player's planes by difficulty: a propeller plane, a twin-engine plane and a jet.</summary>
    public static readonly PlaneShape[] Players =
    [
        new(0.74f, 0.15f, 0.92f, 0.22f, 0.14f, 0.00f, 0.40f, 0.38f, 0.10f, [], Propeller: true),
        new(0.78f, 0.14f, 0.96f, 0.20f, 0.12f, 0.03f, 0.42f, 0.40f, 0.10f, [-0.25f, 0.25f], Propeller: true),
        new(0.86f, 0.13f, 0.84f, 0.34f, 0.08f, 0.22f, 0.40f, 0.34f, 0.10f, [], Propeller: false),
    ];

    /// <summary>The three enemies: a small fighter, a bomber with two engines, a fast dart.</summary>
    public static readonly PlaneShape[] Enemies =
    [
        new(0.70f, 0.16f, 0.86f, 0.24f, 0.14f, 0.06f, 0.40f, 0.36f, 0.11f, [], Propeller: true),
        new(0.82f, 0.17f, 0.98f, 0.22f, 0.12f, 0.04f, 0.38f, 0.42f, 0.12f, [-0.28f, 0.28f], Propeller: false),
        new(0.90f, 0.12f, 0.62f, 0.46f, 0.06f, 0.36f, 0.36f, 0.26f, 0.08f, [], Propeller: false),
    ];

    /// <summary>The two bosses: a great four-engine bomber and a flying wing.</summary>
    public static readonly PlaneShape[] Bosses =
    [
        new(0.80f, 0.16f, 0.98f, 0.24f, 0.10f, 0.05f, 0.38f, 0.40f, 0.12f, [-0.36f, -0.18f, 0.18f, 0.36f], Propeller: false),
        new(0.46f, 0.20f, 0.98f, 0.46f, 0.12f, 0.30f, 0.30f, 0.00f, 0.00f, [-0.22f, 0.22f], Propeller: false, Twin: true),
    ];

    /// <summary>
    /// Difficulty picks both the shape and the markings, so it must be 0 to 2, the range of the
    /// table; another value throws before the store is asked.
    /// </summary>
    public static Sprite Player(IPictureStore store, int difficulty) =>
        Sprite(store, $"Pictures/PlaneWars/player{difficulty}.png", Players[difficulty], 256, noseDown: false, skin: difficulty);

    /// <summary>
    /// Both kind and skin go into the key, because the same shape with other markings is a
    /// different picture.
    /// </summary>
    public static Sprite Enemy(IPictureStore store, int kind, int skin) =>
        Sprite(store, $"Pictures/PlaneWars/enemy{kind}-{skin}.png", Enemies[kind], 256, noseDown: true, skin);

    /// <summary>
    /// Twice the pixels at the same pixels per unit gives a sprite of 512 / 200 = 2.56 units. Draw
    /// scales everything by the size, so the outline doubles as well.
    /// </summary>
    public static Sprite Boss(IPictureStore store, int kind, int skin) =>
        Sprite(store, $"Pictures/PlaneWars/boss{kind}-{skin}.png", Bosses[kind], 512, noseDown: true, skin);

    /// <summary>
    /// The key serves twice: as the picture's path in the store and, without folder and extension,
    /// as the sprite's name, such as "enemy1-0".
    /// </summary>
    private static Sprite Sprite(IPictureStore store, string key, PlaneShape shape, int size, bool noseDown, int skin)
    {
        var texture = store.Picture(key, size, size, c => Draw(c, shape, size, noseDown, skin));
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = Path.GetFileNameWithoutExtension(key) };
    }

    /// <summary>Draws a plane into a square of <paramref name="size"/> pixels at the canvas's origin, in light greys inside its dark outline.</summary>
    public static void Draw(SKCanvas c, PlaneShape s, float size, bool noseDown, int skin)
    {
        c.Save();
        if (noseDown)
        {
            // Mirrors top to bottom: y becomes size - y, so a nose at 33 in a 256 pixel picture
            // lands at 223. The code below can therefore treat every plane as nose up. The Restore
            // at the end undoes this for the caller's canvas.
            c.Translate(0, size);
            c.Scale(1, -1);
        }

        var u = size;
        var cx = u / 2;
        // Centres the body vertically. For a length of 0.74 at 256 pixels the body is 189.4 long
        // and runs from 33.3 to 222.7.
        var top = (u - (s.BodyLength * u)) / 2;
        var bottom = top + (s.BodyLength * u);
        var half = s.BodyWidth * u / 2;
        // Keeps the outline in proportion: 7 pixels at 256, 14 at 512.
        var outline = u / 256f * 7f;

        // The horizontal corner radius is half the body's width, so the nose and the tail end are
        // full curves with no flat edge. The same rectangle is drawn twice more below and must
        // keep the same numbers.
        using var silhouette = Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(cx - half, top, cx + half, bottom), half, half * 1.6f)));

        // WingAt is a share of the picture's side, like the other proportions, and not of the
        // body's length.
        var wingY = top + (s.WingAt * u);
        using var wing = Wing(cx, wingY, s.WingSpan * u / 2, s.WingRoot * u, s.WingTip * u, s.WingSweep * u);
        // The tail is a small wing pair starting 1.3 chords above the body's end, so its root
        // stops 0.3 chords short of it. A span of zero gives an empty path, which leaves the
        // unions below unchanged.
        using var tail = s.TailSpan > 0 ? Wing(cx, bottom - (s.TailChord * u * 1.3f), s.TailSpan * u / 2, s.TailChord * u, s.TailChord * u * 0.6f, s.TailChord * u * 0.3f) : new SKPath();
        using var engines = Build(b =>
        {
            foreach (var e in s.Engines)
            {
                var ex = cx + (e * u);
                // Follows the swept leading edge: the sweep is scaled by how far out the engine
                // sits. With e = 0.25, span 0.96 and sweep 0.03 at 256 pixels, that is 0.03 * 0.25
                // / 0.48 * 256 = 4 pixels down. The last term then moves the engine 10 pixels
                // ahead of the wing.
                var ey = wingY + (s.WingSweep * u * MathF.Abs(e) / (s.WingSpan / 2)) - (0.04f * u);
                b.AddRoundRect(new SKRoundRect(new SKRect(ex - (0.04f * u), ey, ex + (0.04f * u), ey + (0.2f * u)), 0.04f * u, 0.05f * u));
            }
        });

        // One joined path gives a single outline around the whole plane, with no dark lines where
        // parts overlap. Op can return null, and then the part is left out. The fallback is a
        // copy, so each using disposes its own path.
        using var all = silhouette.Op(wing, SKPathOp.Union) ?? new SKPath(silhouette);
        using var withTail = all.Op(tail, SKPathOp.Union) ?? new SKPath(all);
        using var shape = withTail.Op(engines, SKPathOp.Union) ?? new SKPath(withTail);

        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

        // The outline first, twice as wide as it shows: the body drawn over it hides the inner half.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = outline * 2;
        paint.Color = Ink;
        c.DrawPath(shape, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Body;
        c.DrawPath(shape, paint);

        // Shade the wings a little, so the body stands out from them after tinting.
        paint.Color = Panel;
        c.Save();
        // The grey stays within the plane's joined shape and cannot spill over the outline.
        c.ClipPath(shape, antialias: true);
        using (var wings = wing.Op(tail, SKPathOp.Union) ?? new SKPath(wing))
            c.DrawPath(wings, paint);
        c.Restore();
        paint.Color = Body;
        // Wing and tail paths cross the middle line, so the grey has just covered part of the
        // body; this paints it white again.
        c.DrawRoundRect(new SKRoundRect(new SKRect(cx - half, top, cx + half, bottom), half, half * 1.6f), paint);

        // Lines between the parts.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = outline * 0.55f;
        paint.Color = Ink;
        c.DrawRoundRect(new SKRoundRect(new SKRect(cx - half, top, cx + half, bottom), half, half * 1.6f), paint);
        foreach (var e in s.Engines)
        {
            var ex = cx + (e * u);
            // Must match the engine position used for the union above, or these lines would part
            // from the outer outline.
            var ey = wingY + (s.WingSweep * u * MathF.Abs(e) / (s.WingSpan / 2)) - (0.04f * u);
            c.DrawRoundRect(new SKRoundRect(new SKRect(ex - (0.04f * u), ey, ex + (0.04f * u), ey + (0.2f * u)), 0.04f * u, 0.05f * u), paint);
            // The intake is a filled dot, so the style switches here and goes back to stroke for
            // the next engine's outline.
            paint.Style = SKPaintStyle.Fill;
            c.DrawCircle(ex, ey + (0.02f * u), 0.022f * u, paint);
            paint.Style = SKPaintStyle.Stroke;
        }

        Markings(c, s, u, cx, wingY, skin, paint);

        // The canopy.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Glass;
        // A Twin shape has a short body, so its canopy starts nearer the nose: 12% of the body's
        // length instead of 20%.
        var canopyTop = top + (s.BodyLength * u * (s.Twin ? 0.12f : 0.2f));
        c.DrawOval(new SKRect(cx - (half * 0.62f), canopyTop, cx + (half * 0.62f), canopyTop + (half * 2.4f)), paint);
        paint.Color = new SKColor(0xE8, 0xE8, 0xEC);
        // The pale reflection sits left of the middle, inside the glass, and is drawn before the
        // canopy's rim.
        c.DrawOval(new SKRect(cx - (half * 0.3f), canopyTop + (half * 0.35f), cx + (half * 0.05f), canopyTop + (half * 1.2f)), paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = Ink;
        c.DrawOval(new SKRect(cx - (half * 0.62f), canopyTop, cx + (half * 0.62f), canopyTop + (half * 2.4f)), paint);

        // A plane has either a propeller at its nose or a flame at its tail, and the shape's flag
        // decides which.
        if (s.Propeller)
            Propeller(c, cx, top, u, outline, paint);
        else
            Flame(c, cx, bottom, half, outline, paint);
        c.Restore();
    }

    /// <summary>The skin's markings: stars on the wings, or stripes across them, or a chevron.</summary>
    private static void Markings(SKCanvas c, PlaneShape s, float u, float cx, float wingY, int skin, SKPaint paint)
    {
        // Markings sit 0.3 of the span from the middle, which is 60% of the way to a wing tip.
        var reach = s.WingSpan * u * 0.3f;
        // Adds part of the sweep to part of the root chord, so on a swept wing the marking moves
        // back with the wing.
        var y = wingY + (s.WingRoot * u * 0.45f) + (s.WingSweep * u * 0.55f);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Glass;
        // Skins repeat after three: 0 gives stars, 1 gives stripes and 2 gives rings, so 3 looks
        // like 0.
        switch (skin % 3)
        {
            case 0:
                foreach (var side in (float[])[-1, 1])
                {
                    using var star = Star(cx + (side * reach), y, 0.055f * u);
                    c.DrawPath(star, paint);
                }

                break;
            case 1:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 0.022f * u;
                foreach (var side in (float[])[-1, 1])
                {
                    // The outer end lies 0.03 of the side lower than the inner one, and
                    // multiplying by side mirrors the slant on the other wing.
                    c.DrawLine(cx + (side * reach * 0.7f), y - (0.05f * u), cx + (side * reach * 1.15f), y - (0.02f * u), paint);
                    c.DrawLine(cx + (side * reach * 0.7f), y + (0.01f * u), cx + (side * reach * 1.15f), y + (0.04f * u), paint);
                }

                break;
            default:
                foreach (var side in (float[])[-1, 1])
                    c.DrawCircle(cx + (side * reach), y, 0.045f * u, paint);
                // A smaller white dot over the dark disc turns it into a ring, so the discs must
                // come first.
                paint.Color = Body;
                foreach (var side in (float[])[-1, 1])
                    c.DrawCircle(cx + (side * reach), y, 0.02f * u, paint);
                break;
        }
    }

    private static void Propeller(SKCanvas c, float cx, float top, float u, float outline, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0xD8, 0xD8, 0xD8, 200);
        // The turning blades are a flat, partly clear ellipse, 0.32 of the side wide and centred
        // on the nose.
        c.DrawOval(new SKRect(cx - (0.16f * u), top - (0.018f * u), cx + (0.16f * u), top + (0.018f * u)), paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = outline * 0.55f;
        paint.Color = Ink;
        c.DrawOval(new SKRect(cx - (0.16f * u), top - (0.018f * u), cx + (0.16f * u), top + (0.018f * u)), paint);
        paint.Style = SKPaintStyle.Fill;
        // The hub takes the dark colour left from the ellipse's rim.
        c.DrawCircle(cx, top + (0.005f * u), 0.028f * u, paint);
    }

    private static void Flame(SKCanvas c, float cx, float bottom, float half, float outline, SKPaint paint)
    {
        using var flame = Build(b =>
        {
            // Starts half an outline above the body's end, so no gap shows between them.
            b.MoveTo(cx - (half * 0.6f), bottom - (outline * 0.5f));
            // A quadratic curve goes only about halfway to its control point, so the flame ends
            // some 1.6 half-widths below the body, not 3.2.
            b.QuadTo(cx, bottom + (half * 3.2f), cx + (half * 0.6f), bottom - (outline * 0.5f));
            b.Close();
        });
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0xF0, 0xF0, 0xF0, 220);
        c.DrawPath(flame, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = outline * 0.55f;
        paint.Color = Ink;
        c.DrawPath(flame, paint);
    }

    /// <summary>A wing pair: from the root at the body's middle line out to the tips, swept back by <paramref name="sweep"/>.</summary>
    private static SKPath Wing(float cx, float y, float halfSpan, float root, float tip, float sweep)
    {
        return Build(p =>
        {
            // Six corners, clockwise from the front of the root. Both halves meet on the middle
            // line, so the pair is one closed shape that overlaps the body. A larger sweep moves
            // the tips towards the tail.
            p.MoveTo(cx, y);
            p.LineTo(cx + halfSpan, y + sweep);
            p.LineTo(cx + halfSpan, y + sweep + tip);
            p.LineTo(cx, y + root);
            p.LineTo(cx - halfSpan, y + sweep + tip);
            p.LineTo(cx - halfSpan, y + sweep);
            p.Close();
        });
    }

    private static SKPath Star(float x, float y, float r)
    {
        return Build(p =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Ten corners 36 degrees apart, starting at -90 degrees, which points to the nose.
                var a = (i * MathF.PI / 5) - (MathF.PI / 2);
                // Even corners are the points at full radius and odd ones the notches at 0.45 of
                // it, which gives five points.
                var d = i % 2 == 0 ? r : r * 0.45f;
                if (i == 0)
                    p.MoveTo(x + (MathF.Cos(a) * d), y + (MathF.Sin(a) * d));
                else
                    p.LineTo(x + (MathF.Cos(a) * d), y + (MathF.Sin(a) * d));
            }

            p.Close();
        });
    }

    /// <summary>
    /// Runs the drawing steps on a builder and detaches the finished path before the builder is
    /// disposed. The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }
}
