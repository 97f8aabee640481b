namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The full-screen views of the bridge game's scenes.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum KR_ViewType
{
    HOME_VIEW = 0,
    DAILY_REWARD_VIEW = 2,
    LOADING_VIEW = 3,
    INGAME_VIEW = 4,
    REVIVE_VIEW = 5,
    ENDGAME_VIEW = 6,
    CHARACTER_VIEW = 7,
}
