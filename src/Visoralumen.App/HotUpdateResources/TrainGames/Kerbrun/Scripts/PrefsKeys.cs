namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The bridge game's keys in the preference store.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1310, SA1401 // the game's established names
public static class PrefsKeys
{
    public const string PPK_SAVED_LEVEL = "TQWORKS_SAVED_LEVEL";
    public const string PPK_TOTAL_COINS = "TQWORKS_TOTAL_COINS";
    public const string PPK_SELECTED_CHARACTER = "TQWORKS_CURRENT_CHARACTER_INDEX";
    public const string PPK_IS_CLAIMED_LAST_REWARD = "TQWORKS_IS_CLAIMED_LAST_REWARD";
    public const string PPK_SAVED_DAY_TIME_OF_LATEST_REWARD = "TQWORKS_SAVED_DAY_TIME_OF_LATEST_REWARD";
    public const string PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX = "TQWORKS_SAVED_DAILY_REWARD_CONFIGURATION_INDEX";

    /// <summary>The best score (the highest level reached).</summary>
    public const string PPK_HISTORY = "KerbrunHistory";

    /// <summary>The start of each vehicle's unlock flag key; the vehicle's object name follows.</summary>
    public const string PPK_CHARACTER_PREFIX = "Kerbrun";
}
