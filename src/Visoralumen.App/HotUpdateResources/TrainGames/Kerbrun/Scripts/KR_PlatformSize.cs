namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The size of a platform's top, from the widest to the narrowest.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum KR_PlatformSize
{
    HUGE = 0,
    BIG = 1,
    MEDIUM = 2,
    NORMAL = 3,
    SMALL = 4,
}
