/*
 * Checks the level count and the halving of four-byte pixels, including sizes that are odd or one
 * pixel high. Downsample fills a buffer the caller has sized and returns the new dimensions, so
 * the tests can feed one level into the next.
 */
using Visoralumen.Desktop.Rendering;

namespace Visoralumen.Tests.Desktop;

public sealed class MipChainTests
{
    /// <summary>
    /// The longer side decides: 256 halves eight times to reach 1, which makes 9 levels, and 5 x 3
    /// goes to 2 x 1 and then 1 x 1, which makes 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 64, 9)]
    [InlineData(5, 3, 3)]
    public void CountsLevelsDownToOnePixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void AveragesEachBlockOfFour()
    {
        // 2 x 2 blocks of one grey each, then the four greys averaged again.
        byte[] source = new byte[4 * 4 * 4];
        byte[] greys = [0, 100, 200, 40];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Integer division picks the quadrant: x = 3, y = 1 gives 0 * 2 + 1, so grey 100.
                var g = greys[((y / 2) * 2) + (x / 2)];
                source.AsSpan(((y * 4) + x) * 4, 4).Fill(g);
            }
        }

        var level1 = new byte[2 * 2 * 4];
        Assert.Equal((2, 2), MipChain.Downsample(source, 4, 4, level1));
        Assert.Equal(greys, new[] { level1[0], level1[4], level1[8], level1[12] });

        var level2 = new byte[4];
        Assert.Equal((1, 1), MipChain.Downsample(level1, 2, 2, level2));
        // (0 + 100 + 200 + 40) / 4 = 85.
        Assert.Equal([85, 85, 85, 85], level2);
    }

    [Fact]
    public void KeepsPremultipliedEdgesFromDarkening()
    {
        // Opaque white beside full transparency averages to half-transparent white, premultiplied.
        byte[] source = [255, 255, 255, 255, 0, 0, 0, 0];
        var target = new byte[4];
        Assert.Equal((1, 1), MipChain.Downsample(source, 2, 1, target));
        // 255 and 0 average to 127.5, rounded to 128. Colour and alpha stay equal, which is still
        // pure white when premultiplied.
        Assert.Equal([128, 128, 128, 128], target);
    }

    [Fact]
    public void FoldsAnOddLastColumnIntoTheOneBefore()
    {
        byte[] source = [30, 30, 30, 30, 60, 60, 60, 60, 90, 90, 90, 90];
        var target = new byte[4];
        Assert.Equal((1, 1), MipChain.Downsample(source, 3, 1, target));
        // 45 is the mean of 30 and 60 alone; the 90 in the third column adds nothing to the
        // result.
        Assert.Equal(45, target[0]);
    }
}
