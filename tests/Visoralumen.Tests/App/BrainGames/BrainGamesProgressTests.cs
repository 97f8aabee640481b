/*
 * Exercises the player data manager against the preference store, reading results back both
 * through GetGamesData and through the raw keys, so the stored key names and values are pinned
 * too. GetGamesData answers with a pair: 1 or 0 for an open stage, then the best points. Errors
 * are collected from the log from construction until Dispose, which must unsubscribe because the
 * log event is static.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.App.BrainGames;

/// <summary>Stored progress: the first-run set-up, best stars, unlocks and bad arguments.</summary>
public sealed class BrainGamesProgressTests : EngineTest
{
    private readonly BrainGamesPlayerDataManager data = new();
    private readonly List<string> errors = [];

    public BrainGamesProgressTests() => Log.MessageReceived += OnLog;

    public override void Dispose()
    {
        Log.MessageReceived -= OnLog;
        base.Dispose();
    }

    [Fact]
    public void FirstRunOpensStageOneOfEveryKindAndKeepsOtherKeysOnDelete()
    {
        // A key the manager does not own, set first to show that the delete below is not a wipe of
        // the whole store.
        Preferences.SetString("other", "kept");
        data.InitPlayerData();
        foreach (var k in BrainGamesKinds.All)
        {
            Assert.Equal([1, 0], data.GetGamesData(k.Name, 1));
            for (var n = 2; n <= k.Keys; n++)
                Assert.Equal([0, 0], data.GetGamesData(k.Name, n));
        }

        Assert.Equal("yes", Preferences.GetString("PrimaryInitializationCompleted"));
        Assert.Equal("no", Preferences.GetString("Key_Choose2Symbols.Level_10_Availability"));
        data.DeleteAllPlayerData();
        Assert.False(Preferences.Has("PrimaryInitializationCompleted"));
        Assert.False(Preferences.Has("Key_MinAndMax.Level_3_TotalPoints"));
        Assert.Equal("kept", Preferences.GetString("other"));
        Assert.Empty(errors);
    }

    [Fact]
    public void BestPointsOnlyRiseAndOnlyYesOpensAStage()
    {
        // Zero does not beat a best that was never stored, so no key is written.
        data.SetPointsPerLevel("Min and Max", 3, 0);
        Assert.False(Preferences.Has("Key_MinAndMax.Level_3_TotalPoints"));
        data.SetPointsPerLevel("Min and Max", 3, 4);
        data.SetPointsPerLevel("Min and Max", 3, 2);
        Assert.Equal(4, data.GetGamesData("Min and Max", 3)[1]);
        // The match is case-sensitive: "YES" reads as closed, and the stage opens once
        // SetLevelOpening has run.
        Preferences.SetString("Key_MinAndMax.Level_3_Availability", "YES");
        Assert.Equal(0, data.GetGamesData("Min and Max", 3)[0]);
        data.SetLevelOpening("Min and Max", 3);
        Assert.Equal(1, data.GetGamesData("Min and Max", 3)[0]);
    }

    [Fact]
    public void BadKindsAndStagesAreLoggedAndChangeNothing()
    {
        // Both reads give the same zeros, but only the second logs an error, so the result alone
        // does not tell a refused stage from a closed one.
        Assert.Equal([0, 0], data.GetGamesData("Three numbers", 9));
        Assert.Empty(errors);
        Assert.Equal([0, 0], data.GetGamesData("Shining numbers", 6));
        // Kind names are case-sensitive as well: "min and max" is refused where "Min and Max" is
        // accepted.
        data.SetLevelOpening("min and max", 1);
        data.SetPointsPerLevel("Choose 2 symbols", 11, 5);
        Assert.Equal(["Incorrect ShiningNumbers level number", "SetLevelOpening: Incorrect game name", "Incorrect Choose2Symbols level number"], errors);
        Assert.False(Preferences.Has("Key_Choose2Symbols.Level_11_TotalPoints"));
    }

    private void OnLog(string text, string stack, LogLevel level)
    {
        if (level == LogLevel.Error)
            errors.Add(text);
    }
}
