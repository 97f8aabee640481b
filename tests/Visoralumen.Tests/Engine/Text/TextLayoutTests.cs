/*
 * Checks line breaking, size fitting and alignment in TextLayout with the regular font. Each test
 * runs Layout or a preferred-size method with some TextSettings, then inspects the placed glyphs,
 * line count and size. A TextLayout keeps the result of its latest Layout call, so values needed
 * later are copied out before the next one.
 */
using System.Numerics;
using Visoralumen.Engine.Text;

namespace Visoralumen.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    private static readonly Font Font = FontLibrary.Regular;

    [Theory]
    [InlineData("小朋友们一起来做眼睛的训练吧", 200f, 3)]
    [InlineData("今天练习了十分钟，真棒！明天继续。", 170f, 5)]
    [InlineData("the quick brown fox jumps", 240f, 3)]
    [InlineData("第一行\n第二行", 1000f, 2)]
    public void LinesStayInsideTheWidth(string text, float width, int lines)
    {
        var layout = new TextLayout();
        layout.Layout(text, new TextSettings(Font, 40), new Vector2(width, 1000));

        Assert.Equal(lines, layout.LineCount);
        var glyphs = layout.Glyphs.ToArray();
        // A glyph's right edge is its X plus its advance at size 40; the 0.1 allows for float
        // rounding.
        foreach (var g in glyphs)
            Assert.True(g.X + (Font.Advance(g.CodePoint) * 40) <= width + 0.1f, $"{char.ConvertFromUtf32(g.CodePoint)} ends past the width");

        // No line starts with a closing mark, and Latin words are never split.
        foreach (var first in glyphs.Where(g => g.X == 0))
            Assert.DoesNotContain(char.ConvertFromUtf32(first.CodePoint), "，。！");
        // Spaces leave no glyphs behind, which is why the words of a line run together here.
        if (text.StartsWith("the", StringComparison.Ordinal))
            Assert.Equal("thequick|brownfox|jumps", Lines(glyphs));
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFitsAndTruncateDropsWholeLines()
    {
        var layout = new TextLayout();
        var text = "小朋友们一起来做眼睛的训练吧";
        layout.Layout(text, new TextSettings(Font, 28, BestFit: true, MinSize: 10, MaxSize: 80), new Vector2(300, 100));
        var fit = layout.FontSize;
        Assert.True(layout.Size.Y <= 100 && layout.Size.X <= 300);
        // The chosen size fits and the next whole size does not, which together show that it is
        // the largest.
        layout.Layout(text, new TextSettings(Font, fit + 1), new Vector2(300, 100));
        Assert.True(layout.Size.Y > 100, "one size larger should not fit");

        layout.Layout(text, new TextSettings(Font, 40, VerticalOverflow: VerticalOverflow.Truncate), new Vector2(200, 130));
        // The 14 characters need three lines at five per line. Only two fit into 130, so 10 glyphs
        // remain.
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(10, layout.GlyphCount);
    }

    [Fact]
    public void AlignmentPlacesTheBlockAndPreferredSizesMeasureIt()
    {
        var layout = new TextLayout();
        var s = new TextSettings(Font, 40, TextAnchor.LowerRight);
        var width = layout.PreferredWidth("训练", s);
        // Two characters of equal advance at size 40 give 80 times the advance.
        Assert.Equal(Font.Advance('训') * 80, width, 0.01f);
        Assert.Equal((Font.Ascent + Font.Descent) * 40, layout.PreferredHeight("训练", s, 1000), 0.01f);

        layout.Layout("训练", s, new Vector2(500, 300));
        Assert.Equal(500 - width, layout.Glyphs[0].X, 0.01f);
        // Baselines are measured upwards from the bottom of the box, so the lowest line sits one
        // descent above zero.
        Assert.Equal(Font.Descent * 40, layout.Glyphs[0].Baseline, 0.01f);

        layout.Layout("训练", s with { Alignment = TextAnchor.MiddleCenter }, new Vector2(500, 300));
        Assert.Equal((500 - width) / 2, layout.Glyphs[0].X, 0.01f);
    }

    /// <summary>
    /// Glyphs sharing a baseline form a line; GroupBy keeps the order in which the lines were
    /// placed.
    /// </summary>
    private static string Lines(PlacedGlyph[] glyphs) =>
        string.Join('|', glyphs.GroupBy(g => g.Baseline).Select(l => string.Concat(l.Select(g => char.ConvertFromUtf32(g.CodePoint)))));
}
