/*
 * Checks when the engine runs component hooks, routines, awaited delays and scene switches, by
 * stepping frames by hand. Recorder writes each hook into a list, and the tests compare that list
 * with the expected order. Further tests cover a throwing hook, the memory a steady frame
 * allocates, and the release of an old scene's memory on a switch. The private components at the
 * end supply the behaviour each test needs.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Scenes;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheFrameEnd()
    {
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        // Creation and enabling happen inside AddComponent; start waits for the first frame.
        Assert.Equal(["create", "enable"], r.Calls);

        EngineHost.Step();
        Assert.Equal(["create", "enable", "start", "update", "late"], r.Calls);

        // A 60 Hz frame is shorter than the 0.02 s fixed step, so the first fixed hook comes in frame two.
        EngineHost.Step();
        // Skips the five entries of the first frame, leaving only what the second one added.
        Assert.Equal(["fixed", "update", "late"], r.Calls.Skip(5));

        r.Calls.Clear();
        r.DestroyInUpdate = true;
        EngineHost.Step();
        Assert.False(o.IsAlive);
        // The object destroyed itself during update, yet still gets its late hook before disable
        // and destroy run.
        Assert.Contains("late", r.Calls);
        Assert.Equal(["disable", "destroy"], r.Calls.SkipWhile(c => c != "disable"));
    }

    [Fact]
    public void AnInactiveObjectGetsNoHooksUntilFirstActive()
    {
        // Only the parent is inactive; the child inherits that and must stay silent too.
        var parent = new SceneObject("p") { Active = false };
        var child = parent.AddChild("c");
        var r = child.AddComponent<Recorder>();
        EngineHost.Step(3);
        Assert.Empty(r.Calls);

        parent.Active = true;
        EngineHost.Step();
        Assert.Equal(["create", "enable", "start"], r.Calls.Take(3));

        parent.Active = false;
        // Read without another step, because disable runs as soon as the parent is switched off.
        Assert.Equal("disable", r.Calls[^1]);
    }

    [Fact]
    public void AnExceptionInOneHookLeavesTheOthersRunning()
    {
        var lines = new List<string>();
        Log.MessageReceived += (text, stack, level) => lines.Add(text);
        // Added before the recorder, so its exception comes up while the recorder still has its
        // update to run.
        var bad = new SceneObject("bad").AddComponent<Thrower>();
        var good = new SceneObject("good").AddComponent<Recorder>();
        EngineHost.Step(2);
        Assert.Contains(lines, l => l.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(2, good.Calls.Count(c => c == "update"));
    }

    [Fact]
    public void RoutinesWaitOnTheGameClockAndEndWithTheirComponent()
    {
        var o = new SceneObject("r");
        var r = o.AddComponent<Recorder>();
        var ticks = 0;
        r.StartRoutine(Count());
        EngineHost.StepSeconds(1.05f);
        // The routine counts at the start and again after 1 s; the third tick would be due at 2 s,
        // past the 1.05 s stepped.
        Assert.Equal(2, ticks);

        // Destroys the component only. The object lives on, so the routine must be tied to the
        // component.
        SceneObject.Destroy(r);
        EngineHost.StepSeconds(2f);
        Assert.Equal(2, ticks);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Seconds(1f);
            }
        }
    }

    [Fact]
    public void AwaitedDelaysContinueOnTheMainThreadOnTheFrameClock()
    {
        var done = false;
        var thread = -1;
        // Not awaited, because this same thread has to step the frames that complete the delay.
        _ = Run();
        EngineHost.StepSeconds(4.0f);
        // The delay is 4.1 s: 4.0 s is too short, and the extra 0.2 s carries the clock past it.
        Assert.False(done);
        EngineHost.StepSeconds(0.2f);
        Assert.True(done);
        Assert.Equal(MainThread.ThreadId, thread);

        async Task Run()
        {
            await FrameDelay.Milliseconds(4100);
            thread = Environment.CurrentManagedThreadId;
            done = true;
        }
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        new SceneObject("idle").AddComponent<Spinner>();
        Visoralumen.Engine.Input.InputQueue.Click(new System.Numerics.Vector2(10, 10));
        // Warm-up frames let start hooks, the queued click and first-time allocations finish
        // before measuring.
        EngineHost.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        EngineHost.Step(600);

        // Systems registered by other tests may grow a buffer once; nothing may allocate per frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }

    [Fact]
    public void ASwitchFreesWhatTheOldSceneHeldBeforeTheNewSceneRunsAFrameWhenTheHostAsks()
    {
        SceneManager.AddSource(name =>
        {
            var scene = new Scene(name);
            using (scene.BeginBuild())
            {
                var o = new SceneObject(name);
                // The payload is 4 MiB and only this component refers to it, so it can be freed
                // once the old scene is dropped.
                if (name == "old")
                    o.AddComponent<Holder>().Payload = new byte[4 << 20];
                else
                    o.AddComponent<Recorder>();
            }

            return scene;
        });

        SceneManager.CollectAfterSwitch = true;
        try
        {
            SceneManager.Load("old");
            EngineHost.Step(3);
            // A weak reference lets the test watch the array without keeping it alive.
            var payload = PayloadOfActiveScene();

            SceneManager.Load("new");
            EngineHost.Step();
            Assert.False(payload.IsAlive);
            // The new recorder has no start or update yet, so the old payload was freed before the
            // new scene's first frame.
            Assert.Equal(["create", "enable"], SceneManager.ActiveScene!.FindComponent<Recorder>()!.Calls);
        }
        finally
        {
            // The setting is static and must be put back even when an assertion fails.
            SceneManager.CollectAfterSwitch = false;
        }
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the scene, holder or array lingers in the
    /// test's own stack frame, which could keep the payload alive and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PayloadOfActiveScene() => new(SceneManager.ActiveScene!.FindComponent<Holder>()!.Payload);

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Changes the transform each frame, so the allocation test measures real work and not an
        /// idle loop.
        /// </summary>
        protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0, 0, 1));
    }

    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        public bool DestroyInUpdate { get; set; }

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnFixedUpdate() => Calls.Add("fixed");

        protected override void OnUpdate()
        {
            Calls.Add("update");
            if (DestroyInUpdate)
            {
                SceneObject.Destroy(Owner);
                // Destroy only marks the object; it stays alive until the frame ends.
                Assert.True(Owner.IsAlive);
            }
        }

        protected override void OnLateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    private sealed class Holder : Component
    {
        public byte[] Payload { get; set; } = [];

        // Like most of the app's components, it runs every frame.
        protected override void OnUpdate()
        {
        }
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
