using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Classify;

[Collection(EngineCollection.Name)]
public sealed class ClassifyPlaythroughTests : IDisposable
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughOpensTheCardScoresLosesPlaysAgainGoesHomeAndTheBestOutlivesARestart(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new ClassifyPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["Classify-start", "Classify-play", "Classify-result"], runner.Pictures);

        // A restart of the app with the same data folder still knows the best.
        var folder = Services.DataFolder;
        EngineHost.Reset();
        Services.DataFolder = folder;
        Assert.Equal(ClassifyPlaythrough.LastBest, Preferences.GetInt(Classify_GameOverUI.BestKey, 0));
        Assert.True(ClassifyPlaythrough.LastBest >= 3);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        EngineHost.Reset();
    }
}
