using System.Collections;

namespace Visoralumen.Engine.Scenes;

/// <summary>Keeps every running routine and steps them in the order they started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];
    private static readonly List<Routine> Added = [];

    public static Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsAlive || owner.Owner is null || !owner.Owner.IsLive)
        {
            r.Stop();
            return r;
        }

        // The first step runs at once, as far as the first yield.
        if (r.Step())
            Added.Add(r);
        return r;
    }

    public static void StopAll(Component owner)
    {
        foreach (var r in Running)
        {
            if (r.Owner == owner)
                r.Stop();
        }

        foreach (var r in Added)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    /// <summary>Ends routines whose component went away or whose object was switched off.</summary>
    public static void StopForObject(SceneObject o)
    {
        foreach (var r in Running)
        {
            if (r.Owner.Owner == o)
                r.Stop();
        }

        foreach (var r in Added)
        {
            if (r.Owner.Owner == o)
                r.Stop();
        }
    }

    /// <summary>Steps routines that wait for a frame, a time or a condition.</summary>
    public static void StepFrame() => Step(static w => w != Wait.EndOfFrame && w != Wait.FixedStep);

    public static void StepEndOfFrame() => Step(static w => w == Wait.EndOfFrame);

    public static void StepFixed() => Step(static w => w == Wait.FixedStep);

    public static void Clear()
    {
        Running.Clear();
        Added.Clear();
    }

    private static void Step(Func<object?, bool> applies)
    {
        Running.AddRange(Added);
        Added.Clear();
        for (var i = 0; i < Running.Count; i++)
        {
            var r = Running[i];
            if (r.IsDone)
                continue;
            if (!r.Owner.IsAlive || r.Owner.Owner is null || !r.Owner.Owner.IsLive)
            {
                r.Stop();
                continue;
            }

            var w = r.Waiting;
            if (!applies(w))
                continue;
            if (w is IWaitable waitable && !waitable.IsDone)
                continue;
            if (w is Task task && !task.IsCompleted)
                continue;
            r.Step();
        }

        Running.RemoveAll(static r => r.IsDone);
    }
}
