namespace Visoralumen.Engine.Animation;

/// <summary>
/// A float over time from keys sorted by time. Before the first key it holds the first value,
/// after the last the last value. Evaluating allocates nothing.
/// </summary>
public sealed class Curve
{
    private CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public CurveInterpolation Interpolation { get; set; }

    public ReadOnlySpan<CurveKey> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float t0, float v0, float t1, float v1) => new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>Holds each value from its time on: the keys of a switch between pictures.</summary>
    public static Curve Steps(params CurveKey[] keys) => new(keys) { Interpolation = CurveInterpolation.Step };

    public void AddKey(float time, float value)
    {
        var list = new List<CurveKey>(keys) { new(time, value) };
        list.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        keys = [.. list];
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0)
            return 0;
        if (time <= k[0].Time)
            return k[0].Value;
        if (time >= k[^1].Time)
            return k[^1].Value;

        // Binary search for the last key at or before the time.
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }

        var a = k[lo];
        var b = k[hi];
        if (Interpolation == CurveInterpolation.Step || b.Time <= a.Time)
            return a.Value;
        return a.Value + ((b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time)));
    }
}
