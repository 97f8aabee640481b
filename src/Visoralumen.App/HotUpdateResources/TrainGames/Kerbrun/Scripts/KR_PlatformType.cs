/*
 * Names the platform colours that the pool manager compares when it looks for a free platform or a
 * template.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The colour of a level's platforms.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum KR_PlatformType
{
    GREEN = 0,
    BLUE = 1,
    YELLOW = 2,
    RED = 3,
    PINK = 4,
    CYAN = 5,
    ORANGE = 6,
    GRAY = 7,
    BROWN = 8,
    PURPLE = 9,
}
