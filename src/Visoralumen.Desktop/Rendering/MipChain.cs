namespace Visoralumen.Desktop.Rendering;

/// <summary>
/// Builds mip levels on the CPU with a box filter. The pixels are premultiplied, so a plain
/// average of each 2 by 2 block is correct and edges do not darken.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>
    /// Writes the next smaller level of an RGBA8 picture into <paramref name="target"/>, which must hold
    /// at least the returned size. Odd sizes fold the last row or column into the one before.
    /// </summary>
    public static (int Width, int Height) Downsample(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var w = Math.Max(1, width / 2);
        var h = Math.Max(1, height / 2);
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min((y * 2) + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min((x * 2) + 1, width - 1);
                var a = ((y0 * width) + x0) * 4;
                var b = ((y0 * width) + x1) * 4;
                var c = ((y1 * width) + x0) * 4;
                var d = ((y1 * width) + x1) * 4;
                var o = ((y * w) + x) * 4;
                for (var k = 0; k < 4; k++)
                    target[o + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }

        return (w, h);
    }
}
