using SkiaSharp;
using Visoralumen.Content.Pictures.PlaneWars;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Home;

/// <summary>
/// The how-to-play pictures of the training games, drawn when the home scene is built: a small
/// scene of the game with arrows and a hand that show what to do.
/// </summary>
public static class HowToPlayPictures
{
    public const int Width = 960;
    public const int Height = 640;

    /// <summary>The fruit game: fruit flies up in arcs, a finger swipes across one and cuts it in two.</summary>
    public static Sprite CutFruit(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/cut-fruit.png", Width, Height, c =>
        {
            Sky(c);
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 230), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);

            // Two throws rising from the bottom edge.
            using var left = SKPath.ParseSvgPathData("M120 640 Q200 180 330 300");
            using var right = SKPath.ParseSvgPathData("M860 640 Q780 150 640 250");
            c.DrawPath(left, arrow);
            c.DrawPath(right, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(330, 300), new SKPoint(300, 250), arrow);
            ArrowHead(c, new SKPoint(640, 250), new SKPoint(680, 205), arrow);

            IconSet.Draw(c, "red-apple", 300, 260, 140);
            IconSet.Draw(c, "tangerine", 600, 200, 130);

            // The cut watermelon: two halves drifting apart, juice drops around them.
            c.Save();
            c.RotateDegrees(-18, 470, 420);
            IconSet.Draw(c, "watermelon", 380, 330, 180);
            c.Restore();
            using var drops = new SKPaint { IsAntialias = true, Color = new SKColor(235, 60, 70) };
            foreach (var (x, y, r) in new[] { (380f, 520f, 12f), (560f, 300f, 10f), (610f, 500f, 14f), (340f, 360f, 8f), (600f, 560f, 9f) })
                c.DrawCircle(x, y, r, drops);

            // The swipe: a bright trail across the fruit ending under the finger.
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, Color = new SKColor(255, 255, 255, 120), StrokeCap = SKStrokeCap.Round };
            using var trail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            using var swipe = SKPath.ParseSvgPathData("M250 520 Q470 430 720 330");
            c.DrawPath(swipe, glow);
            c.DrawPath(swipe, trail);
            IconSet.Draw(c, "backhand-index-pointing-up", 690, 300, 170);
            IconSet.Draw(c, "glowing-star", 760, 60, 130);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "cut-fruit" };
    }

    /// <summary>The bridge game: a car on a platform, a bridge tipping over the gap to the next platform, a finger holding the build button.</summary>
    public static Sprite Kerbrun(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/kerbrun.png", Width, Height, c =>
        {
            Sky(c);
            var rim = new SKColor(0x2A, 0x18, 0x10);
            using var fill = new SKPaint { IsAntialias = true };
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = rim };

            // Two pillars with the gap between them.
            foreach (var (x, w) in new[] { (60f, 220f), (620f, 200f) })
            {
                var pillar = new SKRect(x, 330, x + w, 640);
                fill.Color = new SKColor(0x43, 0xB6, 0x49);
                c.DrawRect(pillar, fill);
                c.DrawRect(pillar, edge);
            }

            // The bridge, half way through its fall, and its dashed path down onto the far pillar.
            using var plank = new SKPaint { IsAntialias = true, Color = new SKColor(0xB5, 0x77, 0x2F) };
            c.Save();
            c.RotateDegrees(-40, 280, 330);
            c.DrawRect(new SKRect(280, 310, 640, 334), plank);
            c.DrawRect(new SKRect(280, 310, 640, 334), edge);
            c.Restore();
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 230), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);
            using var fall = SKPath.ParseSvgPathData("M300 110 Q560 80 640 300");
            c.DrawPath(fall, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(640, 300), new SKPoint(610, 250), arrow);

            IconSet.Draw(c, "automobile", 90, 200, 150);
            IconSet.Draw(c, "chequered-flag", 660, 190, 130);
            IconSet.Draw(c, "coin", 440, 380, 80);

            // The build button with the finger holding it.
            var button = new SKRect(60, 500, 330, 610);
            fill.Color = new SKColor(0xFF, 0xC2, 0x33);
            c.DrawRoundRect(button, 30, 30, fill);
            c.DrawRoundRect(button, 30, 30, edge);
            IconSet.Draw(c, "backhand-index-pointing-up", 210, 520, 140);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "kerbrun" };
    }

    /// <summary>The sorting game: a ball falls onto the tilted arm, rolls towards the gate that shows its colour; a finger taps to turn the arm.</summary>
    public static Sprite Classify(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/classify.png", Width, Height, c =>
        {
            Sky(c);
            var rim = new SKColor(0x2A, 0x18, 0x10);
            using var fill = new SKPaint { IsAntialias = true };
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = rim };

            // The two gates, each with the colours it takes.
            foreach (var (x, colors) in new[] { (250f, new[] { new SKColor(0xE5, 0x39, 0x35), new SKColor(0xFF, 0xD2, 0x1F) }), (710f, new[] { new SKColor(0x1E, 0x6F, 0xE0), new SKColor(0x2E, 0xA0, 0x43) }) })
            {
                var gate = new SKRect(x - 190, 470, x + 190, 600);
                fill.Color = new SKColor(0xFF, 0xE0, 0xA8);
                c.DrawRoundRect(gate, 30, 30, fill);
                c.DrawRoundRect(gate, 30, 30, edge);
                for (var i = 0; i < colors.Length; i++)
                    Ball(c, x - 50 + (i * 100), 535, 30, colors[i], rim);
            }

            fill.Color = new SKColor(0x8D, 0x6E, 0x63);
            c.DrawRoundRect(new SKRect(466, 420, 494, 640), 14, 14, fill);

            // The arm, tilted towards the left gate, and a red ball rolling down it.
            c.Save();
            c.RotateDegrees(32, 480, 300);
            var arm = new SKRect(330, 284, 630, 316);
            fill.Color = new SKColor(0xFF, 0xB3, 0x00);
            c.DrawRoundRect(arm, 16, 16, fill);
            c.DrawRoundRect(arm, 16, 16, edge);
            c.Restore();
            fill.Color = new SKColor(0xFF, 0xF3, 0xD6);
            c.DrawCircle(480, 300, 22, fill);
            c.DrawCircle(480, 300, 22, edge);
            Ball(c, 400, 200, 46, new SKColor(0xE5, 0x39, 0x35), rim);

            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 235), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);
            using var path = SKPath.ParseSvgPathData("M360 240 Q300 330 260 440");
            c.DrawPath(path, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(260, 440), new SKPoint(275, 400), arrow);

            // A ball waiting at the top, and the finger that taps.
            Ball(c, 480, 70, 40, new SKColor(0x1E, 0x6F, 0xE0), rim);
            IconSet.Draw(c, "backhand-index-pointing-up", 660, 170, 170);
            IconSet.Draw(c, "sparkles", 120, 330, 110);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "classify" };
    }

    private static void Ball(SKCanvas c, float x, float y, float r, SKColor color, SKColor rim)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = rim };
        c.DrawCircle(x, y, r, paint);
        paint.Color = color;
        c.DrawCircle(x, y, r * 0.84f, paint);
        paint.Color = new SKColor(255, 255, 255, 170);
        c.DrawCircle(x - (r * 0.3f), y - (r * 0.3f), r * 0.22f, paint);
    }

    /// <summary>The odd-one-out game: planes fall in a column, one of them differs, and a finger taps that one.</summary>
    public static Sprite PlaneAlliance(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/plane-alliance.png", Width, Height, c =>
        {
            Sky(c);
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 230), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);

            // Falling lines beside the pictures.
            foreach (var x in new[] { 150f, 420f, 700f })
            {
                using var fall = SKPath.ParseSvgPathData(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"M{x} 60 L{x} 560"));
                c.DrawPath(fall, arrow);
            }

            arrow.PathEffect = null;
            foreach (var x in new[] { 150f, 420f, 700f })
                ArrowHead(c, new SKPoint(x, 580), new SKPoint(x, 500), arrow);

            IconSet.Draw(c, "airplane", 190, 90, 150);
            IconSet.Draw(c, "airplane", 460, 330, 150);
            IconSet.Draw(c, "airplane", 740, 130, 150);
            IconSet.Draw(c, "airplane", 60, 380, 130);

            // The odd one, ringed, under the tapping finger.
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = new SKColor(255, 214, 0) };
            c.DrawCircle(700, 420, 105, ring);
            IconSet.Draw(c, "helicopter", 625, 345, 150);
            IconSet.Draw(c, "backhand-index-pointing-up", 700, 440, 170);
            IconSet.Draw(c, "glowing-star", 820, 250, 110);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "plane-alliance" };
    }

    /// <summary>The hidden-shapes game: a black silhouette on a card, name buttons below it, a finger on the right name.</summary>
    public static Sprite HiddenShapes(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/hidden-shapes.png", Width, Height, c =>
        {
            Sky(c);
            using var card = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(245, 158, 11) };
            var cardRect = new SKRoundRect(new SKRect(300, 40, 660, 380), 36, 36);
            c.DrawRoundRect(cardRect, card);
            c.DrawRoundRect(cardRect, rim);

            // The picture drawn in black: only its outline tells what it is.
            using (var shadow = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) })
            {
                c.SaveLayer(shadow);
                IconSet.Draw(c, "rabbit", 350, 70, 260);
                c.Restore();
            }

            using var button = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var right = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(35, 145, 90) };
            using var typeface = SKTypeface.FromFile(Engine.Text.FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 54);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(59, 42, 32) };
            string[] names = ["大象", "兔子", "企鹅", "螃蟹"];
            for (var i = 0; i < names.Length; i++)
            {
                var x = 80 + (i * 210f);
                var box = new SKRoundRect(new SKRect(x, 430, x + 180, 560), 28, 28);
                c.DrawRoundRect(box, button);
                if (i == 1)
                    c.DrawRoundRect(box, right);
                c.DrawText(names[i], x + 90, 515, SKTextAlign.Center, font, ink);
            }

            IconSet.Draw(c, "check-mark-button", 380, 380, 90);
            IconSet.Draw(c, "backhand-index-pointing-up", 330, 500, 150);
            IconSet.Draw(c, "glowing-star", 720, 60, 120);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "hidden-shapes" };
    }

    /// <summary>The jigsaw game: a board with most of a picture in place, one piece carried by a finger to its gap.</summary>
    public static Sprite Jigsaw(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/jigsaw.png", Width, Height, c =>
        {
            Sky(c);
            using var board = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 240) };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(120, 80, 50) };
            var frame = new SKRect(200, 120, 680, 420);
            c.DrawRect(frame, board);
            using var grass = new SKPaint { IsAntialias = true, Color = new SKColor(120, 200, 90) };
            c.DrawRect(200, 320, 480, 100, grass);
            IconSet.Draw(c, "sun", 560, 140, 100);
            IconSet.Draw(c, "house", 240, 190, 150);
            IconSet.Draw(c, "deciduous-tree", 420, 200, 130);

            // The gap the piece belongs in, and the cut lines of the board.
            using var gap = new SKPaint { IsAntialias = true, Color = new SKColor(200, 190, 175) };
            c.DrawRect(520, 270, 160, 150, gap);
            using var cut = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(90, 60, 40) };
            for (var x = 360; x < 680; x += 160)
                c.DrawLine(x, 120, x, 420, cut);
            c.DrawLine(200, 270, 680, 270, cut);
            c.DrawRect(frame, rim);

            // The piece in hand with its knob, on its way along the arrow.
            IconSet.Draw(c, "puzzle-piece", 700, 400, 190);
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);
            using var path = SKPath.ParseSvgPathData("M760 470 Q700 330 610 350");
            c.DrawPath(path, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(610, 350), new SKPoint(650, 330), arrow);
            IconSet.Draw(c, "backhand-index-pointing-up", 770, 480, 150);
            IconSet.Draw(c, "glowing-star", 60, 60, 120);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "jigsaw" };
    }

    /// <summary>The plane shooter: a finger slides the red-and-blue plane sideways, its bullets rise and shoot an enemy down.</summary>
    public static Sprite PlaneWars(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/plane-wars.png", Width, Height, c =>
        {
            Sky(c);
            using var shot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 224, 58) };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(30, 22, 42) };
            foreach (var y in (float[])[330, 250])
            {
                var r = new SKRect(470, y, 490, y + 44);
                c.DrawRoundRect(r, 10, 10, shot);
                c.DrawRoundRect(r, 10, 10, rim);
            }

            TintedPlane(c, PlanePictures.Bosses[0], 330, 10, 300, noseDown: true);
            TintedPlane(c, PlanePictures.Enemies[0], 90, 150, 170, noseDown: true);
            TintedPlane(c, PlanePictures.Enemies[2], 700, 170, 160, noseDown: true);
            IconSet.Draw(c, "collision", 410, 150, 150);
            IconSet.Draw(c, "glowing-star", 560, 130, 90);
            TintedPlane(c, PlanePictures.Players[0], 390, 380, 200, noseDown: false);

            // The finger below the plane, and the way it slides.
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(250, 560, 730, 560, arrow);
            ArrowHead(c, new SKPoint(230, 560), new SKPoint(300, 560), arrow);
            ArrowHead(c, new SKPoint(750, 560), new SKPoint(680, 560), arrow);
            IconSet.Draw(c, "backhand-index-pointing-up", 420, 500, 140);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "plane-wars" };
    }

    /// <summary>A plane as the game draws it: a blue and a red copy side by side.</summary>
    private static void TintedPlane(SKCanvas c, PlaneShape shape, float x, float y, float size, bool noseDown)
    {
        (SKColor Tint, float Dx, byte Alpha)[] copies = [(new SKColor(0, 0, 255), -size * 0.02f, 255), (new SKColor(255, 0, 0), size * 0.02f, 184)];
        foreach (var (tint, dx, alpha) in copies)
        {
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha(alpha), SKBlendMode.Modulate) };
            c.SaveLayer(paint);
            c.Translate(x + dx, y);
            PlanePictures.Draw(c, shape, size, noseDown, skin: 0);
            c.Restore();
        }
    }

    /// <summary>The colour-ball game: a tap splits the twin balls around a post, a star beside it, a coloured row above.</summary>
    public static Sprite Dunquil(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/dunquil.png", Width, Height, c =>
        {
            Sky(c);
            using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(30, 24, 20) };
            using var fill = new SKPaint { IsAntialias = true };

            // A row of coloured blocks near the top: only the middle one matches the balls.
            (SKColor Colour, float Left, float Right)[] row = [(new SKColor(67, 160, 71), 80, 340), (new SKColor(229, 57, 53), 340, 620), (new SKColor(30, 136, 229), 620, 880)];
            foreach (var (colour, left, right) in row)
            {
                c.DrawRoundRect(new SKRect(left, 70, right, 140), 18, 18, edge);
                fill.Color = colour;
                c.DrawRoundRect(new SKRect(left + 7, 77, right - 7, 133), 13, 13, fill);
            }

            // The post in the middle, the balls jumping apart around it, arrows outward.
            c.DrawRoundRect(new SKRect(455, 250, 505, 340), 12, 12, edge);
            fill.Color = new SKColor(255, 214, 0);
            c.DrawRoundRect(new SKRect(462, 257, 498, 333), 8, 8, fill);
            foreach (var x in new[] { 330f, 630f })
            {
                c.DrawCircle(x, 420, 62, edge);
                fill.Color = new SKColor(229, 57, 53);
                c.DrawCircle(x, 420, 53, fill);
                IconSet.Draw(c, "grinning-face", x - 34, 386, 68);
            }

            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(410, 420, 440, 420, arrow);
            c.DrawLine(520, 420, 550, 420, arrow);
            ArrowHead(c, new SKPoint(395, 420), new SKPoint(440, 420), arrow);
            ArrowHead(c, new SKPoint(565, 420), new SKPoint(520, 420), arrow);
            IconSet.Draw(c, "glowing-star", 180, 230, 100);
            IconSet.Draw(c, "glowing-star", 690, 230, 100);

            // The tap: a finger at the bottom with rings where it touches.
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(255, 255, 255, 220) };
            c.DrawCircle(480, 560, 34, ring);
            c.DrawCircle(480, 560, 58, ring);
            IconSet.Draw(c, "backhand-index-pointing-up", 430, 520, 120);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "dunquil" };
    }

    /// <summary>The box game: the character on one box, a dashed hop to the next one, a finger holding down, and the centre of the box marked for double points.</summary>
    public static Sprite JumpJump(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/jump-jump.png", Width, Height, c =>
        {
            Sky(c);
            var rim = new SKColor(0x2A, 0x18, 0x10);
            using var fill = new SKPaint { IsAntialias = true };
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = rim, StrokeJoin = SKStrokeJoin.Round };

            // Two boxes seen from above and behind: top, left and right faces.
            void Crate(float x, float y, float w, float h, SKColor top, SKColor side)
            {
                var d = w * 0.5f;
                using var topPath = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{x} {y} L{x + w} {y - d} L{x + (2 * w)} {y} L{x + w} {y + d} Z"));
                using var leftPath = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{x} {y} L{x + w} {y + d} L{x + w} {y + d + h} L{x} {y + h} Z"));
                using var rightPath = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{x + w} {y + d} L{x + (2 * w)} {y} L{x + (2 * w)} {y + h} L{x + w} {y + d + h} Z"));
                fill.Color = top;
                c.DrawPath(topPath, fill);
                fill.Color = side;
                c.DrawPath(leftPath, fill);
                fill.Color = new SKColor((byte)(side.Red * 0.8f), (byte)(side.Green * 0.8f), (byte)(side.Blue * 0.8f));
                c.DrawPath(rightPath, fill);
                c.DrawPath(topPath, edge);
                c.DrawPath(leftPath, edge);
                c.DrawPath(rightPath, edge);
            }

            Crate(90, 430, 130, 120, new SKColor(0xFF, 0xD0, 0x80), new SKColor(0xFF, 0xA8, 0x3E));
            Crate(560, 330, 120, 110, new SKColor(0xB8, 0xE0, 0xFF), new SKColor(0x4F, 0xA8, 0xF0));

            // The centre of the far box, and the double points it gives.
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(0xE5, 0x39, 0x35) };
            c.Save();
            c.Scale(1f, 0.5f, 680, 330);
            c.DrawCircle(680, 330, 44, ring);
            c.DrawCircle(680, 330, 16, ring);
            c.Restore();
            IconSet.Draw(c, "glowing-star", 740, 170, 110);

            // The character on the near box: body, head, face.
            fill.Color = new SKColor(0xF2, 0x5C, 0x8A);
            c.DrawOval(new SKRect(185, 300, 255, 430), fill);
            c.DrawOval(new SKRect(185, 300, 255, 430), edge);
            fill.Color = new SKColor(0x9B, 0x7B, 0xF2);
            c.DrawCircle(220, 262, 44, fill);
            c.DrawCircle(220, 262, 44, edge);
            fill.Color = new SKColor(0xFF, 0xE9, 0xCF);
            c.DrawOval(new SKRect(192, 250, 248, 292), fill);
            fill.Color = rim;
            c.DrawCircle(208, 266, 6, fill);
            c.DrawCircle(232, 266, 6, fill);

            // The hop: a dashed arc from the character to the far box's centre.
            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 235), StrokeCap = SKStrokeCap.Round };
            arrow.PathEffect = SKPathEffect.CreateDash([28, 22], 0);
            using var hop = SKPath.ParseSvgPathData("M250 240 Q450 20 670 300");
            c.DrawPath(hop, arrow);
            arrow.PathEffect = null;
            ArrowHead(c, new SKPoint(670, 300), new SKPoint(640, 240), arrow);

            // The finger holding down, with rings that show the charge growing.
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = new SKColor(255, 211, 77, 230) };
            c.DrawCircle(470, 560, 40, glow);
            glow.Color = new SKColor(255, 211, 77, 140);
            c.DrawCircle(470, 560, 66, glow);
            IconSet.Draw(c, "backhand-index-pointing-up", 420, 520, 120);
            IconSet.Draw(c, "high-voltage", 560, 500, 90);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "jump-jump" };
    }

    private static void Sky(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(96, 186, 255), new SKColor(255, 228, 186)], SKShaderTileMode.Clamp);
        using var frame = new SKRoundRect(new SKRect(0, 0, Width, Height), 48, 48);
        c.DrawRoundRect(frame, paint);

        // A few soft stripes along the top, like the raster the game runs over.
        paint.Shader = null;
        for (var i = 0; i < 12; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 255, 38) : new SKColor(255, 80, 80, 30);
            c.DrawRect(new SKRect(i * 80, 0, (i * 80) + 40, Height), paint);
        }
    }

    private static void ArrowHead(SKCanvas c, SKPoint tip, SKPoint from, SKPaint paint)
    {
        var dx = tip.X - from.X;
        var dy = tip.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        dx /= len;
        dy /= len;
        const float size = 34f;
        var a = new SKPoint(tip.X - (dx * size) - (dy * size * 0.6f), tip.Y - (dy * size) + (dx * size * 0.6f));
        var b = new SKPoint(tip.X - (dx * size) + (dy * size * 0.6f), tip.Y - (dy * size) - (dx * size * 0.6f));
        using var path = SKPath.ParseSvgPathData(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"M{a.X} {a.Y} L{tip.X} {tip.Y} L{b.X} {b.Y}"));
        c.DrawPath(path, paint);
    }
}
