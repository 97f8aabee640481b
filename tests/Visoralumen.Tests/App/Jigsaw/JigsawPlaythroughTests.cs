using Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Jigsaw;

/// <summary>The jigsaw playthrough headless in both orientations, and the stored choices and best surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class JigsawPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughJoinsTwoPiecesSolvesThePuzzleAndGoesHome(int width, int height)
    {
        var runner = await Play(new JigsawPlaythrough(), width, height);

        Assert.Equal(["Jigsaw-start", "Jigsaw-result", "Jigsaw-play"], runner.Pictures);
    }

    [Fact]
    public async Task TheBestAndTheChoicesSurviveARestart()
    {
        await Play(new JigsawPlaythrough());

        // The runner resets the engine; the second run reads the same data folder from disk.
        await Play(new AfterRestart());
        Assert.Equal(6, Preferences.GetInt(JigsawDemo.BestKey));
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
