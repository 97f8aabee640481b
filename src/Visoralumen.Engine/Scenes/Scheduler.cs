/*
 * Keeps scheduled calls in one list and runs the due ones when Step is called. Add turns a delay
 * into an absolute time on the clock the call chose, and Step compares against that same clock.
 * Cancelling only sets a flag, so it is possible from inside a running action; Step removes
 * flagged calls after its loop.
 */
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Scenes;

/// <summary>Runs scheduled calls when their time comes, on the main thread, once a frame.</summary>
internal static class Scheduler
{
    private static readonly List<ScheduledCall> Calls = [];

    public static ScheduledCall Add(Component? owner, Action action, float delay, float rate, bool unscaled)
    {
        var call = new ScheduledCall(owner, action, (unscaled ? Time.UnscaledNow : Time.Now) + delay, rate, unscaled);
        Calls.Add(call);
        return call;
    }

    public static void CancelAll(Component owner)
    {
        foreach (var c in Calls)
        {
            if (c.Owner == owner)
                c.Cancel();
        }
    }

    public static void Cancel(Component owner, Action action)
    {
        foreach (var c in Calls)
        {
            if (c.Owner == owner && c.Action == action)
                c.Cancel();
        }
    }

    public static bool IsPending(Component owner, Action action)
    {
        foreach (var c in Calls)
        {
            if (c.Owner == owner && c.Action == action && !c.Cancelled)
                return true;
        }

        return false;
    }

    public static void Step()
    {
        // The count is fixed first, so a call added by an action waits for the next step, even
        // with zero delay.
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = Calls[i];
            if (c.Cancelled)
                continue;
            // A call without an owner is not tied to any component's life.
            if (c.Owner is not null && !c.Owner.IsAlive)
            {
                c.Cancel();
                continue;
            }

            var now = c.Unscaled ? Time.UnscaledNow : Time.Now;
            if (now < c.Due)
                continue;
            // Rescheduling comes before the action, so a throwing action still repeats or ends
            // properly. A call runs at most once per step: due at 1.0 with rate 0.5 and now 1.7,
            // it runs, moves to 1.5, and catches up next step.
            if (c.Rate > 0)
                c.Due += c.Rate;
            else
                c.Cancel();
            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"scheduled call of {c.Owner}");
            }
        }

        Calls.RemoveAll(static c => c.Cancelled);
    }

    public static void Clear() => Calls.Clear();
}
