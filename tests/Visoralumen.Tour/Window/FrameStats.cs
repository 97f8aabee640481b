namespace Visoralumen.Tour.Window;

/// <summary>Frame times and allocations collected into arrays sized up front, so that measuring allocates nothing.</summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];
    private readonly long[] bytes = new long[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(double ms, long allocated)
    {
        if (Count == milliseconds.Length)
            return;
        milliseconds[Count] = ms;
        bytes[Count] = allocated;
        Count++;
    }

    public double MedianMs => Percentile(milliseconds, Count, 0.5);

    public double P99Ms => Percentile(milliseconds, Count, 0.99);

    public long MedianBytes => (long)Percentile([.. bytes.AsSpan(0, Count).ToArray().Select(static b => (double)b)], Count, 0.5);

    /// <summary>The nearest-rank percentile of the first <paramref name="count"/> values.</summary>
    public static double Percentile(double[] values, int count, double p)
    {
        if (count == 0)
            return 0;
        var sorted = values.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p * count) - 1;
        return sorted[Math.Clamp(rank, 0, count - 1)];
    }
}
