using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;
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

    [Fact]
    public async Task TheFinishedMarkAndUnfinishedProgressSurviveARestart()
    {
        Services.UseHeadless(new HeadlessServices());
        var first = new HeadlessRunner();
        Assert.True(await first.Run(new PixelArtPlaythrough()), string.Join("\n", first.Errors));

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
            if (cherries.dui is not { ActiveInHierarchy: true })
                throw new PlaythroughException("PixelArt: after a restart the finished cherries show no tick.");
            var apple = P_A_GameController.instance.Cards.First(c => c.itemName == "apple");
            if (apple.dui is { ActiveInHierarchy: true })
                throw new PlaythroughException("PixelArt: the apple, never painted, shows a tick.");

            var stored = Preferences.GetString(P_A_Board.ProgressPrefix + "balloon");
            await player.Scroll("Library", 800);
            await player.Press("热气球");
            await player.Until(() => P_A_Board.instance is { Tiles.Count: > 0 }, "the balloon's board", 5);
            var board = P_A_Board.instance!;
            var painted = stored.Count(c => c != '0');
            if (painted == 0 || board.PaintedTiles.Count != painted)
                throw new PlaythroughException($"PixelArt: after a restart the balloon shows {board.PaintedTiles.Count} painted tiles, {painted} were stored.");
            await player.Press("主页");
        }
    }
}
