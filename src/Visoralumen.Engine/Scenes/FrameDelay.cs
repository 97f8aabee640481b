using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Scenes;

/// <summary>Awaitable delays measured on the frame clock, not the wall clock.</summary>
public static class FrameDelay
{
    private static readonly List<(float Due, bool Unscaled, TaskCompletionSource Source, CancellationToken Token)> Pending = [];

    private static readonly List<(TaskCompletionSource Source, CancellationToken Token, bool Cancelled)> Due = [];

    /// <summary>Completes after the given game milliseconds (or unscaled ones), on the main thread.</summary>
    public static Task Milliseconds(int ms, bool unscaled = false, CancellationToken token = default)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.None);
        var now = unscaled ? Time.UnscaledNow : Time.Now;
        Pending.Add((now + (ms / 1000f), unscaled, source, token));
        return source.Task;
    }

    public static Task Seconds(float s, bool unscaled = false, CancellationToken token = default) => Milliseconds((int)MathF.Round(s * 1000f), unscaled, token);

    private static readonly List<(long Frame, TaskCompletionSource Source)> FrameWaits = [];

    /// <summary>Completes on the next frame.</summary>
    public static Task NextFrame() => Milliseconds(0, true);

    /// <summary>
    /// Completes once the given number of whole frames have run, at the end of the last one; input
    /// pushed before the wait has then been seen by every update. One task for all the frames.
    /// </summary>
    public static Task Frames(int count)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.None);
        FrameWaits.Add((Time.FrameCount + Math.Max(1, count), source));
        return source.Task;
    }

    internal static void StepEndOfFrame()
    {
        if (FrameWaits.Count == 0)
            return;
        var frame = Time.FrameCount;
        var count = FrameWaits.Count;
        for (var i = 0; i < count; i++)
        {
            var (due, source) = FrameWaits[i];
            if (due > frame)
                continue;
            FrameWaits[i] = default;
            Done.Add(source);
        }

        FrameWaits.RemoveAll(static w => w.Source is null);
        foreach (var source in Done)
            source.TrySetResult();
        Done.Clear();
    }

    private static readonly List<TaskCompletionSource> Done = [];

    internal static void Step()
    {
        // Completions can start new delays; those wait for the next frame.
        var count = Pending.Count;
        var due = Due;
        due.Clear();
        for (var i = 0; i < count; i++)
        {
            var p = Pending[i];
            if (p.Token.IsCancellationRequested)
                due.Add((p.Source, p.Token, true));
            else if ((p.Unscaled ? Time.UnscaledNow : Time.Now) + 1e-5f >= p.Due)
                due.Add((p.Source, p.Token, false));
            else
                continue;
            Pending[i] = default;
        }

        Pending.RemoveAll(static p => p.Source is null);
        foreach (var (source, token, cancelled) in due)
        {
            if (cancelled)
                source.TrySetCanceled(token);
            else
                source.TrySetResult();
        }
    }

    internal static void Clear()
    {
        Pending.Clear();
        FrameWaits.Clear();
        Done.Clear();
    }
}
