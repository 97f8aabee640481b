/*
 * Presents the daily reward and takes the claim, while KR_DailyRewardManager holds the stored day
 * and claim time. OnShow builds the tiles once and brings them up to date; OnUpdate then polls the
 * remaining time each frame and switches between claim button and countdown. That poll has a side
 * effect: when a finished cycle's wait is over, the manager resets its index and calls back into
 * UpdateClaimedPanelOfAllItems.
 */
using System.Globalization;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The daily-reward view: one tile per day of the cycle, the coins on offer, and the claim button
/// while a claim is possible, else the time left until the next one.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_DailyRewardViewController : KR_BaseViewController
{
    public CanvasGroup? uiGroup;
    public Transform? dailyrewardItemsPanelTrans;
    public SceneObject? claimButtonTrans;
    public Text? rewardCoinText;
    public Text? nextRewardTimeText;
    public KR_DailyRewardItemController? dailyRewardItemControllerTemplate;
    public List<KR_DailyRewardItemController> listDailyRewardItemController = [];

    /// <summary>
    /// The second last written to the countdown, so the text is rebuilt only when the number
    /// changes.
    /// </summary>
    private int shownSeconds = int.MinValue;

    private static KR_DailyRewardManager? Rewards => KR_ServicesManager.Instance?.DailyRewardManager;

    public static string SecondsToTimeFormat(double seconds)
    {
        var s = (long)seconds;
        // Parts are not padded with zeros: 3725 seconds gives "1:2:5", and 86400 gives "24:0:0".
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", s / 3600, s % 3600 / 60, s % 60);
    }

    public override void OnShow()
    {
        FadeInGroup(uiGroup, 0.75f, 0f);
        if (Rewards is not { } rewards)
            return;
        // Tiles from an earlier showing are kept; building them again would double the row.
        if (listDailyRewardItemController.Count == 0 && dailyRewardItemControllerTemplate is not null)
        {
            foreach (var day in rewards.dailyRewardConfigurations)
            {
                var tile = Templates.Instantiate(dailyRewardItemControllerTemplate, dailyrewardItemsPanelTrans);
                tile.Owner.Active = true;
                tile.Transform.LocalScale = Vector3.One;
                tile.OnSetup(day.dayType, day.coinAmount);
                listDailyRewardItemController.Add(tile);
            }
        }

        UpdateClaimedPanelOfAllItems();
        ShowOffer();
    }

    public override void OnClose()
    {
        if (uiGroup is not null)
            uiGroup.Alpha = 0;
        Owner.Active = false;
    }

    public void UpdateClaimedPanelOfAllItems()
    {
        // With index 3 the tiles of days 1 to 3 are covered. After the last claim the index equals
        // the number of days, so every configured day counts as past.
        var index = Rewards?.StoredIndex ?? 0;
        foreach (var tile in listDailyRewardItemController)
            tile.HandleClaimedPanel(index);
    }

    public void OnClickClaimButton()
    {
        // Asking for the time also restarts a finished cycle, so the index is back at 0 before the
        // coins are looked up.
        if (Rewards is not { } rewards || rewards.TimeRemainsTillNextReward() > 0)
            return;
        PlayButton();
        // The amount must be read before the claim is recorded, because recording moves the index
        // on: at index 2 the third day is paid, and only then does the index become 3.
        KR_ServicesManager.Instance?.CoinManager?.IncreaseTotalCoins(rewards.GetCoinAmountOfCurrentDailyReward(), 0.25f);
        rewards.HandleClaimedCurrentDailyReward();
        ShowOffer();
        UpdateClaimedPanelOfAllItems();
    }

    public void OnClickFreeCoinsButton() => Log.Info("OnClickFreeCoinsButton");

    public void OnClickCloseButton()
    {
        PlayButton();
        KR_ViewManager.Instance?.OnShowView(KR_ViewType.HOME_VIEW);
    }

    protected override void OnUpdate()
    {
        var s = Rewards?.TimeRemainsTillNextReward() ?? 0;
        if (claimButtonTrans is not null && claimButtonTrans.Active != (s <= 0))
            claimButtonTrans.Active = s <= 0;
        if (nextRewardTimeText is not null)
        {
            var shown = s > 0;
            // The text's parent is switched when it has one, so a backing around the text
            // disappears with it; otherwise only the text's own object is.
            var plate = nextRewardTimeText.Owner.Transform.Parent?.Owner ?? nextRewardTimeText.Owner;
            if (plate.Active != shown)
                plate.Active = shown;
            if (shown && s != shownSeconds)
            {
                shownSeconds = s;
                nextRewardTimeText.Content = SecondsToTimeFormat(s);
            }
        }
    }

    private void ShowOffer()
    {
        if (rewardCoinText is not null && Rewards is { } rewards)
            rewardCoinText.Content = rewards.GetCoinAmountOfCurrentDailyReward().ToString(CultureInfo.InvariantCulture);
    }
}
