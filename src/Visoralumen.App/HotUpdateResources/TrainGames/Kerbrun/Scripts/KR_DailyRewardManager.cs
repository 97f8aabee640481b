using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The daily reward cycle kept in the preference store. Life cycle: when its scene starts it
/// stores the index and the last-claimed flag as 0 if they are absent. A claim is possible when
/// nothing was claimed or 24 hours have passed since the last claim; each claim moves on a day,
/// and after the last day the cycle starts at day 1 once 24 hours have passed. A stored index
/// outside 0 to the number of days is kept inside it, and a claim time that cannot be read
/// counts as no claim.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_DailyRewardManager : Component
{
    public const int DaySeconds = 86400;

    private static string? cachedText;
    private static DateTime cachedAt;
    private static bool cachedOk;

    public KR_DailyRewardConfiguration[] dailyRewardConfigurations = [];

    public KR_DailyRewardConfiguration[] DailyRewardConfigurations => dailyRewardConfigurations;

    /// <summary>The index of the day on offer, kept within 0 to the number of days.</summary>
    public int StoredIndex => Math.Clamp(Preferences.GetInt(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, 0), 0, dailyRewardConfigurations.Length);

    /// <summary>Seconds until the next claim; 0 when a claim is possible now.</summary>
    public int TimeRemainsTillNextReward()
    {
        if (!TryReadClaimTime(out var at))
            return 0;
        var elapsed = (LocalClock.Now - at).TotalSeconds;
        var r = (int)(DaySeconds - elapsed);
        if (r > 0)
            return Math.Min(r, DaySeconds);
        if (Preferences.GetInt(PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD, 0) == 1)
        {
            Preferences.SetInt(PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD, 0);
            Preferences.SetInt(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, 0);
            KR_ViewManager.Instance?.DailyRewardViewController?.UpdateClaimedPanelOfAllItems();
        }

        return 0;
    }

    /// <summary>The coins of the day on offer; after the last day, day 1's.</summary>
    public int GetCoinAmountOfCurrentDailyReward()
    {
        if (dailyRewardConfigurations.Length == 0)
            return 0;
        var index = StoredIndex;
        if (index == dailyRewardConfigurations.Length)
            index = 0;
        return dailyRewardConfigurations[index].coinAmount;
    }

    /// <summary>Records a claim now and moves on to the next day.</summary>
    public void HandleClaimedCurrentDailyReward()
    {
        var now = LocalClock.Now;
        var text = string.Join(':', new[] { now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second }.Select(static v => v.ToString(CultureInfo.InvariantCulture))).Trim();
        Preferences.SetString(PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD, text);
        var index = StoredIndex + 1;
        Preferences.SetInt(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, index);
        if (index >= dailyRewardConfigurations.Length)
            Preferences.SetInt(PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD, 1);
    }

    /// <summary>The stored claim time, when there is one that splits into six numbers of a real date and time.</summary>
    public static bool TryReadClaimTime(out DateTime at)
    {
        at = default;
        if (!Preferences.Has(PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD))
            return false;
        var text = Preferences.GetString(PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD);

        // The view asks every frame; the text changes once a day.
        if (string.Equals(text, cachedText, StringComparison.Ordinal))
        {
            at = cachedAt;
            return cachedOk;
        }

        cachedText = text;
        cachedOk = Parse(text, out cachedAt);
        at = cachedAt;
        return cachedOk;
    }

    private static bool Parse(string text, out DateTime at)
    {
        at = default;
        var parts = text.Split(':');
        if (parts.Length != 6)
            return false;
        Span<int> v = stackalloc int[6];
        for (var i = 0; i < 6; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i]))
                return false;
        }

        try
        {
            at = new DateTime(v[0], v[1], v[2], v[3], v[4], v[5], DateTimeKind.Local);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    protected override void OnStart()
    {
        if (!Preferences.Has(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX))
            Preferences.SetInt(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, 0);
        if (!Preferences.Has(PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD))
            Preferences.SetInt(PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD, 0);
    }
}
