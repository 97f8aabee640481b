/*
 * Turns linear progress into eased progress with pure functions; MatchedLerpType picks one by a
 * LerpType value. In each polynomial family the in form is a power of t, the out form is its
 * mirror, 1 - in(1 - t), and the in-out form joins both halves at t = 0.5. These curves run from 0
 * to 1, but the elastic ones swing outside that range, so their results depend on a clamp such as
 * Clamp01.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The easing curves of the bridge game. Every function maps t (normally 0 to 1) to the eased
/// factor; callers clamp the result to [0, 1] before applying it. Holds no state.
/// </summary>
public static class EasyType
{
    public static float Liner(float t) => t;

    public static float EaseInQuad(float t) => t * t;

    public static float EaseOutQuad(float t) => t * (2 - t);

    /// <summary>
    /// Both branches give 0.5 at t = 0.5, the second as -1 + 3 * 0.5, so the curve doesn't jump
    /// where they meet.
    /// </summary>
    public static float EaseInOutQuad(float t) => t < 0.5f ? 2 * t * t : -1 + ((4 - (2 * t)) * t);

    public static float EaseInCubic(float t) => t * t * t;

    public static float EaseOutCubic(float t) => ((t - 1) * (t - 1) * (t - 1)) + 1;

    public static float EaseInOutCubic(float t) => t < 0.5f ? 4 * t * t * t : ((t - 1) * ((2 * t) - 2) * ((2 * t) - 2)) + 1;

    public static float EaseInQuart(float t) => t * t * t * t;

    /// <summary>
    /// Subtracts because the fourth power of t - 1 is positive; the cubic and quint forms add,
    /// since odd powers are negative below t = 1.
    /// </summary>
    public static float EaseOutQuart(float t) => 1 - ((t - 1) * (t - 1) * (t - 1) * (t - 1));

    public static float EaseInOutQuart(float t) => t < 0.5f ? 8 * t * t * t * t : 1 - (8 * (t - 1) * (t - 1) * (t - 1) * (t - 1));

    public static float EaseInQuint(float t) => t * t * t * t * t;

    public static float EaseOutQuint(float t) => 1 + ((t - 1) * (t - 1) * (t - 1) * (t - 1) * (t - 1));

    public static float EaseInOutQuint(float t) => t < 0.5f ? 16 * t * t * t * t * t : 1 + (16 * (t - 1) * (t - 1) * (t - 1) * (t - 1) * (t - 1));

    /// <summary>
    /// Swings past 1 early: t = 0.2 gives about 1.15, which a clamp flattens to 1.
    /// </summary>
    public static float EaseInElastic(float t) => (float)((0.04 - (0.04 / t)) * Math.Sin(25.0 * t) + 1.0);

    /// <summary>
    /// Dips below 0 on the way, to about -0.15 at t = 0.8, and nears 1 only as t does.
    /// </summary>
    public static float EaseOutElastic(float t) => (float)(0.04 * t / (t - 1.0) * Math.Sin(25.0 * (t - 1.0)));

    public static float EaseInOutElastic(float t)
    {
        // Signed distance from the midpoint: both branches tend to 0.5 there, and their brackets
        // vanish at u = -0.5 and u = 0.5, giving 0 and 1.
        double u = t - 0.5f;
        return u < 0
            ? (float)((0.02 + (0.01 / u)) * Math.Sin(50.0 * u))
            : (float)(((0.02 - (0.01 / u)) * Math.Sin(50.0 * u)) + 1.0);
    }

    /// <summary>The chosen curve's value at t; <see cref="LerpType.Liner"/> and unknown values give t.</summary>
    public static float MatchedLerpType(LerpType lerpType, float t) => lerpType switch
    {
        LerpType.EaseInQuad => EaseInQuad(t),
        LerpType.EaseOutQuad => EaseOutQuad(t),
        LerpType.EaseInOutQuad => EaseInOutQuad(t),
        LerpType.EaseInCubic => EaseInCubic(t),
        LerpType.EaseOutCubic => EaseOutCubic(t),
        LerpType.EaseInOutCubic => EaseInOutCubic(t),
        LerpType.EaseInQuart => EaseInQuart(t),
        LerpType.EaseOutQuart => EaseOutQuart(t),
        LerpType.EaseInOutQuart => EaseInOutQuart(t),
        LerpType.EaseInQuint => EaseInQuint(t),
        LerpType.EaseOutQuint => EaseOutQuint(t),
        LerpType.EaseInOutQuint => EaseInOutQuint(t),
        LerpType.EaseInElastic => EaseInElastic(t),
        LerpType.EaseOutElastic => EaseOutElastic(t),
        LerpType.EaseInOutElastic => EaseInOutElastic(t),
        _ => t,
    };

    /// <summary>Rounds to two decimals in double precision, halves to the even neighbour.</summary>
    public static float Round2(double x) => (float)Math.Round(x, 2, MidpointRounding.ToEven);

    /// <summary>Clamps to [0, 1].</summary>
    public static float Clamp01(float x) => x < 0 ? 0 : x > 1 ? 1 : x;
}
