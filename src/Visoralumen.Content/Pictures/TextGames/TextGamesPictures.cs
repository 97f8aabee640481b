/*
 * Draws two 960 × 640 instruction pictures and wraps each as a sprite. TextLine and TextSelect
 * each hand a drawing callback to the store's Picture call, and the callback paints from back to
 * front: Sky first, then the cells or options, then the icons and the caption. That order matters,
 * because the hand and the lifted cell have to cover what lies under them. The helpers share
 * nothing but the constants and colours here; each makes its own paints, and the caller owns the
 * typeface and passes it in. Positions are fixed pixels laid out around x = 480, the middle of the
 * canvas.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Pictures.TextGames;

/// <summary>
/// The how-to-play pictures of the two text games, drawn when the home scene is built: a row of
/// character cells on a striped sky, with a hand showing the move.
/// </summary>
public static class TextGamesPictures
{
    /// <summary>
    /// The cell, stripe and caption positions below are literals worked out for this size, and the
    /// sprites' pixelsPerUnit repeats the 960, so a new size means changing those too.
    /// </summary>
    public const int Width = 960;
    public const int Height = 640;

    private static readonly SKColor Ink = new(0x3B, 0x2A, 0x20);
    private static readonly SKColor Orange = new(0xC2, 0x41, 0x0C);
    private static readonly SKColor Sun = new(0xFF, 0xC2, 0x33);

    /// <summary>The text-line game: a shuffled idiom, one cell lifted and carried onto another to swap them.</summary>
    public static Sprite TextLine(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/text-line.png", Width, Height, c =>
        {
            Sky(c);
            using var typeface = SKTypeface.FromFile(FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 92);

            // 株守待兔: the lifted 守 goes onto 株, and the row reads 守株待兔.
            string[] row = ["株", string.Empty, "待", "兔"];
            // Centres fall at 225, 395, 565 and 735, which is symmetric about 480; cells 150 wide
            // at a step of 170 leave 20 pixels between them.
            for (var i = 0; i < row.Length; i++)
                Cell(c, font, 225 + (i * 170), 360, row[i], lifted: false, empty: i == 1);

            using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
            // The curve ends at (230, 250), 35 pixels above the top edge of the first cell (360 -
            // 75 = 285), so it points at the cell to be swapped.
            using var path = SKPath.ParseSvgPathData("M420 150 Q300 40 230 250");
            c.DrawPath(path, arrow);
            // The second point only sets the direction: from (250, 190) to the tip is (-20, 60),
            // parallel to the curve's last tangent (-70, 210). If the curve's control or end point
            // moves, this point must follow.
            ArrowHead(c, new SKPoint(230, 250), new SKPoint(250, 190), arrow);
            // Drawn after the row because it reaches down to y = 305 and so overlaps the empty
            // slot, whose top is at 285.
            Cell(c, font, 460, 230, "守", lifted: true);
            IconSet.Draw(c, "backhand-index-pointing-up", 450, 250, 160);

            Label(c, typeface, "拖动文字，交换位置", 480, 580);
        });
        // 100 × 960 / 480 gives 200 pixels per unit, so the sprite is 4.8 units wide and 3.2 high.
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "text-line" };
    }

    /// <summary>The text-select game: a line with a blank and two lettered options, the right one pressed.</summary>
    public static Sprite TextSelect(IPictureStore store)
    {
        var texture = store.Picture("Home/HowToPlay/text-select.png", Width, Height, c =>
        {
            Sky(c);
            using var typeface = SKTypeface.FromFile(FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 80);
            string[] line = ["床", "前", "明", string.Empty, "光"];
            // Five cells of 120 at a step of 140 run from centre 200 to 760, again around 480;
            // index 3 is the blank to be filled.
            for (var i = 0; i < line.Length; i++)
                Cell(c, font, 200 + (i * 140), 160, line[i], lifted: false, empty: i == 3, size: 120);

            Option(c, typeface, 270, 370, "A:", "月", chosen: true);
            Option(c, typeface, 690, 370, "B:", "日", chosen: false);
            // Both icons come after the options so that they lie on top of the chosen one.
            IconSet.Draw(c, "backhand-index-pointing-up", 300, 400, 150);
            IconSet.Draw(c, "check-mark-button", 410, 250, 90);

            Label(c, typeface, "选出空格里的字", 480, 580);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "text-select" };
    }

    private static void Sky(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(120, 200, 255), new SKColor(255, 232, 196)], SKShaderTileMode.Clamp);
        using var frame = new SKRoundRect(new SKRect(0, 0, Width, Height), 48, 48);
        c.DrawRoundRect(frame, paint);
        // While a shader is set it supplies the colour, so it is cleared before the same paint
        // draws the stripes.
        paint.Shader = null;
        // Twelve steps of 80 pixels span exactly the 960 of Width; each stripe covers the first 40
        // of its step.
        for (var i = 0; i < 12; i++)
        {
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 255, 40) : new SKColor(255, 80, 80, 28);
            c.DrawRect(new SKRect(i * 80, 0, (i * 80) + 40, Height), paint);
        }
    }

    /// <summary>A white cell with a dark outline and its character; an empty slot is dashed and yellow, a lifted cell casts a shadow.</summary>
    private static void Cell(SKCanvas c, SKFont font, float cx, float cy, string text, bool lifted, bool empty = false, float size = 150)
    {
        var box = new SKRect(cx - (size / 2), cy - (size / 2), cx + (size / 2), cy + (size / 2));
        using var paint = new SKPaint { IsAntialias = true };
        // An empty slot returns early, so its text and the lifted flag have no effect.
        if (empty)
        {
            paint.Color = new SKColor(255, 194, 51, 210);
            c.DrawRoundRect(box, 24, 24, paint);
            using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Ink, PathEffect = SKPathEffect.CreateDash([18, 12], 0) };
            c.DrawRoundRect(box, 24, 24, dash);
            return;
        }

        if (lifted)
        {
            paint.Color = new SKColor(0, 0, 0, 60);
            // SKRect is a struct, so moving this copy leaves the cell's own box in place.
            var shadow = box;
            shadow.Offset(10, 14);
            c.DrawRoundRect(shadow, 24, 24, paint);
        }

        paint.Color = SKColors.White;
        c.DrawRoundRect(box, 24, 24, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = lifted ? Orange : Ink };
        c.DrawRoundRect(box, 24, 24, stroke);
        if (text.Length == 0)
            return;
        paint.Color = Ink;
        var w = font.MeasureText(text);
        // DrawText takes the baseline, not the centre; 0.36 of the font size drops it enough to
        // centre the character by eye, about 33 pixels at size 92.
        c.DrawText(text, cx - (w / 2), cy + (font.Size * 0.36f), SKTextAlign.Left, font, paint);
    }

    private static void Option(SKCanvas c, SKTypeface typeface, float cx, float cy, string letter, string answer, bool chosen)
    {
        var box = new SKRect(cx - 170, cy - 60, cx + 170, cy + 60);
        using var paint = new SKPaint { IsAntialias = true, Color = chosen ? Sun : SKColors.White };
        c.DrawRoundRect(box, 30, 30, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = chosen ? Orange : new SKColor(0xF5, 0x9E, 0x0B) };
        c.DrawRoundRect(box, 30, 30, stroke);
        using var font = new SKFont(typeface, 64);
        paint.Color = Ink;
        var text = letter + " " + answer;
        c.DrawText(text, cx - (font.MeasureText(text) / 2), cy + 22, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Here cy is the text's baseline, not the plate's middle: the plate runs from cy - 52 to cy +
    /// 24 and is 36 pixels wider than the measured text on each side.
    /// </summary>
    private static void Label(SKCanvas c, SKTypeface typeface, string text, float cx, float cy)
    {
        using var font = new SKFont(typeface, 52);
        var w = font.MeasureText(text);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(new SKRect(cx - (w / 2) - 36, cy - 52, cx + (w / 2) + 36, cy + 24), 36, 36, paint);
        paint.Color = Ink;
        c.DrawText(text, cx - (w / 2), cy, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Draws two barbs back from the tip, each 36 pixels along the line and 21.6 to one side. For
    /// tip (230, 250) and from (250, 190) they end near (221, 209) and (262, 223).
    /// </summary>
    private static void ArrowHead(SKCanvas c, SKPoint tip, SKPoint from, SKPaint paint)
    {
        var dx = tip.X - from.X;
        var dy = tip.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        // Coinciding points give no direction and would divide by zero, so no head is drawn.
        if (len < 0.01f)
            return;
        var ux = dx / len * 36;
        var uy = dy / len * 36;
        c.DrawLine(tip, new SKPoint(tip.X - ux - (uy * 0.6f), tip.Y - uy + (ux * 0.6f)), paint);
        c.DrawLine(tip, new SKPoint(tip.X - ux + (uy * 0.6f), tip.Y - uy - (ux * 0.6f)), paint);
    }
}
