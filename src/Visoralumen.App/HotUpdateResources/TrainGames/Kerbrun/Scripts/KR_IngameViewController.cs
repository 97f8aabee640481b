using System.Globalization;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The play view: time, coins and level, the build button (held to grow the bridge) and the place
/// button (tips it over). Each frame while the build button is held on a ready pair of platforms
/// it grows the bridge on the current platform.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_IngameViewController : KR_BaseViewController
{
    public Text? TimeCountText;
    public Text? CoinCountText;
    public Text? LevelText;
    public bool isTouchingBuildButton;

    private int shownCoins = -1;
    private int shownTime = int.MinValue;

    public override void OnShow()
    {
        if (LevelText is not null && KR_IngameManager.Instance is { } game)
            LevelText.Content = string.Format(CultureInfo.InvariantCulture, "第{0}关", game.CurrentLevel);
    }

    public override void OnClose()
    {
        isTouchingBuildButton = false;
        Owner.Active = false;
    }

    public void UpdateTimeText(int seconds)
    {
        if (TimeCountText is null || seconds == shownTime)
            return;
        shownTime = seconds;
        TimeCountText.Content = seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerDownBuildBridgeButton()
    {
        if (KR_IngameManager.Instance is not { CurrentPlatform: { } current, NextPlatform: { } next } || !current.IsReady || !next.IsReady)
            return;
        if (!current.IsCreatedBridge)
            current.CreateBridge();
        isTouchingBuildButton = true;
    }

    public void OnPointerUpBuildBridgeButton() => isTouchingBuildButton = false;

    /// <summary>Tips the bridge over; nothing happens while the bridge has no segment beyond its head.</summary>
    public void OnClickPlaceBridgeButton()
    {
        if (KR_IngameManager.Instance is not { CurrentPlatform: { } current } || !current.IsReady || !current.IsCreatedBridge || current.BridgeBodyCount == 0)
            return;
        current.PlaceBridge();
        isTouchingBuildButton = false;
    }

    public void Toggle_Music(bool on) => AudioListener.Volume = on ? 1f : 0f;

    public void OnClickPlayButton()
    {
        PlayButton();
        LoadScene(KR_IngameManager.SceneName, 0.25f);
    }

    public void OnClickHomeButton()
    {
        PlayButton();
        LoadScene(KR_HomeManager.SceneName, 0.25f);
    }

    protected override void OnUpdate()
    {
        if (isTouchingBuildButton && KR_IngameManager.Instance?.CurrentPlatform is { } current)
            current.BuildBridge();
        var coins = KR_ServicesManager.Instance?.CoinManager?.CollectedCoins ?? 0;
        if (CoinCountText is not null && coins != shownCoins)
        {
            shownCoins = coins;
            CoinCountText.Content = coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
