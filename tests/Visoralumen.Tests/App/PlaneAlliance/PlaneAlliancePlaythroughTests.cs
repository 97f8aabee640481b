/*
 * Plays the scripted PlaneAlliance tour at a portrait and a landscape size, checks the pictures it
 * took, then restarts the engine on the same data. The restart must come after the tour, whose two
 * waves leave the best score that is read back.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PlaneAlliance;

[Collection(EngineCollection.Name)]
public sealed class PlaneAlliancePlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughOpensTheCardScoresLosesPlaysAgainAndGoesHomeAndTheBestOutlivesARestart(int width, int height)
    {
        var runner = await Play(new PlaneAlliancePlaythrough(), width, height);

        Assert.Equal(["PlaneAlliance-start", "PlaneAlliance-play", "PlaneAlliance-result"], runner.Pictures);

        // A restart: a fresh engine on the same data folder still knows the best, and shows it at the next loss.
        var game = Restart<PlaneAlliance_GameManager>(PlaneAlliance_GameManager.SceneName);
        Assert.Equal(PlaneAlliancePlaythrough.TwoWaves, Preferences.GetInt(PlaneAlliance_GameManager.BestKey));
        Assert.True(game.MainPanel!.Active);
        game.StartGame(0);
        // Lost before a wave is won, so the best on show has to be the stored one.
        game.EndWave(false);
        Assert.Equal("历史最佳：" + PlaneAlliancePlaythrough.TwoWaves, game.TextOverBest!.Content);
    }
}
