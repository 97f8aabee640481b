using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>A day tile of the daily-reward view: "第 n 天", its coins, and the claimed overlay.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_DailyRewardItemController : Component
{
    public Text? rewardDayTxt;
    public Text? rewardedCoinTxt;
    public SceneObject? claimedPanel;
    public string _dayTime = string.Empty;

    public void OnSetup(KR_DayType dayType, int rewardedCoins)
    {
        var name = dayType.ToString();
        _dayTime = name[(name.IndexOf('_', StringComparison.Ordinal) + 1)..].ToUpperInvariant();
        if (rewardDayTxt is not null)
            rewardDayTxt.Content = "第 " + _dayTime + " 天";
        if (rewardedCoinTxt is not null)
            rewardedCoinTxt.Content = rewardedCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the overlay when this day is before the one on offer.</summary>
    public void HandleClaimedPanel(int storedIndex)
    {
        if (claimedPanel is null || !int.TryParse(_dayTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out var day))
            return;
        claimedPanel.Active = day - 1 < storedIndex;
    }
}
