using System.Text.Json;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// Loads and stores the colour-ball save data: the record as JSON, the coin balance (which always
/// wins over the record's), and the character ids and unlock flags as packed arrays.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public static class PH_SaveLoad
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    static PH_SaveLoad() => EngineHost.OnReset(static () =>
    {
        savedGame = null;
        LevelManager = null;
    });

    public static PH_GameInfo? savedGame;

    public static PH_LevelManager? LevelManager;

    /// <summary>Reads the record, or makes and stores the default one (with both arrays); the coins come from their own key.</summary>
    public static void LoadSavedGame(PH_LevelManager? levelManager)
    {
        LevelManager = levelManager;
        savedGame = LoadGameInfo(PH_Constants.SAVE_KEY);
        if (savedGame is null)
        {
            savedGame = PH_GameInfo.CreateDefault();
            var ids = new string[savedGame.charInfos.Count];
            var unlocked = new bool[savedGame.charInfos.Count];
            for (var i = 0; i < ids.Length; i++)
            {
                ids[i] = savedGame.charInfos[i].id;
                unlocked[i] = savedGame.charInfos[i].isUnlocked;
            }

            PackedPrefsArray.SetStringArray(PH_Constants.CHARACTER_ID, ids);
            PackedPrefsArray.SetBoolArray(PH_Constants.CHARACTER_UNLOCKED, unlocked);
            SaveGameInfo(savedGame, PH_Constants.SAVE_KEY);
        }

        savedGame.coins = GetCoin();
    }

    public static void SaveGame()
    {
        if (savedGame is not null)
            SaveGameInfo(savedGame, PH_Constants.SAVE_KEY);
    }

    public static void SaveCoin()
    {
        if (savedGame is not null)
            Preferences.SetInt(PH_Constants.COIN, savedGame.coins);
    }

    public static int GetCoin() => Preferences.GetInt(PH_Constants.COIN, 0);

    /// <summary>Marks the character with this id unlocked in the stored flags and the record; an unknown id changes nothing.</summary>
    public static void UnlockCharacter(string id)
    {
        var ids = PackedPrefsArray.GetStringArray(PH_Constants.CHARACTER_ID);
        var k = Array.IndexOf(ids, id);
        if (k < 0)
            return;
        var flags = PackedPrefsArray.GetBoolArray(PH_Constants.CHARACTER_UNLOCKED);

        // Flags shorter than the ids (lost or damaged) grow to hold the new one.
        if (flags.Length <= k)
            Array.Resize(ref flags, ids.Length);
        flags[k] = true;
        PackedPrefsArray.SetBoolArray(PH_Constants.CHARACTER_UNLOCKED, flags);
        if (savedGame is not null && k < savedGame.charInfos.Count)
        {
            savedGame.charInfos[k].isUnlocked = true;
            SaveGame();
        }
    }

    public static bool SaveGameInfo(PH_GameInfo record, string key)
    {
        try
        {
            Preferences.SetString(key, JsonSerializer.Serialize(record, Json));
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "storing " + key);
            return false;
        }
    }

    /// <summary>The record stored under the key; null when it is missing or cannot be read.</summary>
    public static PH_GameInfo? LoadGameInfo(string key)
    {
        var text = Preferences.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var info = JsonSerializer.Deserialize<PH_GameInfo>(text, Json);
            if (info is null)
                return null;
            info.charInfos ??= [];
            info.splitLevels ??= [];

            // A character the shop cannot read makes the whole record unreadable: its places
            // would no longer match the stored ids and flags.
            return info.charInfos.Contains(null!) ? null : info;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}
#pragma warning restore CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401
