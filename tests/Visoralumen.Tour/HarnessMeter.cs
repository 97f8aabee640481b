using System.Diagnostics;

namespace Visoralumen.Tour;

/// <summary>
/// The time and memory that the playthrough itself spends inside a frame (polling what it waits
/// for), so that the benchmark can leave them out of the game's own figures. Main thread only.
/// </summary>
public static class HarnessMeter
{
    private static long ticks;
    private static long bytes;

    /// <summary>Runs <paramref name="check"/> and counts its cost as the playthrough's.</summary>
    public static bool Measure(Func<bool> check)
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return check();
        }
        finally
        {
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            ticks += Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>Sleeps, counting the pause as the playthrough's.</summary>
    public static void Pause(int milliseconds)
    {
        var start = Stopwatch.GetTimestamp();
        Thread.Sleep(milliseconds);
        ticks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>What was counted since the last call, in milliseconds and bytes; starts again from nothing.</summary>
    public static (double Milliseconds, long Bytes) Take()
    {
        var taken = (Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds, bytes);
        ticks = 0;
        bytes = 0;
        return taken;
    }
}
