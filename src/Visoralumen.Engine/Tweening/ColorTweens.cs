using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Tweening;

/// <summary>Fades and colour tweens of anything fadeable or coloured. The object is the target.</summary>
public static class ColorTweens
{
    public static ValueTween<float> FadeTo(this IFadeable f, float alpha, float duration) =>
        new(() => f.Alpha, v => f.Alpha = v, alpha, duration, TweenMath.Float, f);

    public static int KillTweens(this IFadeable f, bool complete = false) => Tweens.Kill(f, complete);
}
