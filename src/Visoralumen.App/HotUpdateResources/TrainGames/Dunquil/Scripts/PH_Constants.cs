/*
 * Fixes the sizes and prices from which PH_GameInfo.CreateDefault builds a first save record, and
 * names string keys.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>The colour-ball game's stored keys and the shop's prices.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1310 // the game's established names
public static class PH_Constants
{
    public const int FIRST_CHARACTER_PRICE = 20;
    /// <summary>
    /// Multiplied by the zero-based character index, so the twentieth costs 20 + 5 * 19 = 115.
    /// </summary>
    public const int DELTA_CHARACTER_PRICE = 5;
    /// <summary>
    /// Counts the level records CreateDefault adds, numbered from 1 and all locked.
    /// </summary>
    public const int SPIT_LEVEL_LENGTH = 500;
    public const int CHARACTER_COUNT = 20;
    public const string COIN = "Coin";
    public const string SAVE_KEY = "PH_Prismhop";
    public const string CHARACTER_ID = "PH_CharacterID";
    public const string CHARACTER_UNLOCKED = "PH_CharacterUnlocked";
    public const string CURRENT_CHAR_ID = "PH_CurrentCharId";
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1310
