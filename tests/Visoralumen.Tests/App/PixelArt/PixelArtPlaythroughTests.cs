/*
 * Plays the pixel-art game headless and checks what it leaves behind. One test runs the
 * playthrough in portrait and in landscape and expects the same three pictures in order. The other
 * runs it first to leave a finished and a half-painted picture on disk, then runs AfterRestart,
 * which depends on that first run and fails by throwing PlaythroughException.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PixelArt;

/// <summary>The pixel-art playthrough headless in both orientations, and the marks and progress surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class PixelArtPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughPaintsAPictureToItsEndAndGoesHome(int width, int height)
    {
        var runner = await Play(new PixelArtPlaythrough(), width, height);

        Assert.Equal(["PixelArt-start", "PixelArt-play", "PixelArt-result"], runner.Pictures);
    }

    [Fact]
    public async Task TheFinishedMarkAndUnfinishedProgressSurviveARestart()
    {
        await Play(new PixelArtPlaythrough());

        // The runner resets the engine; the second run reads the same data folder from disk.
        await Play(new AfterRestart());
    }

    /// <summary>The cherries' card shows its tick, and the balloon opens with the tiles painted before.</summary>
    private sealed class AfterRestart : IPlaythrough
    {
        public string Scene => P_A_GameController.SceneName;

        public async Task Run(Player player)
        {
            await player.Press("开始游戏");
            await player.Sees("樱桃");
            await player.Seconds(0.3f);
            var cherries = P_A_GameController.instance!.Cards.First(c => c.itemName == "cherries");
            // The pattern fails for a missing tick object as well as for an inactive one; the
            // apple check below accepts both.
            if (cherries.dui is not { ActiveInHierarchy: true })
                throw new PlaythroughException("PixelArt: after a restart the finished cherries show no tick.");
            var apple = P_A_GameController.instance.Cards.First(c => c.itemName == "apple");
            if (apple.dui is { ActiveInHierarchy: true })
                throw new PlaythroughException("PixelArt: the apple, never painted, shows a tick.");

            // Taken from storage before the board opens, so the expected number does not come from
            // the board under test.
            var stored = Preferences.GetString(P_A_Board.ProgressPrefix + "balloon");
            await player.Scroll("Library", 800);
            await player.Press("热气球");
            await player.Until(() => P_A_Board.instance is { Tiles.Count: > 0 }, "the balloon's board", 5);
            var board = P_A_Board.instance!;
            // One character stands for one tile and '0' means unpainted, so "0120" counts 2. Zero
            // is refused below, since an empty store and an empty board would otherwise agree.
            var painted = stored.Count(c => c != '0');
            if (painted == 0 || board.PaintedTiles.Count != painted)
                throw new PlaythroughException($"PixelArt: after a restart the balloon shows {board.PaintedTiles.Count} painted tiles, {painted} were stored.");
            await player.Press("主页");
        }
    }
}
