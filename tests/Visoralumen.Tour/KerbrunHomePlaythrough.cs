using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tour;

/// <summary>
/// The bridge game's home on a first start: claims the daily reward, sees the home label change
/// and the countdown to the next one, claims again the next day, and leaves for the app's home.
/// </summary>
public sealed class KerbrunHomePlaythrough : IPlaythrough
{
    public string Scene => KR_HomeManager.SceneName;

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        // A first start: nothing of the game stored yet, on a fixed morning.
        var day = new DateTime(2026, 3, 7, 9, 5, 2, DateTimeKind.Local);
        LocalClock.Fix(day);
        KerbrunSteps.ForgetEverything();
        SceneManager.Load(KR_HomeManager.SceneName);
        await player.Frames(2);
        await player.Sees(KR_HomeViewController.Unclaimed);
        await player.Seconds(0.5f);
        await player.Picture("home");

        await Claim(player, countsDown: true);
        await player.Picture("reward");
        await player.Press("关闭");
        await player.Sees(KR_HomeViewController.Claimed);

        // A day and a second later the next day's reward is on offer.
        LocalClock.Fix(day.AddDays(1).AddSeconds(1));
        await Claim(player, countsDown: false);
        if (Preferences.GetInt(PrefsKeys.PPK_SAVED_DAILY_REWARD_CONFIGURATION_INDEX) != 2)
            throw new PlaythroughException("Kerbrun: two claims did not move the reward on by two days.");
        await player.Press("关闭");
        await player.Press("主页");
    }

    private static async Task Claim(Player player, bool countsDown)
    {
        await player.Press(KR_HomeViewController.Unclaimed);
        await player.Sees("第 7 天");
        var before = Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS, KerbrunSteps.StartCoins);
        await player.Press("领取");
        await player.Seconds(0.7f);
        if (Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS) <= before)
            throw new PlaythroughException("Kerbrun: claiming the daily reward added no coins.");
        if (countsDown && !player.Shows("24:0:0") && !player.Shows("23:59:59"))
            throw new PlaythroughException("Kerbrun: after a claim the view does not count down from 24 hours.");
    }
}
