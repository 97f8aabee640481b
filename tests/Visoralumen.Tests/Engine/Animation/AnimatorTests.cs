/*
 * Checks Animator playback against the engine's stepped clock of 60 frames a second. Build makes a
 * holder with two pictures, a recorder and an animator with two clips: "Switch" loops and swaps
 * the pictures' alpha in steps, "Grow" plays once, scales the holder and fires events. Tests call
 * Play, advance time through EngineHost or animator.Step, and read the components back. Clips
 * address their targets by child, component and member name, so renaming those here breaks the
 * playback.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.Engine.Animation;

public sealed class AnimatorTests : EngineTest
{
    [Fact]
    public void PlaysANamedClipAtItsSpeedLoopsAndSwitchesPicturesByAlpha()
    {
        var (animator, pictures, _) = Build();
        animator.Play("Switch");
        Assert.True(animator.IsPlaying("Switch"));
        // No frame has run yet: Play itself applies the sample at time 0.
        Assert.Equal([1f, 0f], pictures.Select(p => p.Color.A));

        // Speed 0.5: just under two seconds of game time is under half the clip.
        animator.Speed = 0.5f;
        // 119 frames at half speed reach 119 / 60 * 0.5 = 0.99 s, just before the key at 1 s; two
        // more reach 1.008 s, just past it.
        EngineHost.Step(119);
        Assert.Equal([1f, 0f], pictures.Select(p => p.Color.A));
        EngineHost.Step(2);
        Assert.Equal([0f, 1f], pictures.Select(p => p.Color.A));
        // The clip animates only the alpha, so the red set in Build must survive.
        Assert.Equal(1f, pictures[1].Color.R);

        // Past the end it loops back to the first picture.
        EngineHost.StepSeconds(2.1f);
        // The clip is now at about 2.06 s of its 2 s. NormalizedTime keeps counting to about 1.03,
        // while sampling wraps to 0.06 s.
        Assert.True(animator.NormalizedTime > 1);
        Assert.Equal([1f, 0f], pictures.Select(p => p.Color.A));
        Assert.True(animator.IsPlaying("Switch"));
        Assert.False(animator.IsPlaying("Grow"));
    }

    [Fact]
    public void AClipSamplesLinearlyFiresItsEventsOnceAndHoldsItsEnd()
    {
        var (animator, _, events) = Build();
        animator.Play("Grow");
        // Play samples but fires nothing; even the event at time 0 waits for the first step.
        Assert.Empty(events.Calls);
        EngineHost.Step();
        Assert.Equal(["start"], events.Calls);
        // One frame has already run, so it is taken off to land on half a second.
        EngineHost.StepSeconds(0.5f - (1f / 60));
        Assert.Equal(1.5f, animator.Owner.Transform.LocalScale.X, 1);
        Assert.Equal(1f, animator.Owner.Transform.LocalScale.Y);
        Assert.Equal(["start", "half:0.5"], events.Calls);

        EngineHost.StepSeconds(1f);
        // A clip that has run out no longer counts as playing, yet stays the current clip and
        // leaves its last value in place.
        Assert.False(animator.IsPlaying("Grow"));
        Assert.Equal("Grow", animator.CurrentClip?.Name);
        Assert.Equal(2f, animator.Owner.Transform.LocalScale.X);
        Assert.Equal(["start", "half:0.5", "end"], events.Calls);

        // Replaying starts from the beginning and fires the events again.
        animator.Play("Grow");
        Assert.Equal(1f, animator.Owner.Transform.LocalScale.X);
        EngineHost.Step();
        // The three earlier calls plus a second "start".
        Assert.Equal(4, events.Calls.Count);
    }

    [Fact]
    public void ScaledTimeDrivesTheClipAndSamplingAllocatesNothing()
    {
        var (animator, pictures, _) = Build();
        animator.Play("Switch");
        // Zero scale freezes game time, so three real seconds leave the clip at 0.
        Time.TimeScale = 0;
        EngineHost.StepSeconds(3f);
        Assert.Equal(0f, animator.Time);
        Time.TimeScale = 1;

        // These steps are a warm-up, so that one-time allocations of the first calls fall outside
        // the measurement.
        for (var i = 0; i < 10; i++)
            animator.Step(0.3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Five seconds in all, so the measured steps also cross the 2 s loop point.
        for (var i = 0; i < 100; i++)
            animator.Step(0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Stepped keys do not blend, so only the two key values can appear.
        Assert.Contains(pictures[0].Color.A, new[] { 0f, 1f });
    }

    private (Animator Animator, Picture[] Pictures, Recorder Events) Build()
    {
        var holder = new SceneObject("Holder");
        var pictures = new[] { holder.AddChild("Child0").AddComponent<Picture>(), holder.AddChild("Child1").AddComponent<Picture>() };
        pictures[1].Color = new Color(1, 0, 0, 0);
        var events = holder.AddComponent<Recorder>();
        var switchClip = new AnimationClip("Switch", looping: true) { Duration = 2 }
            .Key("Child0", "Picture", "Color.A", Visoralumen.Engine.Animation.Curve.Steps(new(0, 1), new(1, 0)))
            .Key("Child1", "Picture", "Color.A", Visoralumen.Engine.Animation.Curve.Steps(new(0, 0), new(1, 1)));
        var grow = new AnimationClip("Grow")
            .Key(string.Empty, "Transform", "LocalScale.X", Visoralumen.Engine.Animation.Curve.Linear(0, 1, 1, 2))
            .Event(0, nameof(Recorder.Mark), "start")
            .Event(0.5f, nameof(Recorder.Half))
            .Event(1, nameof(Recorder.Mark), "end");
        var animator = holder.AddComponent<Animator>();
        animator.Clips.AddRange([switchClip, grow]);
        // Otherwise the animator could start a clip by itself, and the tests would not control
        // when time 0 is.
        animator.PlayOnStart = false;
        return (animator, pictures, events);
    }

    /// <summary>Stands in for an image: a component with a colour field.</summary>
    public sealed class Picture : Component
    {
        /// <summary>
        /// Found by the clips under the path "Color.A", so the name is part of the test.
        /// </summary>
        public Color Color = Color.White;
    }

    /// <summary>
    /// The clip's events call these methods by name on the animator's own object; Mark receives the
    /// text given with the event, Half takes none.
    /// </summary>
    public sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        public void Mark(string what) => Calls.Add(what);

        /// <summary>
        /// Notes the clip position at the moment of the call, which shows that the event fires at
        /// its own time.
        /// </summary>
        public void Half() => Calls.Add($"half:{Owner.GetComponent<Animator>()!.NormalizedTime:0.0}");
    }
}
