namespace Visoralumen.Engine.Tweening;

/// <summary>
/// Moves a value from where it is when the tween starts to an end value, through a getter and a
/// setter. Relative tweens treat the end as a change; "from" tweens swap start and end and jump
/// to the start at once.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private T start = default!;
    private T end;
    private bool relative;
    private bool captured;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math, object? target = null)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.math = math;
    }

    /// <summary>Treats the end value as a change from the start.</summary>
    public ValueTween<T> SetRelative(bool value = true)
    {
        relative = value;
        return this;
    }

    /// <summary>Runs from the given end value (or start plus it, when relative) back to the current value.</summary>
    public ValueTween<T> From(bool isRelative = false)
    {
        var current = getter();
        start = isRelative ? math.Add(current, end) : end;
        end = current;
        relative = false;
        captured = true;
        setter(start);
        return this;
    }

    protected override void CaptureStart()
    {
        if (captured)
            return;
        captured = true;
        start = getter();
        if (relative)
            end = math.Add(start, end);
    }

    protected override void Apply(float eased, int increments, int loop)
    {
        if (increments == 0)
        {
            setter(math.Lerp(start, end, eased));
            return;
        }

        var change = math.Subtract(end, start);
        var offset = change;
        for (var i = 1; i < increments; i++)
            offset = math.Add(offset, change);
        setter(math.Lerp(math.Add(start, offset), math.Add(end, offset), eased));
    }
}
