/*
 * Plays the RainbowCastle tour, which passes its long run of blocks and then a wrong gate, and
 * follows it with a shorter run on the same data. The second run gets the first score as a
 * parameter and reads the stored choices off the front panel before it starts to play.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.RainbowCastle;

/// <summary>The runner's playthrough headless in both orientations, and the best score and the choices surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class RainbowCastlePlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughPasses200BlocksHitsAWrongGateAndTheBestSurvivesARestart(int width, int height)
    {
        var first = new RainbowCastlePlaythrough();
        var runner = await Play(first, width, height);

        Assert.Equal(["RainbowCastle-start", "RainbowCastle-figures", "RainbowCastle-play", "RainbowCastle-result", "RainbowCastle-front"], runner.Pictures);
        Assert.True(first.Score >= RainbowCastlePlaythrough.Blocks, $"the long run scored {first.Score}");

        // A new run over the same data folder shows the stored choices and the best of the first run.
        await Play(new AfterRestart(first.Score), width, height);
    }

    private sealed class AfterRestart(int best) : IPlaythrough
    {
        public string Scene => RaCa_UpdateController.SceneName;

        public async Task Run(Player player)
        {
            // Both texts are awaited before anything is pressed, so they can only come from the
            // stored choices.
            await player.Sees("四种颜色");
            await player.Sees("快");
            await player.Press("开始游戏");
            await player.Press("机器人");
            var game = await RainbowCastlePlaythrough.Running(player);
            // The label alone doesn't prove that the choice is used, so the running game is asked
            // too.
            if (game.colors.Count != 4)
                throw new PlaythroughException($"RainbowCastle: after a restart the run has {game.colors.Count} colours, not the stored four.");
            var score = await RainbowCastlePlaythrough.HitWrongGate(player, game);
            // A second score as high as the first could put a matching best on the screen by
            // itself, which would prove nothing about the restart.
            if (score >= best)
                throw new PlaythroughException($"RainbowCastle: the second run scored {score}, as much as the first, so it shows nothing of the restart.");
            await player.Sees("历史最佳：" + best);
        }
    }
}
