using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Scenes;

/// <summary>Things a routine yields. A plain <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    /// <summary>Waits for game seconds, which stop when the time scale is 0.</summary>
    public static IWaitable Seconds(float seconds) => new TimeWait(Time.Now + seconds, false);

    /// <summary>Waits for seconds that ignore the time scale.</summary>
    public static IWaitable Realtime(float seconds) => new TimeWait(Time.UnscaledNow + seconds, true);

    public static IWaitable Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static IWaitable While(Func<bool> condition) => new ConditionWait(condition, false);

    public static IWaitable Frames(int count) => new FrameWait(Time.FrameCount + count);

    /// <summary>Resumes after this frame was drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly object FixedStep = new();

    public static IWaitable Task(Task task) => new ConditionWait(() => task.IsCompleted, true);

    private sealed class TimeWait(float until, bool unscaled) : IWaitable
    {
        public bool IsDone => (unscaled ? Time.UnscaledNow : Time.Now) >= until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : IWaitable
    {
        public bool IsDone => condition() == until;
    }

    private sealed class FrameWait(long frame) : IWaitable
    {
        public bool IsDone => Time.FrameCount >= frame;
    }
}
