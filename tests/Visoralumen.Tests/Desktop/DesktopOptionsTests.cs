/*
 * Checks the command line parser from both sides: usable lines give options and a null error,
 * refused ones give null options and a readable message.
 */
using Visoralumen.Desktop;

namespace Visoralumen.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Theory]
    [InlineData("", null, 0, 0)]
    [InlineData("--scene HomePage", "HomePage", 0, 0)]
    [InlineData("--size 540x960 --scene Sampler", "Sampler", 540, 960)]
    [InlineData("--size 1280X720", null, 1280, 720)]
    public void ParsesSceneAndSize(string line, string? scene, int width, int height)
    {
        var options = DesktopOptions.Parse(Split(line), out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(scene, options.Scene);
        // A width of 0 in a row means no size is expected; "--size 0x960" is itself refused, so 0
        // cannot clash with a real width.
        Assert.Equal(width == 0 ? null : (width, height), options.Size);
    }

    [Theory]
    [InlineData("--scene")]
    [InlineData("--size")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size -5x960")]
    [InlineData("--size 540x960x2")]
    [InlineData("--fullscreen")]
    public void RefusesWhatItCannotUse(string line)
    {
        Assert.Null(DesktopOptions.Parse(Split(line), out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, where a plain split would give one
    /// empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
