using System.Numerics;
using System.Text;

namespace Visoralumen.Engine.Text;

/// <summary>
/// Breaks a text into lines inside a box and places its glyphs. Chinese may break between any two
/// characters (but a closing mark never starts a line and an opening mark never ends one); Latin
/// breaks at spaces, and a word longer than the line breaks where it must. "\n" always breaks.
/// With best fit the size is the largest whole size between the minimum and the maximum at which
/// the text fits the box. The buffers are kept, so laying out again allocates nothing once grown.
/// </summary>
public sealed class TextLayout
{
    private int[] codePoints = new int[64];
    private float[] advances = new float[64];
    private PlacedGlyph[] placed = new PlacedGlyph[64];
    private (int Start, int End, float Width)[] lines = new (int, int, float)[8];
    private int count;
    private int lineCount;

    public ReadOnlySpan<PlacedGlyph> Glyphs => placed.AsSpan(0, GlyphCount);

    public int GlyphCount { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The size the text was laid out at (the best-fit size when that is on).</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line and height of the lines laid out, in units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays out a text in a box of the given size (units).</summary>
    public void Layout(string text, in TextSettings s, Vector2 box)
    {
        Decode(text);
        var size = s.Size;
        if (s.BestFit)
            size = FitSize(s, box);
        FontSize = size;
        Break(s.Font, size, s.Wrap, box.X);
        Place(s, size, box);
    }

    /// <summary>Width the text needs on one line per paragraph, at the settings' size.</summary>
    public float PreferredWidth(string text, in TextSettings s)
    {
        Decode(text);
        Break(s.Font, s.Size, false, 0);
        var w = 0f;
        for (var i = 0; i < lineCount; i++)
            w = MathF.Max(w, lines[i].Width);
        return w;
    }

    /// <summary>Height the text needs when wrapped at a width, at the settings' size.</summary>
    public float PreferredHeight(string text, in TextSettings s, float width)
    {
        Decode(text);
        Break(s.Font, s.Size, s.Wrap, width);
        return Height(s, s.Size, lineCount);
    }

    private static float Height(in TextSettings s, float size, int n) =>
        n == 0 ? 0 : ((s.Font.Ascent + s.Font.Descent) * size) + ((n - 1) * s.Font.LineHeight * size * s.LineSpacing);

    private static bool IsWide(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool IsClosing(int c) => c is '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '》' or '」' or '』' or '”' or '’' or '】' or '…' or ',' or '.' or '!' or '?' or ';' or ':' or ')';

    private static bool IsOpening(int c) => c is '（' or '《' or '「' or '『' or '“' or '‘' or '【' or '(';

    private float FitSize(in TextSettings s, Vector2 box)
    {
        int lo = (int)MathF.Ceiling(MathF.Max(1, s.MinSize)), hi = (int)MathF.Floor(MathF.Max(s.MinSize, s.MaxSize));
        if (lo >= hi)
            return lo;
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            Break(s.Font, mid, s.Wrap, box.X);
            var fits = Height(s, mid, lineCount) <= box.Y + 0.01f;
            for (var i = 0; fits && i < lineCount; i++)
                fits = lines[i].Width <= box.X + 0.01f;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    private void Decode(string text)
    {
        count = 0;
        var span = text.AsSpan();
        while (!span.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(span, out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            span = span[Math.Max(1, used)..];
            if (rune.Value == '\r')
                continue;
            if (count == codePoints.Length)
            {
                Array.Resize(ref codePoints, count * 2);
                Array.Resize(ref advances, count * 2);
            }

            codePoints[count++] = rune.Value;
        }
    }

    private bool CanBreakBefore(int i)
    {
        if (i <= 0)
            return false;
        int c = codePoints[i], p = codePoints[i - 1];
        if (p == ' ')
            return c != ' ';
        return (IsWide(c) || IsWide(p)) && !IsClosing(c) && !IsOpening(p) && c != ' ';
    }

    private void Break(Font font, float size, bool wrap, float width)
    {
        for (var i = 0; i < count; i++)
            advances[i] = codePoints[i] == '\n' ? 0 : font.Advance(codePoints[i]) * size;
        lineCount = 0;
        var start = 0;
        var lastBreak = -1;
        var w = 0f;
        for (var i = 0; i < count; i++)
        {
            var c = codePoints[i];
            if (c == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                lastBreak = -1;
                w = 0;
                continue;
            }

            if (CanBreakBefore(i))
                lastBreak = i;
            if (wrap && i > start && c != ' ' && w + advances[i] > width + 0.01f)
            {
                var at = lastBreak > start ? lastBreak : i;
                AddLine(start, at);

                // Spaces where a line broke are not drawn at the start of the next one.
                start = at;
                while (start < i && codePoints[start] == ' ')
                    start++;
                lastBreak = -1;
                w = 0;
                for (var k = start; k < i; k++)
                    w += advances[k];
            }

            w += advances[i];
        }

        AddLine(start, count);
    }

    private void AddLine(int start, int end)
    {
        var w = 0f;
        var visibleEnd = end;
        while (visibleEnd > start && codePoints[visibleEnd - 1] == ' ')
            visibleEnd--;
        for (var k = start; k < visibleEnd; k++)
            w += advances[k];
        if (lineCount == lines.Length)
            Array.Resize(ref lines, lineCount * 2);
        lines[lineCount++] = (start, end, w);
    }

    private void Place(in TextSettings s, float size, Vector2 box)
    {
        var n = lineCount;
        if (s.VerticalOverflow == VerticalOverflow.Truncate)
        {
            while (n > 0 && Height(s, size, n) > box.Y + 0.01f)
                n--;
        }

        LineCount = n;
        var total = Height(s, size, n);
        var col = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var top = row switch
        {
            0 => box.Y,
            1 => (box.Y + total) / 2,
            _ => total,
        };
        var ascent = s.Font.Ascent * size;
        var step = s.Font.LineHeight * size * s.LineSpacing;
        if (placed.Length < count)
            Array.Resize(ref placed, Math.Max(count, placed.Length * 2));
        GlyphCount = 0;
        var widest = 0f;
        for (var l = 0; l < n; l++)
        {
            var (start, end, width) = lines[l];
            widest = MathF.Max(widest, width);
            var x = col switch
            {
                0 => 0f,
                1 => (box.X - width) / 2,
                _ => box.X - width,
            };
            var baseline = top - ascent - (l * step);
            for (var i = start; i < end; i++)
            {
                var c = codePoints[i];
                if (c != ' ' && c != '\n' && c != '\t')
                    placed[GlyphCount++] = new PlacedGlyph(c, x, baseline);
                x += advances[i];
            }
        }

        Size = new Vector2(widest, total);
    }
}
