namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>One day of the daily-reward cycle and its coins.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_DailyRewardConfiguration
{
    public KR_DayType dayType;
    public int coinAmount;

    public KR_DayType DayType => dayType;

    public int CoinAmount => coinAmount;
}
