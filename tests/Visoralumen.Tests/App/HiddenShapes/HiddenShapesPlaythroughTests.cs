using Visoralumen.Tour;

namespace Visoralumen.Tests.App.HiddenShapes;

/// <summary>The hidden-shapes playthrough headless in both orientations, and the best score surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class HiddenShapesPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughNamesASetRunsOutOfTimeAndGoesHome(int width, int height)
    {
        var runner = await Play(new HiddenShapesPlaythrough(), width, height);

        Assert.Equal(["HiddenShapes-start", "HiddenShapes-play", "HiddenShapes-result"], runner.Pictures);
    }

    [Fact]
    public async Task TheBestScoreAndTheChosenSettingsSurviveARestart()
    {
        await Play(new HiddenShapesPlaythrough());

        // The runner resets the engine; the second run reads the same data folder from disk.
        await Play(new AfterRestart());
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
