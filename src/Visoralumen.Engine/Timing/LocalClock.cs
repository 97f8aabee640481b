namespace Visoralumen.Engine.Timing;

/// <summary>The local date and time as the app sees it. Tests set a fixed time.</summary>
public static class LocalClock
{
    private static Func<DateTime> source = () => DateTime.Now;

    public static DateTime Now => source();

    public static void Set(Func<DateTime> now) => source = now;

    public static void Fix(DateTime at) => source = () => at;

    internal static void Reset() => source = () => DateTime.Now;
}
