using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Dunquil;

[Collection(EngineCollection.Name)]
public sealed class DunquilPlaythroughTests : IDisposable
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughClearsLevelsLosesBuysACharacterAndTheBestSurvivesARestart(int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("visoralumen-dunquil-").FullName;
        try
        {
            Services.UseHeadless(new HeadlessServices(width, height));
            Services.DataFolder = data;
            Graphics.BuildWithoutRenderer = true;
            var runner = new HeadlessRunner();

            var ok = await runner.Run(new DunquilPlaythrough());

            Assert.True(ok, string.Join("\n", runner.Errors));
            Assert.Equal(["Dunquil-start", "Dunquil-play", "Dunquil-result", "Dunquil-shop"], runner.Pictures);
            var best = Preferences.GetInt(PH_GameController.HistoryKey);
            Assert.True(best > 0);

            // A restart with the same data folder: the game opens on its start panel, the best and the bought character kept.
            EngineHost.Reset();
            Services.DataFolder = data;
            TourSetup.Prepare();
            SceneManager.Load(PH_GameController.SceneName);
            EngineHost.Step(2);
            Assert.True(PH_GameController.isMain);
            Assert.Equal(best, Preferences.GetInt(PH_GameController.HistoryKey));
            Assert.True(PH_SaveLoad.savedGame!.charInfos[1].isUnlocked);
            Assert.Equal(1, Preferences.GetInt(PH_Constants.CURRENT_CHAR_ID));
        }
        finally
        {
            EngineHost.Reset();
            Directory.Delete(data, recursive: true);
        }
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        EngineHost.Reset();
    }
}
