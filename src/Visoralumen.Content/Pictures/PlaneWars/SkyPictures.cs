/*
 * Makes the shooter's bullets, glow and backgrounds by handing the picture store a size and a
 * drawing callback. Bullet layers a dark rim, a fill and a highlight, as a capsule or a ball.
 * Background lays down a faint wash and then runs the scene method it was given, with a random
 * generator seeded from the name, so a scene comes out the same when drawn again. The scene
 * methods use that generator in sequence, so an added or removed call moves the shapes after it.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.PlaneWars;

/// <summary>
/// The plane shooter's bullets, the glow its explosions are made of, and its backgrounds. The
/// backgrounds are mostly see-through (clouds, islands, stars over a faint wash), so the raster
/// behind the game shows through them.
/// </summary>
public static class SkyPictures
{
    /// <summary>
    /// Scene methods spread shapes over this size, but the shapes' own sizes and the moon's place
    /// are plain pixels, so another value changes how a scene looks.
    /// </summary>
    public const int BackgroundSize = 1024;

    /// <summary>Background pixels per world unit: the picture is ten units square before it is stretched over the view.</summary>
    public const float BackgroundPixelsPerUnit = BackgroundSize / 10f;

    private static readonly SKColor Ink = new(0x1E, 0x16, 0x2A);

    /// <summary>The player's bullet: a bright yellow shell with a dark rim.</summary>
    public static Sprite PlayerBullet(IPictureStore store) => Bullet(store, "player-bullet", 48, 96, new SKColor(0xFF, 0xE0, 0x3A), new SKColor(0xFF, 0xFB, 0xD8), capsule: true);

    /// <summary>An enemy's bullet: a small pink ball with a dark rim.</summary>
    public static Sprite EnemyBullet(IPictureStore store) => Bullet(store, "enemy-bullet", 64, 64, new SKColor(0xFF, 0x4F, 0x9A), new SKColor(0xFF, 0xD6, 0xE8), capsule: false);

    /// <summary>A boss's bullet: a bigger violet ball with a dark rim.</summary>
    public static Sprite BossBullet(IPictureStore store) => Bullet(store, "boss-bullet", 88, 88, new SKColor(0xA0, 0x4D, 0xFF), new SKColor(0xEE, 0xDD, 0xFF), capsule: false);

    /// <summary>A soft white dot that particles tint with fire colours.</summary>
    public static Texture Glow(IPictureStore store) => store.Picture("Pictures/PlaneWars/glow.png", 64, 64, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The stops are all white and only the alpha falls, from 255 to 200 halfway out and 0 at
        // 31 pixels. The dot therefore fades out one pixel before the picture's edge and shows no
        // hard border.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 31, [SKColors.White, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 31, paint);
    });

    /// <summary>The three backgrounds: clouds by day, islands in the sea, and stars at dusk.</summary>
    public static Sprite[] Backgrounds(IPictureStore store) =>
    [
        Background(store, "clouds", new SKColor(0x7C, 0xC4, 0xFF, 46), Clouds),
        Background(store, "islands", new SKColor(0x38, 0x9B, 0xD8, 56), Islands),
        Background(store, "dusk", new SKColor(0x3A, 0x2A, 0x80, 64), Stars),
    ];

    /// <summary>
    /// Paints from the outside in, each layer over the last. The width sets the rim on all sides,
    /// so a long capsule has the same rim at its ends as along its flanks.
    /// </summary>
    private static Sprite Bullet(IPictureStore store, string name, int width, int height, SKColor fill, SKColor core, bool capsule)
    {
        var texture = store.Picture($"Pictures/PlaneWars/{name}.png", width, height, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            // The dark shape starts 2 pixels in and the fill starts here, so a 64 pixel ball shows
            // 7.68 - 2 = 5.68 pixels of rim.
            var rim = width * 0.12f;
            var r = new SKRect(rim, rim, width - rim, height - rim);
            paint.Color = Ink;
            var outer = new SKRect(2, 2, width - 2, height - 2);
            // A corner radius of half the width makes the capsule's ends half circles.
            if (capsule)
                c.DrawRoundRect(outer, outer.Width / 2, outer.Width / 2, paint);
            else
                c.DrawOval(outer, paint);
            paint.Color = fill;
            if (capsule)
                c.DrawRoundRect(r, r.Width / 2, r.Width / 2, paint);
            else
                c.DrawOval(r, paint);
            paint.Color = core;
            // The margins are larger at the right and bottom, which pushes the highlight up and
            // left. It is 40% of the fill's width, and 37% of its height for a capsule or 42% for
            // a ball.
            var inner = new SKRect(r.Left + (r.Width * 0.25f), r.Top + (r.Height * 0.18f), r.Right - (r.Width * 0.35f), r.Bottom - (r.Height * (capsule ? 0.45f : 0.4f)));
            c.DrawOval(inner, paint);
        });
        // At 200 pixels per unit the 48 by 96 shell measures 0.24 by 0.48 units.
        return new Sprite(texture, pixelsPerUnit: 200f) { Name = name };
    }

    private static Sprite Background(IPictureStore store, string name, SKColor wash, Action<SKCanvas, Random> draw)
    {
        var texture = store.Picture($"Pictures/PlaneWars/sky-{name}.png", BackgroundSize, BackgroundSize, c =>
        {
            // Clear sets every pixel, alpha included, so it has to come before the scene.
            c.Clear(wash);
            // The seed depends only on the name's length: "clouds" gives 6 * 7919 = 47514. A new
            // name of another length rearranges the scene, and two names of equal length would get
            // the same numbers.
            draw(c, new Random(name.Length * 7919));
        });
        return new Sprite(texture, pixelsPerUnit: BackgroundPixelsPerUnit) { Name = "sky-" + name };
    }

    private static void Clouds(SKCanvas c, Random random)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 9; i++)
        {
            var x = random.NextSingle() * BackgroundSize;
            var y = random.NextSingle() * BackgroundSize;
            // Half the cloud's width, from 110 to 230 pixels; the oval and both puffs scale with
            // it.
            var w = 110 + (random.NextSingle() * 120);
            // Where two shapes overlap the white adds up, from 120 to about 184 of 255, so a cloud
            // is denser in its middle.
            paint.Color = new SKColor(255, 255, 255, 120);
            c.DrawOval(new SKRect(x - w, y - (w * 0.28f), x + w, y + (w * 0.28f)), paint);
            c.DrawCircle(x - (w * 0.35f), y - (w * 0.2f), w * 0.36f, paint);
            c.DrawCircle(x + (w * 0.2f), y - (w * 0.28f), w * 0.44f, paint);
        }
    }

    private static void Islands(SKCanvas c, Random random)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 6; i++)
        {
            var x = random.NextSingle() * BackgroundSize;
            var y = random.NextSingle() * BackgroundSize;
            // With r = 100 the sand is 270 by 200 and the grass 200 by 144, which leaves a beach
            // 35 pixels wide at the sides and 28 at the top and bottom.
            var r = 50 + (random.NextSingle() * 70);
            paint.Color = new SKColor(0xFF, 0xE4, 0xA8, 120);
            c.DrawOval(new SKRect(x - (r * 1.35f), y - r, x + (r * 1.35f), y + r), paint);
            paint.Color = new SKColor(0x4C, 0xB0, 0x5A, 120);
            c.DrawOval(new SKRect(x - r, y - (r * 0.72f), x + r, y + (r * 0.72f)), paint);
        }

        // The islands needed a fill; from here the same paint draws short wave lines, which may
        // also cross an island.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = new SKColor(255, 255, 255, 90);
        for (var i = 0; i < 26; i++)
        {
            var x = random.NextSingle() * BackgroundSize;
            var y = random.NextSingle() * BackgroundSize;
            c.DrawLine(x, y, x + 34, y, paint);
        }
    }

    private static void Stars(SKCanvas c, Random random)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 70; i++)
        {
            // The upper bound of Next is exclusive, so alpha runs from 110 to 219 and the cast to
            // byte cannot overflow.
            paint.Color = new SKColor(0xFF, 0xF4, 0xC0, (byte)(110 + random.Next(0, 110)));
            c.DrawCircle(random.NextSingle() * BackgroundSize, random.NextSingle() * BackgroundSize, 3 + (random.NextSingle() * 5), paint);
        }

        paint.Color = new SKColor(0xFF, 0xF0, 0xB0, 150);
        c.DrawCircle(780, 200, 70, paint);
        // The dusk wash's colour again, laid off-centre over the moon to dim most of it and leave
        // a bright crescent. It is partly clear, so the dimmed part stays faintly visible. Change
        // it together with the wash.
        paint.Color = new SKColor(0x3A, 0x2A, 0x80, 120);
        c.DrawCircle(812, 180, 60, paint);
    }
}
