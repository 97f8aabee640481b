using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The home view: play, the daily reward (its label says whether today's is taken), the vehicles, and back to the app.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_HomeViewController : KR_BaseViewController
{
    public const string Claimed = "今日已签";
    public const string Unclaimed = "每日签到";

    public Text? TextReward;

    public override void OnShow()
    {
        var left = KR_ServicesManager.Instance?.DailyRewardManager?.TimeRemainsTillNextReward() ?? 0;
        if (TextReward is not null)
            TextReward.Content = left > 0 ? Claimed : Unclaimed;
    }

    public override void OnClose() => Owner.Active = false;

    public void OnClickPlayButton()
    {
        PlayButton();
        LoadScene(KR_IngameManager.SceneName, 0.25f);
    }

    public void OnClickRewardButton()
    {
        PlayButton();
        KR_ViewManager.Instance?.OnShowView(KR_ViewType.DAILY_REWARD_VIEW);
    }

    public void OnClickCharacterButton()
    {
        PlayButton();
        LoadScene(KR_CharacterManager.SceneName, 0.25f);
    }

    /// <summary>Leaves the game for the app's home page through the scene launcher; nothing happens without one.</summary>
    public void OnClickLoadSceneHomePage() => StartupGuard.SwitchScene("HomePage");
}
