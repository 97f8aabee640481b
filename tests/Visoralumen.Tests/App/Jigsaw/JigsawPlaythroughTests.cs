using Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Jigsaw;

/// <summary>The jigsaw playthrough headless in both orientations, and the stored choices and best surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class JigsawPlaythroughTests : IDisposable
{
    private readonly string previousDataFolder = Services.DataFolder;
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "visoralumen-jigsaw-" + Guid.NewGuid().ToString("N"));

    public JigsawPlaythroughTests()
    {
        Directory.CreateDirectory(dataFolder);
        Services.DataFolder = dataFolder;
        Graphics.BuildWithoutRenderer = true;
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughJoinsTwoPiecesSolvesThePuzzleAndGoesHome(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new JigsawPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["Jigsaw-start", "Jigsaw-result", "Jigsaw-play"], runner.Pictures);
    }

    [Fact]
    public async Task TheBestAndTheChoicesSurviveARestart()
    {
        Services.UseHeadless(new HeadlessServices());
        var first = new HeadlessRunner();
        Assert.True(await first.Run(new JigsawPlaythrough()), string.Join("\n", first.Errors));

        // The runner resets the engine; the second run reads the same data folder from disk.
        var second = new HeadlessRunner();
        Assert.True(await second.Run(new AfterRestart()), string.Join("\n", second.Errors));
        Assert.Equal(6, Preferences.GetInt(JigsawDemo.BestKey));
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
            // The system clears temporary folders in time.
        }
    }

    private sealed class AfterRestart : IPlaythrough
    {
        public string Scene => JigsawDemo.SceneName;

        public async Task Run(Player player)
        {
            await player.Sees("海底世界");
            await player.Sees("384 块");
            await player.Press("主页");
        }
    }
}
