namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>What a pickable item on a bridge is.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum KR_ItemType
{
    COIN = 0,
}
