namespace Visoralumen.Engine.Tweening;

/// <summary>
/// Tweens and calls laid out on one time line and played as one tween. Appended items follow
/// each other, joined items start with the last appended one, inserted items start at a given
/// time. A tween put into a sequence stops being advanced on its own. Restart and yoyo loops
/// replay the whole line (incremental loops play as restart). An empty sequence completes on
/// its first frame.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = [];
    private float lastAppendStart;
    private float lastTime = -1f;
    private int lastLoop;

    internal Sequence()
        : base(0f, null) => Ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Starts the tween together with the last appended or joined item.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Parent is not null || tween == this)
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        tween.Parent = this;
        var length = tween.Loops < 0 ? tween.Delay + tween.Duration : tween.FullDuration;
        items.Add(new Item(Math.Max(0f, time), length, tween, null));
        Duration = Math.Max(Duration, time + length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float time, Action action)
    {
        items.Add(new Item(Math.Max(0f, time), 0f, null, action));
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override void Apply(float eased, int increments, int loop)
    {
        var backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var now = eased * Duration;
        if (loop != lastLoop)
        {
            var lastBackward = LoopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            Span(lastTime, lastBackward ? 0f : Duration);
            lastLoop = loop;
            if (backward)
            {
                lastTime = Duration;
            }
            else
            {
                Rewind();
                lastTime = -1f;
            }
        }

        Span(lastTime, now);
        lastTime = now;
    }

    protected override void OnKilled()
    {
        foreach (var item in items)
            item.Tween?.Kill();
    }

    /// <summary>Shows every item whose time overlaps the stretch from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private void Span(float from, float to)
    {
        if (from == to)
            return;
        var forward = to > from;
        for (var k = 0; k < items.Count; k++)
        {
            var item = items[forward ? k : items.Count - 1 - k];
            if (item.Tween is { } tween)
            {
                var end = item.Start + item.Length;
                if (forward ? item.Start <= to && end > from : item.Start < from && end >= to)
                    tween.Render(Math.Clamp(to - item.Start, 0f, item.Length));
            }
            else if (item.Call is { } call && (forward ? item.Start > from && item.Start <= to : item.Start >= to && item.Start < from))
            {
                try
                {
                    call();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "sequence callback");
                }
            }
        }
    }

    /// <summary>Puts every started item back to its start, last first, for the next pass.</summary>
    private void Rewind()
    {
        for (var k = items.Count - 1; k >= 0; k--)
        {
            if (items[k].Tween is { Started: true } tween)
                tween.Render(0f);
        }
    }

    private readonly record struct Item(float Start, float Length, Tween? Tween, Action? Call);
}
