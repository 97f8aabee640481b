namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The play scene's state: playing, waiting on the revive view, over, or the level completed.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum KR_IngameState
{
    Ingame_Playing = 0,
    Ingame_Revive = 1,
    Ingame_GameOver = 2,
    Ingame_CompleteLevel = 3,
}
