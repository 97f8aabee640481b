/*
 * Drives components and engine systems through each frame. Components come in through
 * CreateAndEnable and Enable, which queue them for their start hook and file them in a hook list
 * for each per-frame hook their type overrides; Disable takes them out of the lists. Frame walks
 * the lists at set points and closes with EndFrame, which runs due destructions, then queued scene
 * work, then compacts the lists. Flags on the component (Created, EnabledInLoop, Started, IsAlive)
 * decide which hooks may still run, since a hook can enable, disable or destroy others in
 * mid-walk. The lists are static and unlocked, so calls belong on the thread that runs Frame.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Scenes;

/// <summary>
/// Runs the frame: time, input, task continuations, starts, fixed steps, updates, routines,
/// scheduled calls, late updates, systems, drawing, and at the end destruction and scene loads.
/// An exception in one hook is logged with its stack trace and the frame goes on.
/// </summary>
public static class EngineLoop
{
    private static readonly HookList FixedList = new();
    private static readonly HookList UpdateList = new();
    private static readonly HookList LateList = new();
    private static readonly List<Component> PendingStart = [];
    /// <summary>
    /// Due is compared with Time.Now at the frame's end; an entry stays here until then, even if
    /// its target dies sooner by another path.
    /// </summary>
    private static readonly List<(EngineObject Target, float Due)> PendingDestroy = [];
    // Replaced, never changed in place: a system added while the systems run (a first tween
    // started by a click) must not break the loop that is walking the old list.
    private static List<IEngineSystem> Systems = [];
    /// <summary>
    /// Depends on types alone, so Reset keeps it.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private static readonly List<EngineObject> DueBuffer = [];
    /// <summary>
    /// Game time not yet used up by fixed steps; the remainder carries over to the next frame.
    /// </summary>
    private static float fixedAccumulator;

    private enum Phase
    {
        Early,
        Fixed,
        Update,
        Late,
    }

    /// <summary>Raised after the late phase: the host draws the frame here.</summary>
    public static event Action? Render;

    /// <summary>Raised when the app asks to quit, after the quit hooks ran.</summary>
    public static event Action? QuitRequested;

    /// <summary>Raised once before quitting; preferences are stored here.</summary>
    public static event Action? Quitting;

    public static bool IsQuitting { get; private set; }

    public static void AddSystem(IEngineSystem system)
    {
        if (Systems.Contains(system))
            return;
        var next = new List<IEngineSystem>(Systems) { system };
        // List.Sort is not stable, so systems with equal Order have no guaranteed order among
        // themselves.
        next.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        Systems = next;
    }

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/>.</summary>
    public static void Frame(float realSeconds)
    {
        Time.Advance(realSeconds);
        Input.InputQueue.BeginFrame();
        MainThread.Context.Drain();
        FrameDelay.Step();

        RunStarts();
        RunSystems(Phase.Early);

        // With a fixed step of 0.02 s, a frame of 0.05 s runs two steps and leaves 0.01 s for the
        // next frame.
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        // The small tolerance keeps float rounding from putting off a step that is due. The limit
        // of eight stops a long frame from causing ever more catch-up work.
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-6f && steps < 8)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            // Repeated in each step so that a component enabled during the previous step is
            // started before its first fixed hook.
            RunStarts();
            FixedList.Run(static c => c.RunFixedUpdate());
            RunSystems(Phase.Fixed);
            Time.FixedNow += Time.FixedDeltaTime;
            Time.InFixedStep = false;
            Routines.StepFixed();
        }

        // At the limit the remaining backlog is dropped, not carried over: game time then runs
        // ahead of fixed time.
        if (steps == 8)
            fixedAccumulator = 0;

        RunStarts();
        UpdateList.Run(static c => c.RunUpdate());
        Routines.StepFrame();
        Scheduler.Step();
        // A second drain lets continuations posted by updates, routines and scheduled calls run in
        // this frame instead of the next.
        MainThread.Context.Drain();
        RunSystems(Phase.Update);
        // Components enabled since the last start pass, for example by an update, are started here
        // and so get their late hook in the same frame.
        RunStarts();
        LateList.Run(static c => c.RunLateUpdate());
        RunSystems(Phase.Late);

        // If RenderFrame throws, the Render handlers are skipped for this frame, but destruction
        // and scene work below still happen.
        try
        {
            Rendering.Graphics.RenderFrame();
            Render?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "drawing");
        }

        Routines.StepEndOfFrame();
        EndFrame();
        Input.InputQueue.EndFrame();
        FrameDelay.StepEndOfFrame();
    }

    /// <summary>Asks the app to quit: disable and destroy hooks run, then the host closes.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;
        // Set before any hook runs, so a destroy hook that calls Quit again returns at once.
        IsQuitting = true;
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
        {
            // Both loops walk copies, because destroying a root removes it from its scene.
            foreach (var root in scene.Roots.ToArray())
                DestroyNow(root);
        }

        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "quitting");
        }

        QuitRequested?.Invoke();
    }

    internal static void Destroy(EngineObject? target, float delay)
    {
        if (target is null || !target.IsAlive || target.IsDestroying)
            return;
        // Only an immediate request marks the target. With a delay it goes on as usual, and a
        // later call without delay can still destroy it sooner; DestroyNow then ignores the older
        // entry.
        if (delay <= 0)
            target.IsDestroying = true;
        PendingDestroy.Add((target, Time.Now + delay));
    }

    /// <summary>Creation and enable hooks for a component whose object just went live.</summary>
    internal static void CreateAndEnable(Component c)
    {
        if (!c.Created)
        {
            // Set before the hook, so that a hook which leads back here does not run creation
            // twice, and one that throws is not retried.
            c.Created = true;
            Safe(c.RunCreate, c);
            // The create hook may have destroyed the component or taken its object out of play;
            // enabling it then would run hooks on something no longer live.
            if (!c.IsAlive || c.IsDestroying || !c.Owner.IsLive)
                return;
        }

        if (c.Enabled)
            Enable(c);
    }

    internal static void Enable(Component c)
    {
        if (c.EnabledInLoop)
            return;
        c.EnabledInLoop = true;
        Safe(c.RunEnable, c);
        // The start hook is owed once in a lifetime. A component disabled before its start may
        // still be queued, hence the check against a second entry.
        if (!c.Started && !PendingStart.Contains(c))
            PendingStart.Add(c);
        var type = c.GetType();
        if (HasHook(type, nameof(Component.RunFixedUpdate), "OnFixedUpdate"))
            FixedList.Add(c);
        if (HasHook(type, nameof(Component.RunUpdate), "OnUpdate"))
            UpdateList.Add(c);
        if (HasHook(type, nameof(Component.RunLateUpdate), "OnLateUpdate"))
            LateList.Add(c);
    }

    internal static void Disable(Component c)
    {
        if (!c.EnabledInLoop)
            return;
        // Cleared before the disable hook, so a nested Disable does nothing and a list being
        // walked skips this component at once.
        c.EnabledInLoop = false;
        FixedList.Remove(c);
        UpdateList.Remove(c);
        LateList.Remove(c);
        Safe(c.RunDisable, c);
        // Disabling just the component leaves the object's routines running; they stop here only
        // when the object itself is no longer live.
        if (!c.Owner.IsLive)
            Routines.StopForObject(c.Owner);
    }

    /// <summary>Destroys an object or component at once, running its hooks.</summary>
    internal static void DestroyNow(EngineObject target)
    {
        if (!target.IsAlive)
            return;
        target.IsDestroying = true;
        switch (target)
        {
            case SceneObject o:
                DestroyObject(o);
                break;
            case Component c:
                DestroyComponent(c);
                // Removed after its hooks have run, so they can still find the component on its
                // owner.
                c.Owner.RemoveComponent(c);
                break;
            // A transform does not die alone: destroying it destroys the whole object.
            case Transform t:
                DestroyObject(t.Owner);
                break;
            default:
                target.IsAlive = false;
                break;
        }
    }

    internal static void Reset()
    {
        // The systems stay registered and only clear their own state; ResetSystems is what empties
        // the list.
        foreach (var s in Systems)
            s.Reset();
        SceneManager.Reset();
        FixedList.Clear();
        UpdateList.Clear();
        LateList.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
        Routines.Clear();
        Scheduler.Clear();
        FrameDelay.Clear();
        fixedAccumulator = 0;
        IsQuitting = false;
        Render = null;
        QuitRequested = null;
        Quitting = null;
    }

    internal static void ResetSystems() => Systems = [];

    private static void DestroyObject(SceneObject o)
    {
        o.IsDestroying = true;
        // Read before anything is taken apart. The children get it passed down, so each works out
        // its own live state without climbing the hierarchy.
        var wasLive = o.ActiveInHierarchy && o.Scene is { IsLoaded: true };
        // Children finish first, so their hooks still see the parent alive. Only the top object is
        // detached; the rest of the tree stays linked below it.
        foreach (var child in o.Transform.Children.ToArray())
            DestroyObjectTree(child.Owner, wasLive);
        FinishObject(o, wasLive);
        o.Transform.DetachForDestroy();
        o.Scene?.RemoveRoot(o);
    }

    private static void DestroyObjectTree(SceneObject o, bool parentLive)
    {
        o.IsDestroying = true;
        var live = parentLive && o.Active;
        foreach (var child in o.Transform.Children.ToArray())
            DestroyObjectTree(child.Owner, live);
        FinishObject(o, live);
    }

    private static void FinishObject(SceneObject o, bool live)
    {
        foreach (var c in o.Components.ToArray())
        {
            if (live)
                Disable(c);
            DestroyComponent(c);
        }

        Routines.StopForObject(o);
        o.IsAlive = false;
        o.Transform.IsAlive = false;
    }

    private static void DestroyComponent(Component c)
    {
        c.IsDestroying = true;
        Disable(c);
        PendingStart.Remove(c);
        // A component that never went live had no create hook, so it gets no destroy hook either.
        if (c.Created)
            Safe(c.RunDestroy, c);
        // Comes after the destroy hook, so that routines or scheduled calls which the hook itself
        // began are ended too.
        Routines.StopAll(c);
        Scheduler.CancelAll(c);
        c.IsAlive = false;
    }

    private static void RunStarts()
    {
        // A start hook can enable further components; the loop repeats until none are waiting, so
        // those start in the same pass.
        while (PendingStart.Count > 0)
        {
            var batch = PendingStart.ToArray();
            PendingStart.Clear();
            foreach (var c in batch)
            {
                // Dropping a disabled component loses nothing, since Enable queues it again. The
                // Started test covers one disabled and re-enabled during this batch, which is then
                // in both the batch and the queue.
                if (c.Started || !c.IsAlive || !c.EnabledInLoop)
                {
                    if (!c.Started && c.IsAlive && !c.EnabledInLoop)
                        continue;
                    continue;
                }

                c.Started = true;
                Safe(c.RunStart, c);
            }
        }
    }

    private static void EndFrame()
    {
        if (PendingDestroy.Count > 0)
        {
            var now = Time.Now;
            var due = DueBuffer;
            due.Clear();
            // Due targets are gathered before any is destroyed, because destroy hooks may add to
            // PendingDestroy; such additions wait for the next frame's end.
            for (var i = 0; i < PendingDestroy.Count; i++)
            {
                if (PendingDestroy[i].Due <= now + 1e-6f)
                {
                    due.Add(PendingDestroy[i].Target);
                    // Stepping back after the removal keeps the entry that slides into this slot
                    // from being skipped.
                    PendingDestroy.RemoveAt(i--);
                }
            }

            foreach (var t in due)
                DestroyNow(t);

            // The buffer is kept for the next frame; what it held must not outlive the frame.
            due.Clear();
        }

        SceneManager.ProcessQueue();
        FixedList.Compact();
        UpdateList.Compact();
        LateList.Compact();

        // After the lists are compacted, nothing of the loop refers to the scenes a switch unloaded.
        if (SceneManager.CollectionDue)
        {
            SceneManager.CollectionDue = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    private static bool HasHook(Type type, string runner, string hook) =>
        OverrideCache.GetOrAdd((type, runner), static (key, h) =>
        {
            var m = key.Item1.GetMethod(h, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            // Component's own declaration does not count as a hook, so types that leave it alone
            // stay out of the list and cost nothing per frame.
            return m is not null && m.DeclaringType != typeof(Component);
        }, hook);

    // Called without delegates so that a frame allocates nothing.
    private static void RunSystems(Phase phase)
    {
        for (var i = 0; i < Systems.Count; i++)
        {
            var s = Systems[i];
            // The try sits inside the loop, so a system that throws does not keep the later ones
            // from running.
            try
            {
                switch (phase)
                {
                    case Phase.Early:
                        s.EarlyUpdate();
                        break;
                    case Phase.Fixed:
                        s.FixedStep();
                        break;
                    case Phase.Update:
                        s.Update();
                        break;
                    default:
                        s.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, s.ToString());
            }
        }
    }

    private static void Safe(Action a, object owner)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, owner.ToString());
        }
    }

    /// <summary>Components in the order they were enabled; removal is marked and compacted at the frame's end.</summary>
    private sealed class HookList
    {
        private readonly List<Component?> items = [];
        /// <summary>
        /// Maps each listed component to its slot in items, so removal needs no search. Emptied
        /// slots have no entry.
        /// </summary>
        private readonly Dictionary<Component, int> index = [];

        public void Add(Component c)
        {
            if (index.ContainsKey(c))
                return;
            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (index.Remove(c, out var i))
                items[i] = null;
        }

        public void Run(Action<Component> hook)
        {
            // The count is fixed at the start: components added by a hook wait for the next run of
            // this list.
            var n = items.Count;
            for (var i = 0; i < n; i++)
            {
                var c = items[i];
                // Components are listed when enabled but may not have started yet; they are passed
                // over until RunStarts has reached them.
                if (c is null || !c.EnabledInLoop || !c.Started)
                    continue;
                try
                {
                    hook(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c.ToString());
                }
            }
        }

        public void Compact()
        {
            // Equal counts mean no empty slots. After removing B from A, B, C the counts are 2 and
            // 3; compaction then moves C from slot 2 to slot 1 and keeps the order.
            if (index.Count == items.Count)
                return;
            items.RemoveAll(static c => c is null);
            index.Clear();
            for (var i = 0; i < items.Count; i++)
                index[items[i]!] = i;
        }

        public void Clear()
        {
            items.Clear();
            index.Clear();
        }
    }
}
