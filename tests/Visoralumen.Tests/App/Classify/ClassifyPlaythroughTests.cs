/*
 * Runs the Classify playthrough once in portrait and once in landscape, then checks the pictures
 * it took, in order, and that the best score can still be read once the engine has been reset.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Classify;

[Collection(EngineCollection.Name)]
public sealed class ClassifyPlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughOpensTheCardScoresLosesPlaysAgainGoesHomeAndTheBestOutlivesARestart(int width, int height)
    {
        var runner = await Play(new ClassifyPlaythrough(), width, height);

        Assert.Equal(["Classify-start", "Classify-play", "Classify-result"], runner.Pictures);

        // A restart of the app with the same data folder still knows the best.
        EngineHost.Reset();
        // The fallback of 0 cannot hide a lost best, because LastBest must also be at least 3.
        Assert.Equal(ClassifyPlaythrough.LastBest, Preferences.GetInt(Classify_GameOverUI.BestKey, 0));
        Assert.True(ClassifyPlaythrough.LastBest >= 3);
    }
}
