using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.HiddenShapes;

/// <summary>The hidden-shapes playthrough headless in both orientations, and the best score surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class HiddenShapesPlaythroughTests : IDisposable
{
    private readonly string previousDataFolder = Services.DataFolder;
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "visoralumen-hidden-" + Guid.NewGuid().ToString("N"));

    public HiddenShapesPlaythroughTests()
    {
        Directory.CreateDirectory(dataFolder);
        Services.DataFolder = dataFolder;
        Graphics.BuildWithoutRenderer = true;
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughNamesASetRunsOutOfTimeAndGoesHome(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new HiddenShapesPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["HiddenShapes-start", "HiddenShapes-play", "HiddenShapes-result"], runner.Pictures);
    }

    [Fact]
    public async Task TheBestScoreAndTheChosenSettingsSurviveARestart()
    {
        Services.UseHeadless(new HeadlessServices());
        var first = new HeadlessRunner();
        Assert.True(await first.Run(new HiddenShapesPlaythrough()), string.Join("\n", first.Errors));

        // The runner resets the engine; the second run reads the same data folder from disk.
        var second = new HeadlessRunner();
        Assert.True(await second.Run(new AfterRestart()), string.Join("\n", second.Errors));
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

    /// <summary>The stored set and level show on the main panel; a run left alone ends with the old best.</summary>
    private sealed class AfterRestart : IPlaythrough
    {
        public string Scene => "HiddenShapes";

        public async Task Run(Player player)
        {
            await player.Sees("动物");
            await player.Sees("简单");
            await player.Choose("难度", "超难");
            await player.Press("开始游戏");
            await player.Sees("8");
            await player.Seconds(0.4f);
            await player.Seconds(9.5f);
            await player.Sees("历史最佳：" + HiddenShapesPlaythrough.FullSetScore);
        }
    }
}
