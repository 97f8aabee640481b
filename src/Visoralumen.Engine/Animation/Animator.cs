using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Animation;

/// <summary>
/// Plays one of its clips at a time on the objects below it. On start it plays the first clip when
/// <see cref="PlayOnStart"/> is set and nothing was played yet; <see cref="Play"/> starts a clip by
/// name from its beginning. Each frame it advances by the scaled frame time times
/// <see cref="Speed"/>, fires the events it passed and sets the keyed members. A clip's members and
/// event targets are looked up the first time it plays and kept, so playing allocates nothing.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimationClip> Clips = [];

    public float Speed = 1f;

    public bool PlayOnStart = true;

    private readonly Dictionary<AnimationClip, BoundClip> bound = [];
    private BoundClip? current;
    private bool playing;
    private float time;
    private float eventCursor;

    public AnimationClip? CurrentClip => current?.Clip;

    /// <summary>Seconds since the current clip started, counting every loop.</summary>
    public float Time => time;

    /// <summary>Time over the clip's duration: 0.5 halfway through the first play, 1.5 halfway through the second loop.</summary>
    public float NormalizedTime
    {
        get
        {
            var d = current?.Clip.Duration ?? 0;
            return d > 0 ? time / d : 1f;
        }
    }

    public bool IsPlaying(string name) => playing && current is not null && current.Clip.Name == name;

    public AnimationClip? FindClip(string name)
    {
        foreach (var c in Clips)
        {
            if (c.Name == name)
                return c;
        }

        return null;
    }

    /// <summary>Plays the named clip from the start and shows its first pose at once.</summary>
    public void Play(string name)
    {
        var clip = FindClip(name);
        if (clip is null)
        {
            Log.Warning($"{Owner.Name} has no clip {name}.");
            return;
        }

        if (!bound.TryGetValue(clip, out var b))
        {
            b = new BoundClip(clip, Owner);
            bound[clip] = b;
        }

        current = b;
        playing = true;
        time = 0;

        // Just below zero, so events keyed at the very start fire on the first step.
        eventCursor = -1e-6f;
        current.Sample(0);
    }

    /// <summary>Holds the current pose.</summary>
    public void Stop() => playing = false;

    /// <summary>Advances the current clip by a time step; the frame's update calls this with the scaled frame time.</summary>
    public void Step(float dt)
    {
        if (!playing || current is null)
            return;
        var clip = current.Clip;
        var duration = clip.Duration;
        var next = time + (dt * MathF.Max(Speed, 0f));
        if (!clip.Looping && next >= duration)
        {
            next = duration;
            playing = false;
        }

        time = next;

        // The pose first: an event may start another clip, which then shows its own first pose.
        var b = current;
        b.Sample(clip.Looping && duration > 0 ? next % duration : MathF.Min(next, duration));
        FireEvents(b, duration, clip.Looping);
    }

    protected override void OnStart()
    {
        if (PlayOnStart && current is null && Clips.Count > 0)
            Play(Clips[0].Name);
    }

    protected override void OnUpdate() => Step(Timing.Time.DeltaTime);

    private void FireEvents(BoundClip b, float duration, bool looping)
    {
        var from = eventCursor;
        var to = time;
        eventCursor = to;
        if (b.Events.Length == 0 || to <= from)
            return;
        if (!looping || duration <= 0)
        {
            b.Fire(from, to, 0);
            return;
        }

        // Events of every cycle the step crossed, capped so a huge step cannot spin.
        var firstCycle = MathF.Floor(MathF.Max(from, 0) / duration);
        var lastCycle = MathF.Floor(to / duration);
        for (var c = firstCycle; c <= lastCycle && c - firstCycle < 8; c++)
            b.Fire(from, to, c * duration);
    }

    private sealed class BoundClip
    {
        private readonly Action<float>?[] setters;
        private readonly Curve[] curves;

        public BoundClip(AnimationClip clip, SceneObject owner)
        {
            Clip = clip;
            setters = new Action<float>?[clip.Curves.Count];
            curves = new Curve[clip.Curves.Count];
            for (var i = 0; i < clip.Curves.Count; i++)
            {
                var c = clip.Curves[i];
                curves[i] = c.Curve;
                var target = MemberSetter.ResolveTarget(owner, c.Path, c.Component);
                setters[i] = target is null ? null : MemberSetter.Create(target, c.Property);
                if (setters[i] is null)
                    Log.Warning($"Clip {clip.Name} on {owner.Name}: nothing to key at \"{c.Path}\" {c.Component}.{c.Property}.");
            }

            Events = new (float, Binding[])[clip.Events.Count];
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var e = clip.Events[i];
                var targets = new List<Binding>();
                foreach (var comp in owner.Components)
                {
                    var type = comp.GetType();
                    if (BindingInvoker.Resolve(type, e.Method, 0) is not null || BindingInvoker.Resolve(type, e.Method, 1) is not null)
                        targets.Add(new Binding(comp, e.Method, e.Argument));
                }

                if (targets.Count == 0)
                    Log.Warning($"Clip {clip.Name} on {owner.Name}: no component has a method {e.Method}.");
                Events[i] = (e.Time, [.. targets]);
            }
        }

        public AnimationClip Clip { get; }

        public (float Time, Binding[] Targets)[] Events { get; }

        public void Sample(float t)
        {
            for (var i = 0; i < setters.Length; i++)
                setters[i]?.Invoke(curves[i].Evaluate(t));
        }

        /// <summary>Fires the events whose time, shifted by <paramref name="offset"/>, lies in (from, to].</summary>
        public void Fire(float from, float to, float offset)
        {
            foreach (var (at, targets) in Events)
            {
                var t = at + offset;
                if (t > from && t <= to)
                {
                    foreach (var b in targets)
                        BindingInvoker.Invoke(b, null, false);
                }
            }
        }
    }
}
