using System.Collections.Concurrent;

namespace Visoralumen.Engine.Scenes;

/// <summary>
/// The synchronisation context of the frame loop: awaited tasks continue here, once a frame,
/// on the main thread, so app code never needs locks.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public static MainThread Context { get; private set; } = new();

    public static int ThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == ThreadId;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsCurrent)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(
            _ =>
            {
                d(state);
                done.Set();
            },
            null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Queues an action for the next frame.</summary>
    public static void Run(Action action) => Context.Post(_ => action(), null);

    /// <summary>Runs what was posted before this call; later posts wait for the next frame.</summary>
    internal void Drain()
    {
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, "task continuation");
            }
        }
    }

    internal static void Install()
    {
        Context = new MainThread();
        ThreadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(Context);
    }
}
