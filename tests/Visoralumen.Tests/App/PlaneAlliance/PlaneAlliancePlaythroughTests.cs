using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PlaneAlliance;

[Collection(EngineCollection.Name)]
public sealed class PlaneAlliancePlaythroughTests : IDisposable
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughOpensTheCardScoresLosesPlaysAgainAndGoesHomeAndTheBestOutlivesARestart(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new PlaneAlliancePlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["PlaneAlliance-start", "PlaneAlliance-play", "PlaneAlliance-result"], runner.Pictures);

        // A restart: a fresh engine on the same data folder still knows the best, and shows it at the next loss.
        EngineHost.Reset();
        TourSetup.Prepare();
        Assert.Equal(PlaneAlliancePlaythrough.TwoWaves, Preferences.GetInt(PlaneAlliance_GameManager.BestKey));
        SceneManager.Load(PlaneAlliance_GameManager.SceneName);
        EngineHost.Step(2);
        var game = SceneManager.ActiveScene!.FindComponent<PlaneAlliance_GameManager>()!;
        Assert.True(game.MainPanel!.Active);
        game.StartGame(0);
        game.EndWave(false);
        Assert.Equal("历史最佳：" + PlaneAlliancePlaythrough.TwoWaves, game.TextOverBest!.Content);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        EngineHost.Reset();
    }
}
