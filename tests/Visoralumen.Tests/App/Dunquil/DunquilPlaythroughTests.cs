/*
 * Runs the Dunquil playthrough in both screen shapes, checks its four pictures, then restarts on
 * the same data to see that the progress was really stored.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Dunquil;

[Collection(EngineCollection.Name)]
public sealed class DunquilPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughClearsLevelsLosesBuysACharacterAndTheBestSurvivesARestart(int width, int height)
    {
        var runner = await Play(new DunquilPlaythrough(), width, height);

        Assert.Equal(["Dunquil-start", "Dunquil-play", "Dunquil-result", "Dunquil-shop"], runner.Pictures);
        // Read before the restart, so that the value found afterwards can be compared with it.
        var best = Preferences.GetInt(PH_GameController.HistoryKey);
        Assert.True(best > 0);

        // A restart with the same data folder: the game opens on its start panel, the best and the bought character kept.
        Restart<PH_GameController>(PH_GameController.SceneName);
        // The start panel flag must be back to true, although the playthrough had left it by
        // starting games.
        Assert.True(PH_GameController.isMain);
        Assert.Equal(best, Preferences.GetInt(PH_GameController.HistoryKey));
        // Index 1 is the second character, which must be both unlocked in the record and still the
        // current one.
        Assert.True(PH_SaveLoad.savedGame!.charInfos[1].isUnlocked);
        Assert.Equal(1, Preferences.GetInt(PH_Constants.CURRENT_CHAR_ID));
    }
}
