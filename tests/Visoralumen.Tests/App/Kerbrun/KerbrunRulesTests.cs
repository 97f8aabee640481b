/*
 * Pins down the numbers behind the bridge game without playing it. The landing, label, easing,
 * size and level rules are called directly as static methods with worked values. The coin and
 * reward tests build a small services object, step the engine so its components start, and then
 * compare the managers' answers with the stored preferences. The reward test also fixes the local
 * clock, and its steps build on one another, so their order matters.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.App.Kerbrun;

/// <summary>The bridge game's rules that decide a landing, a level's plan, the coins and the daily reward.</summary>
public sealed class KerbrunRulesTests : EngineTest
{
    [Theory]
    [InlineData(26, false)]
    [InlineData(27, true)]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void ABridgeLandsFromTheNearEdgeToTheFarEdge(int segments, bool lands)
    {
        // A distance of 10 less both values of 1.5 gives the near limit 7, and the far limit is
        // 10. The rows fit a length of (segments + 1) * 0.25: 26 gives 6.75 and falls short, 27
        // gives 7, 39 gives 10, and 40 gives 10.25 and is too long. Both limits count as a
        // landing.
        var (min, max) = KR_PlatformController.LandingRange(10, 1.5f, 1.5f);
        var len = KR_PlatformController.BridgeLength(segments);
        Assert.Equal((7f, 10f), (min, max));
        Assert.Equal(lands, min <= len && len <= max);
    }

    [Fact]
    public void LabelsEasingAndSizeDraws()
    {
        // The label is (index + 1) * 0.25, so index 10 reads 2.75M.
        Assert.Equal(["0.25M", "0.5M", "1M", "2.75M"], new[] { 0, 1, 3, 10 }.Select(KR_BridgeHeadController.LengthLabel));
        // At one half the cubic gives 1 - 0.5^3 = 0.875, the quadratic 1 - 0.5^2 = 0.75 and the
        // quintic 0.5^5 = 0.03125. An unknown type returns its input unchanged.
        Assert.Equal(0.875f, EasyType.MatchedLerpType(LerpType.EaseOutCubic, 0.5f));
        Assert.Equal(0.75f, EasyType.MatchedLerpType(LerpType.EaseOutQuad, 0.5f));
        Assert.Equal(0.03125f, EasyType.MatchedLerpType(LerpType.EaseInQuint, 0.5f));
        Assert.Equal(0.3f, EasyType.MatchedLerpType((LerpType)99, 0.3f));
        List<KR_PlatformSizeConfiguration> sizes =
        [
            new() { platformSize = KR_PlatformSize.BIG, frequency = 0.25f },
            new() { platformSize = KR_PlatformSize.MEDIUM, frequency = 0.25f },
            new() { platformSize = KR_PlatformSize.SMALL, frequency = 0.5f },
        ];
        // The weights add up in list order: 0.3 is past BIG's 0.25 and within MEDIUM's 0.5. A draw
        // of exactly 1 gets the first entry.
        Assert.Equal(KR_PlatformSize.MEDIUM, KR_IngameManager.SizeByWeight(sizes, 0.3f));
        Assert.Equal(KR_PlatformSize.BIG, KR_IngameManager.SizeByWeight(sizes, 1f));
    }

    [Theory]
    [InlineData(720, 1280, 1, 360, 640, 510, 640)] // beside the bridge, to its right
    [InlineData(720, 1280, 1, 700, 640, 604, 640)] // kept inside the right edge
    [InlineData(720, 1280, 1, 100, 40, 250, 292)] // lifted above the build and place buttons
    [InlineData(720, 1280, 1, 100, 1270, 250, 938)] // kept below the top bar and counters
    [InlineData(1440, 2560, 2, 720, 1280, 510, 640)] // window pixels are turned into canvas units
    public void TheLengthLabelStandsBesideTheBridgeInsideTheFreeBandAndHidesOutsideIt(float w, float h, float scale, float px, float py, float x, float y)
    {
        // Pixels are divided by the scale first. The plate's centre then stands 150 to the right
        // of the bridge, at most at 604, which leaves half its width and 16 more to the edge at
        // 720. Its height is held between 250 + 42 = 292 and 980 - 42 = 938, where 42 is half the
        // plate.
        var at = KR_BridgeHeadController.PlatePosition(new(px, py), scale, new(w / scale, h / scale), new(200, 84));
        Assert.Equal((x, y), (at.X, at.Y));
        Assert.Equal(py / scale is >= 250 and <= 980, KR_BridgeHeadController.IsInBand(new(px, py), 5, scale, new(w / scale, h / scale)));
        // A negative second argument hides the label even when the point itself lies within the
        // band.
        Assert.False(KR_BridgeHeadController.IsInBand(new(px, py), -1, scale, new(w / scale, h / scale)));
    }

    [Fact]
    public void ALevelNoConfigurationCoversPlaysTheLastOne()
    {
        List<KR_LevelConfiguration> list = [new() { minLevel = 1, maxLevel = 5 }, new() { minLevel = 3, maxLevel = 8, platformType = KR_PlatformType.RED }];
        // Level 4 fits both ranges and the first one wins. Level 5 goes to the second, so maxLevel
        // is exclusive. Level 40 is past both and gets the last entry, and an empty list gives
        // null.
        Assert.Same(list[0], KR_IngameManager.ConfigurationFor(list, 4));
        Assert.Same(list[1], KR_IngameManager.ConfigurationFor(list, 5));
        Assert.Same(list[1], KR_IngameManager.ConfigurationFor(list, 40));
        Assert.Null(KR_IngameManager.ConfigurationFor([], 1));
    }

    [Fact]
    public void CoinChangesAreStoredAtOnceSoOverlapsAndEndingScenesLoseNothing()
    {
        var o = new SceneObject("Services");
        o.AddComponent<KR_ServicesManager>().coinManager = o.AddComponent<KR_CoinManager>();
        var coins = o.GetComponent<KR_CoinManager>()!;
        coins.initialCoins = 130;
        EngineHost.Step();
        Assert.Equal(130, coins.TotalCoins);
        coins.IncreaseTotalCoins(30, 0.25f);
        coins.RemoveTotalCoins(100, 0.15f);
        // The stored total is already 130 + 30 - 100 = 60, while the shown one still stands at 130
        // and catches up later. Destroying the object in the middle of that must not change the
        // stored 60.
        Assert.Equal(60, Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS));
        Assert.Equal(130, coins.ShownTotalCoins);
        EngineHost.StepSeconds(0.3f);
        SceneObject.Destroy(o);
        EngineHost.Step();
        Assert.Equal(60, Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS));
        // With 0.4 against 0.25 the count stands at its end value of 160 and does not run past it.
        Assert.Equal(160, KR_CoinManager.Step(130, 160, 0.4f, 0.25f));
    }

    [Fact]
    public void TheDailyRewardCyclesEveryDayAndReadsDamagedValuesSafely()
    {
        var o = new SceneObject("Services");
        var rewards = o.AddComponent<KR_DailyRewardManager>();
        rewards.dailyRewardConfigurations = [.. Enumerable.Range(0, 7).Select(i => new KR_DailyRewardConfiguration { dayType = (KR_DayType)i, coinAmount = (i + 1) * 10 })];
        var at = new DateTime(2024, 3, 7, 9, 5, 2, DateTimeKind.Local);
        LocalClock.Fix(at);
        EngineHost.Step();
        Assert.Equal(0, rewards.TimeRemainsTillNextReward());
        rewards.HandleClaimedCurrentDailyReward();
        Assert.Equal("2024:3:7:9:5:2", Preferences.GetString(PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD));
        Assert.Equal(86400, rewards.TimeRemainsTillNextReward());
        Assert.Equal(20, rewards.GetCoinAmountOfCurrentDailyReward());
        // The clock is set 3291 seconds after the claim, which leaves 83109 seconds: 23 hours, 5
        // minutes and 9 seconds, written without leading zeros.
        LocalClock.Fix(at.AddSeconds(86400 - ((23 * 3600) + (5 * 60) + 9)));
        Assert.Equal("23:5:9", KR_DailyRewardViewController.SecondsToTimeFormat(rewards.TimeRemainsTillNextReward()));
        // A clock turned back to before the claim gives a wait of one day, not three.
        LocalClock.Fix(at.AddDays(-2));
        Assert.Equal(86400, rewards.TimeRemainsTillNextReward());

        // Six more claims finish the cycle; a day later it starts again at day 1.
        for (var d = 1; d <= 6; d++)
        {
            LocalClock.Fix(at.AddDays(d * 3));
            Assert.Equal(0, rewards.TimeRemainsTillNextReward());
            rewards.HandleClaimedCurrentDailyReward();
        }

        // Seven claims leave the index at 7, one past the last entry, and the amount then falls
        // back to the first day's 10.
        Assert.Equal((7, 1, 10), (rewards.StoredIndex, Preferences.GetInt(PrefsKeys.PPK_IS_CLAIMED_LAST_REWARD), rewards.GetCoinAmountOfCurrentDailyReward()));
        LocalClock.Fix(at.AddDays(20));
        // Asking for the time is also what starts the new cycle, so this call must come before the
        // index is read. The last claim was on day 18, two days earlier.
        Assert.Equal(0, rewards.TimeRemainsTillNextReward());
        Assert.Equal(0, rewards.StoredIndex);

        // An index outside the seven entries gives the first day's amount, and a time that cannot
        // be parsed makes the reward claimable at once.
        Preferences.SetInt(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX, 42);
        Assert.Equal(10, rewards.GetCoinAmountOfCurrentDailyReward());
        Preferences.SetString(PrefsKeys.PPK_SAVED_DAY_TIME_OF_LATEST_REWARD, "yesterday");
        Assert.Equal(0, rewards.TimeRemainsTillNextReward());
    }
}
