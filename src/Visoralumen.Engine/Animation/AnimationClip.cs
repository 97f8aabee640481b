using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Animation;

/// <summary>
/// A named piece of animation: curves that key members of components below an animator, and
/// events that call methods at given times. <see cref="Duration"/> defaults to the last key.
/// </summary>
public sealed class AnimationClip : IAsset
{
    private float duration = -1;

    public AnimationClip(string name, bool looping = false)
    {
        Name = name;
        Looping = looping;
    }

    public string Name { get; set; }

    public string? AssetKey { get; set; }

    public bool Looping { get; set; }

    public List<ClipCurve> Curves { get; } = [];

    public List<ClipEvent> Events { get; } = [];

    /// <summary>Seconds of one play; unless set, the time of the last key or event.</summary>
    public float Duration
    {
        get
        {
            if (duration >= 0)
                return duration;
            var d = 0f;
            foreach (var c in Curves)
                d = MathF.Max(d, c.Curve.Duration);
            foreach (var e in Events)
                d = MathF.Max(d, e.Time);
            return d;
        }
        set => duration = value;
    }

    public AnimationClip Key(string path, string component, string property, Curve curve)
    {
        Curves.Add(new ClipCurve(path, component, property, curve));
        return this;
    }

    public AnimationClip Event(float time, string method, object? argument = null)
    {
        Events.Add(new ClipEvent(time, method, argument));
        return this;
    }

    public override string ToString() => $"AnimationClip {Name}";
}
