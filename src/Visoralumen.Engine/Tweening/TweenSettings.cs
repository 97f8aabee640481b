namespace Visoralumen.Engine.Tweening;

/// <summary>Fluent settings for tweens; each returns the tween so calls chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    public static T SetEase<T>(this T tween, EaseCurve curve)
        where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Sets the number of passes (-1 forever) and what happens between them.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs on unscaled time, so it plays while the game is frozen.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.AddStart(action);
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.AddUpdate(action);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.AddComplete(action);
        return tween;
    }
}
