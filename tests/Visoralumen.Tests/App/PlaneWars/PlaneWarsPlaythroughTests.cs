/*
 * Runs the PlaneWars tour in both orientations, then plays a second round on the same data to show
 * that the first round's best was kept. The second round is a small playthrough of its own that
 * gets the best as a parameter, loses on purpose and waits for the text with that number.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PlaneWars;

[Collection(EngineCollection.Name)]
public sealed class PlaneWarsPlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughShootsABossDownLosesPlaysAgainGoesHomeAndTheBestSurvivesARestart(int width, int height)
    {
        var first = new PlaneWarsPlaythrough();
        var runner = await Play(first, width, height);

        Assert.Equal(["PlaneWars-start", "PlaneWars-play", "PlaneWars-result"], runner.Pictures);
        Assert.True(first.BestScore >= 10, $"a boss is worth 10 or more, and the round scored {first.BestScore}");

        // A new run over the same data folder shows the best of the first run.
        await Play(new BestAfterRestart(first.BestScore), width, height);
    }

    private sealed class BestAfterRestart(int best) : IPlaythrough
    {
        public string Scene => PlaneWars_GameManager.SceneName;

        public async Task Run(Player player)
        {
            await player.Press("开始游戏");
            await player.Press("简单");
            var game = await player.WaitFor<PlaneWars_GameManager>();
            await PlaneWarsPlaythrough.Lose(player, game);
            // A score as high as the first would put the same or a higher number on the screen by
            // itself, so the run has to fail rather than count as proof of storage.
            if (game.Score >= best)
                throw new PlaythroughException($"PlaneWars: the second round scored {game.Score}, as much as the first, so it shows nothing of the restart.");
            await player.Sees("历史最佳：" + best);
        }
    }
}
