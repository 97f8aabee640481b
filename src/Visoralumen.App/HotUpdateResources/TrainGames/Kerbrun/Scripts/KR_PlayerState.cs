namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The car's state: waiting for play, driving, crashed, or at the finish.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum KR_PlayerState
{
    Player_Prepare = 0,
    Player_Living = 1,
    Player_Died = 2,
    Player_CompletedLevel = 3,
}
