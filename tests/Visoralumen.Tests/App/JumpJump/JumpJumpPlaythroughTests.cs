/*
 * Checks that a best score outlives the run that set it. One scripted round is played to its end
 * and its best score kept; a second run over the same data folder misses at once and must show
 * that number as the best. Both runs are repeated for a portrait and a landscape window.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.JumpJump;

[Collection(EngineCollection.Name)]
public sealed class JumpJumpPlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughLandsTwentyJumpsMissesPlaysAgainGoesHomeAndTheBestSurvivesARestart(int width, int height)
    {
        var first = new JumpJumpPlaythrough();
        var runner = await Play(first, width, height);

        Assert.Equal(["JumpJump-start", "JumpJump-play", "JumpJump-result"], runner.Pictures);
        Assert.True(first.BestScore > JumpJumpPlaythrough.Landings, $"twenty landings with centre bonuses score more than twenty, and the round scored {first.BestScore}");

        // A new run over the same data folder shows the best of the first run.
        await Play(new BestAfterRestart(first.BestScore), width, height);
    }

    private sealed class BestAfterRestart(int best) : IPlaythrough
    {
        public string Scene => JumpJumpPlayer.SceneName;

        public async Task Run(Player player)
        {
            await player.Press("开始游戏");
            var game = await player.WaitFor<JumpJumpPlayer>();
            await JumpJumpPlaythrough.Miss(player, game);
            // A score that reached the first one would put the same best on the screen by itself,
            // so the check below would pass even if nothing had been stored.
            if (game.Score >= best)
                throw new PlaythroughException($"JumpJump: the second round scored {game.Score}, as much as the first, so it shows nothing of the restart.");
            await player.Sees("本次得分：0");
            await player.Sees("历史最佳：" + best);
        }
    }
}
