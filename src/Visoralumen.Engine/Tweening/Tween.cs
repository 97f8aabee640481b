using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Tweening;

/// <summary>
/// A change over time. A tween is created playing and is advanced by the tween system once a
/// frame from the next frame on: it waits its delay, reads its start value, runs its loops and
/// then completes and goes away. A tween whose target was destroyed stops quietly, without its
/// complete callback. Inside a <see cref="Sequence"/> it is driven by the sequence instead.
/// </summary>
public abstract class Tween
{
    private const float EndTolerance = 1e-5f;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    internal Tween(float duration, object? target)
    {
        Duration = Math.Max(0f, duration);
        Target = target;
        CreatedFrame = Time.FrameCount;
        Tweens.Add(this);
    }

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public EaseCurve? Curve { get; internal set; }

    /// <summary>Runs on unscaled time, so it moves while the time scale is 0.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>What the tween changes; kill-by-target matches it, and a destroyed target stops it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsActive => !Killed;

    public bool IsPlaying => !Killed && !Paused && !IsComplete;

    public bool IsComplete { get; private set; }

    public bool IsPaused => Paused;

    /// <summary>Delay plus every pass; infinity for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    internal bool Killed { get; private set; }

    internal bool Paused { get; set; }

    internal long CreatedFrame { get; }

    internal Sequence? Parent { get; set; }

    internal bool Started { get; private set; }

    public void Pause() => Paused = true;

    public void Play() => Paused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its complete callback.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed)
            return;
        if (complete && !IsComplete)
        {
            var end = Delay + (Duration * Math.Max(1, Loops));
            Render(end);
            Elapsed = end;
        }

        Killed = true;
        OnKilled();
    }

    /// <summary>Jumps to the end, runs the complete callback and removes the tween.</summary>
    public void Complete() => Kill(complete: true);

    internal void AddStart(Action action) => onStart += action;

    internal void AddUpdate(Action action) => onUpdate += action;

    internal void AddComplete(Action action) => onComplete += action;

    /// <summary>Advances a free-standing tween; returns false once it is finished.</summary>
    internal bool Advance(float dt)
    {
        if (Killed)
            return false;
        if (Paused)
            return true;
        Elapsed += dt;
        Render(Elapsed);
        if (IsComplete && !Killed)
        {
            Killed = true;
            OnKilled();
        }

        return !Killed;
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it began, delay included.</summary>
    internal void Render(float time)
    {
        if (Killed)
            return;
        if (Target is EngineObject o && !o.IsAlive)
        {
            Killed = true;
            OnKilled();
            return;
        }

        if (time < Delay)
        {
            IsComplete = false;
            return;
        }

        if (!Started)
        {
            Started = true;
            CaptureStart();
            Call(onStart);
            if (Killed)
                return;
        }

        var local = time - Delay;
        int loop;
        float frac;
        var done = false;
        // Frame times add up with rounding error; a hair short of the end counts as the end.
        if (Loops >= 0 && local >= (Duration * Loops) - EndTolerance)
        {
            loop = Math.Max(0, Loops - 1);
            frac = 1f;
            done = true;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            frac = 1f;
            done = true;
        }
        else
        {
            loop = (int)MathF.Floor(local / Duration);
            frac = (local - (loop * Duration)) / Duration;
        }

        var t = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - frac : frac;
        Apply(Curve is null ? Easing.Evaluate(Ease, t) : Curve.Evaluate(t), LoopType == LoopType.Incremental ? loop : 0, loop);
        Call(onUpdate);
        if (done && !IsComplete)
        {
            IsComplete = true;
            Call(onComplete);
        }
        else if (!done)
        {
            IsComplete = false;
        }
    }

    /// <summary>Reads the start value when the tween first plays, after its delay.</summary>
    protected virtual void CaptureStart()
    {
    }

    /// <summary>Sets the target to the eased progress <paramref name="eased"/> of pass <paramref name="loop"/>.</summary>
    /// <param name="eased">Eased progress, 0 at the start of a pass and 1 at its end.</param>
    /// <param name="increments">How many whole changes to add for incremental loops.</param>
    /// <param name="loop">The pass being shown.</param>
    protected abstract void Apply(float eased, int increments, int loop);

    protected virtual void OnKilled()
    {
    }

    private static void Call(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween callback");
        }
    }
}
