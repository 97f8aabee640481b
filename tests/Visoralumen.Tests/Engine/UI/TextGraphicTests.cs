/*
 * Checks how a text component turns into glyph quads and when its layout is redone. One test
 * compares a glyph's height on screen with its height in the glyph texture at two window sizes,
 * using GlyphQuad to read both from the built draw list. The other builds frames repeatedly with
 * nothing changed, then narrows the question to whether a new width gives new lines.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.UI;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Tests.Engine.UI;

public sealed class TextGraphicTests : UITest
{
    [Fact]
    public void GlyphsAreRasterisedAtTheirSizeOnScreen()
    {
        var label = Box(CanvasObject, "Label", 360, 640, 400, 100).AddComponent<UIText>();
        label.Content = "眼";
        label.FontSize = 40;

        var small = GlyphQuad();
        Window.Width = 1440;
        Window.Height = 2560;
        var large = GlyphQuad();

        // One texel per window pixel at both sizes, and twice the texels in the larger window.
        Assert.Equal(small.Screen, small.Texels, 0.5f);
        Assert.Equal(large.Screen, large.Texels, 0.5f);
        Assert.Equal(2 * (small.Texels - 2), large.Texels - 2, 1.5f); // less the one-texel border each side
        // The window is twice the default 720 by 1280, so font size 40 becomes 80 pixels.
        Assert.Equal(80, label.PixelSize);
    }

    [Fact]
    public void AnUnchangedTextKeepsItsLayoutAndAllocatesNothing()
    {
        var label = Box(CanvasObject, "Label", 360, 640, 200, 400).AddComponent<UIText>();
        label.Content = "小朋友们一起来做眼睛的训练吧";
        label.FontSize = 40;
        EngineHost.Step(3);
        var layout = label.Layout;
        // Fourteen characters of about 40 units fit five to a line in a width of 200, giving 5 + 5
        // + 4; at 400 they fit ten, giving two lines.
        Assert.Equal(3, layout.LineCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls BuildFrame directly, leaving out the frame loop's own allocations, so the expected
        // count can be exactly zero.
        for (var i = 0; i < 20; i++)
            Graphics.BuildFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        label.RectTransform.SizeDelta = new Vector2(400, 400);
        Assert.Equal(2, label.Layout.LineCount);
    }

    /// <summary>
    /// Steps a frame first so a changed window size takes effect, then measures the first four
    /// vertices of the only glyph batch. Texture coordinates are fractions, so their span times the
    /// texture height gives texels.
    /// </summary>
    private static (float Screen, float Texels) GlyphQuad()
    {
        EngineHost.Step();
        var list = Graphics.BuildFrame();
        var batch = Assert.Single(list.Batches.ToArray(), b => b.State.Texture?.Name.Contains("glyphs", StringComparison.Ordinal) == true);
        var v = list.Vertices;
        var first = list.Indices[batch.FirstIndex];
        float minY = float.MaxValue, maxY = float.MinValue, minV = float.MaxValue, maxV = float.MinValue;
        for (var i = first; i < first + 4; i++)
        {
            minY = MathF.Min(minY, v[i].Position.Y);
            maxY = MathF.Max(maxY, v[i].Position.Y);
            minV = MathF.Min(minV, v[i].Uv.Y);
            maxV = MathF.Max(maxV, v[i].Uv.Y);
        }

        return (maxY - minY, (maxV - minV) * batch.State.Texture!.Height);
    }
}
