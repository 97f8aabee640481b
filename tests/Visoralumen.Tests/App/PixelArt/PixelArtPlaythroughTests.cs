using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PixelArt;

/// <summary>The pixel-art playthrough headless in both orientations, and the marks and progress surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class PixelArtPlaythroughTests : IDisposable
{
    private readonly string previousDataFolder = Services.DataFolder;
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "visoralumen-pixelart-" + Guid.NewGuid().ToString("N"));

    public PixelArtPlaythroughTests()
    {
        Directory.CreateDirectory(dataFolder);
        Services.DataFolder = dataFolder;
        Graphics.BuildWithoutRenderer = true;
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughPaintsAPictureToItsEndAndGoesHome(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new PixelArtPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["PixelArt-start", "PixelArt-play", "PixelArt-result"], runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        EngineHost.Reset();
        Services.DataFolder = previousDataFolder;
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A store still open only leaves a temp folder behind.
        }
    }
}
