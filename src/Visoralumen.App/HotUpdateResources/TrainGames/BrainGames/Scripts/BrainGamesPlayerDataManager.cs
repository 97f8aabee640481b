using System.Globalization;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The brain games' stored progress: for every kind and stage whether it is open and its best
/// star score, the first-run marker and the two sound flags, all in the preference store. Made
/// with the game manager and kept for the scene's lifetime; it holds only the two counters of the
/// stage in play.
/// </summary>
public sealed class BrainGamesPlayerDataManager
{
    public const string InitializedKey = "PrimaryInitializationCompleted";
    public const string FxKey = "fxEnable";
    public const string MusicKey = "musicEnable";
    public const string Yes = "yes";
    public const string No = "no";

    /// <summary>Star score of the stage in play, 0 to 5.</summary>
    public int currentScoreLevel = 5;

    /// <summary>Wrong answers given in the stage in play.</summary>
    public int numberWrongAnswersForWholeLevel;

    public static string PointsKey(string keyStem, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Key_{keyStem}.Level_{level}_TotalPoints");

    public static string AvailabilityKey(string keyStem, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Key_{keyStem}.Level_{level}_Availability");

    /// <summary>The first-run set-up: sound on, stage 1 of every kind open, every other stage closed, no stars.</summary>
    public void InitPlayerData()
    {
        Preferences.SetInt(FxKey, 1);
        Preferences.SetInt(MusicKey, 1);
        foreach (var kind in BrainGamesKinds.All)
        {
            for (var n = 1; n <= kind.Keys; n++)
            {
                Preferences.SetInt(PointsKey(kind.KeyStem, n), 0);
                Preferences.SetString(AvailabilityKey(kind.KeyStem, n), n == 1 ? Yes : No);
            }
        }

        Preferences.SetString(InitializedKey, Yes);
    }

    /// <summary>[1 when the stage is open, else 0; the stored best points]; [0, 0] with an error for a bad kind or stage.</summary>
    public int[] GetGamesData(string gameName, int levelNumber)
    {
        if (!Check(gameName, levelNumber, "GetGamesData", out var kind))
            return [0, 0];
        var open = Preferences.GetString(AvailabilityKey(kind.KeyStem, levelNumber), No) == Yes ? 1 : 0;
        return [open, Preferences.GetInt(PointsKey(kind.KeyStem, levelNumber), 0)];
    }

    public void SetLevelOpening(string gameName, int levelNumber)
    {
        if (Check(gameName, levelNumber, "SetLevelOpening", out var kind))
            Preferences.SetString(AvailabilityKey(kind.KeyStem, levelNumber), Yes);
    }

    /// <summary>Stores the points only when they beat the stored best.</summary>
    public void SetPointsPerLevel(string gameName, int levelNumber, int points)
    {
        if (!Check(gameName, levelNumber, "SetPointsPerLevel", out var kind))
            return;
        var key = PointsKey(kind.KeyStem, levelNumber);
        if (Preferences.GetInt(key, 0) < points)
            Preferences.SetInt(key, points);
    }

    /// <summary>Removes every key of the brain games, so the next start runs the first-run set-up again.</summary>
    public void DeleteAllPlayerData()
    {
        Preferences.Delete(InitializedKey);
        Preferences.Delete(FxKey);
        Preferences.Delete(MusicKey);
        foreach (var kind in BrainGamesKinds.All)
        {
            for (var n = 1; n <= kind.Keys; n++)
            {
                Preferences.Delete(PointsKey(kind.KeyStem, n));
                Preferences.Delete(AvailabilityKey(kind.KeyStem, n));
            }
        }
    }

    private static bool Check(string gameName, int levelNumber, string method, out BrainGamesKind kind)
    {
        var found = BrainGamesKinds.Find(gameName);
        if (found is null)
        {
            Log.Error(method + ": Incorrect game name");
            kind = null!;
            return false;
        }

        kind = found;
        if (levelNumber < 1 || levelNumber > kind.Keys)
        {
            Log.Error("Incorrect " + kind.KeyStem + " level number");
            return false;
        }

        return true;
    }
}
