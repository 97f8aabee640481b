/*
 * Parses sample command lines and checks the raster name, the front flag, the scenes that remain
 * and the error text.
 */
using Visoralumen.Tour.Window;

namespace Visoralumen.Tests.Tour;

public sealed class RunnerOptionsTests
{
    [Fact]
    public void TheTourTakesARasterToShowInFrontOrBehind()
    {
        var front = RunnerOptions.Parse(["tour", "--raster", "超粗黑白竖条纹光栅向右运动快", "--raster-front", "CutFruit"], out var error)!;
        Assert.Null(error);
        Assert.Equal(("超粗黑白竖条纹光栅向右运动快", true), (front.RasterName, front.RasterFront));
        Assert.Equal(["CutFruit"], front.Scenes);

        var plain = RunnerOptions.Parse(["tour", "CutFruit"], out _)!;
        Assert.Equal((string.Empty, false), (plain.RasterName, plain.RasterFront));

        // An option with no value after it gives null instead of options, and the error text names
        // that option.
        Assert.Null(RunnerOptions.Parse(["tour", "--raster"], out error));
        Assert.Contains("--raster", error, StringComparison.Ordinal);
    }
}
