/*
 * Numbers the curve choices implicitly by position, so inserting or moving a member changes later
 * values.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The easing curves of the bridge game's timed movements.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401, SA1602 // the game's established names
public enum LerpType
{
    /// <summary>
    /// Value 0, so an unassigned field holds this.
    /// </summary>
    Liner,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,
    /// <summary>
    /// Four families of three follow Liner, making this 13.
    /// </summary>
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,
}
