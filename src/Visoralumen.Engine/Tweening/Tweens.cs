/*
 * Keeps one static list that the tween constructor adds to, with factories, lookup and kill calls
 * on top. Once a frame the tween system calls Step, which advances free-standing tweens and then
 * sweeps out the finished ones. Killing only marks a tween, so dead entries stay listed until a
 * sweep and lookups must test Killed.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Tweening;

/// <summary>
/// Creates, finds and stops tweens. Tweens are created playing; the tween system advances them
/// from the next frame on, on scaled time unless a tween asks for unscaled time.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> All = [];
    private static readonly TweenSystem System = new();

    /// <summary>Tweens that are alive, free-standing or inside a sequence.</summary>
    public static int Count
    {
        get
        {
            var n = 0;
            foreach (var t in All)
            {
                if (!t.Killed)
                    n++;
            }

            return n;
        }
    }

    public static Sequence Sequence() => new();

    /// <summary>
    /// No target is set, so Kill and IsTweening miss this tween until SetTarget is called.
    /// </summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Float);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Vector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Color);

    /// <summary>Stops every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        // Complete callbacks may create tweens and grow the list, which would break a foreach.
        for (var i = 0; i < All.Count; i++)
        {
            var t = All[i];
            if (!t.Killed && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public static void KillAll(bool complete = false)
    {
        for (var i = 0; i < All.Count; i++)
            All[i].Kill(complete);
    }

    /// <summary>True when a live tween changes <paramref name="target"/>.</summary>
    public static bool IsTweening(object target)
    {
        foreach (var t in All)
        {
            if (!t.Killed && ReferenceEquals(t.Target, target))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Runs inside the base constructor, before the subclass has set its fields, so it may only
    /// store the tween. The list can become empty again, so AddSystem has to accept the same
    /// instance repeatedly.
    /// </summary>
    internal static void Add(Tween tween)
    {
        if (All.Count == 0)
            EngineLoop.AddSystem(System);

        All.Add(tween);
    }

    internal static void Step(float dt, float unscaledDt)
    {
        var frame = Time.FrameCount;
        // Tweens that callbacks add during the loop lie past this count and wait for a later
        // frame.
        var n = All.Count;
        var dead = 0;
        for (var i = 0; i < n; i++)
        {
            var t = All[i];
            if (t.Parent is not null)
            {
                // The sequence renders its items, so they stay listed until they or it are killed.
                if (t.Killed || t.Parent.Killed)
                    dead++;
                continue;
            }

            // A tween created in frame 10 first advances in frame 11.
            if (t.CreatedFrame >= frame)
                continue;
            // Tween callbacks are caught closer in; a getter or setter that throws lands here and
            // ends only its own tween.
            try
            {
                if (!t.Advance(t.Unscaled ? unscaledDt : dt))
                    dead++;
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween");
                t.Kill();
                dead++;
            }
        }

        if (dead > 0)
            All.RemoveAll(static t => t.Killed || (t.Parent is not null && t.Parent.Killed));
    }

    /// <summary>
    /// Entries are dropped without Kill, so no complete callbacks run.
    /// </summary>
    internal static void Clear() => All.Clear();
}
