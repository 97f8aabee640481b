using System.Globalization;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// What the revive and end views share: the run's coins go to the total, and the result shows
/// the stored level as the score and the best, which is stored when beaten.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public abstract class KR_ResultView : KR_BaseViewController
{
    public Text? TextOverScore;
    public Text? TextOverHistory;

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

    protected void ShowResult()
    {
        PlayButton();
        if (KR_ServicesManager.Instance?.CoinManager is { } coins)
            coins.IncreaseTotalCoins(coins.CollectedCoins, 0.25f);
        var score = Preferences.GetInt(PrefsKeys.PPK_SAVED_LEVEL, 1);
        if (TextOverScore is not null)
            TextOverScore.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", score);
        if (Preferences.GetInt(PrefsKeys.PPK_HISTORY, 0) < score)
            Preferences.SetInt(PrefsKeys.PPK_HISTORY, score);
        if (TextOverHistory is not null)
            TextOverHistory.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(PrefsKeys.PPK_HISTORY, 0));
    }
}
