namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>One planned platform: its size, the distance from its centre to the next one's, and the most coins its bridge can carry.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_PlatformParams
{
    public KR_PlatformSize PlatformSize { get; set; }

    public int PlatformDistance { get; set; }

    public int CoinItemAmount { get; set; }

    public void SetPlatformSize(KR_PlatformSize size) => PlatformSize = size;

    public void SetPlatformDistance(int distance) => PlatformDistance = distance;

    public void SetCoinItemAmount(int amount) => CoinItemAmount = amount;
}
