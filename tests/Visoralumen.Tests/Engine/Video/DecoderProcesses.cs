namespace Visoralumen.Tests.Engine.Video;

/// <summary>Decoder programs seen in /proc: those under a given parent, or by id.</summary>
internal static class DecoderProcesses
{
    private static readonly string[] Names = ["ffmpeg", "ffprobe", "setpriv"];

    /// <summary>Living decoder programs whose parent is the given process.</summary>
    public static List<int> ChildrenOf(int parent)
    {
        var found = new List<int>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid))
                continue;
            if (Stat(pid) is { } s && s.Parent == parent && s.State != 'Z' && Array.IndexOf(Names, s.Name) >= 0)
                found.Add(pid);
        }

        return found;
    }

    /// <summary>
    /// The decoder programs still living under the parent once they have had up to five seconds to end: a stop
    /// sends the kill at once, and the kernel takes a moment to end a program.
    /// </summary>
    public static List<int> LeftUnder(int parent)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        var left = ChildrenOf(parent);
        while (left.Count > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(20);
            left = ChildrenOf(parent);
        }

        return left;
    }

    /// <summary>True while the process exists and is not a zombie that only waits to be reaped.</summary>
    public static bool IsAlive(int pid) => Stat(pid) is { } s && s.State != 'Z';

    private static (string Name, char State, int Parent)? Stat(int pid)
    {
        try
        {
            // "pid (name) state ppid ...": the name may hold spaces, so split after the last ')'.
            var text = File.ReadAllText($"/proc/{pid}/stat");
            var open = text.IndexOf('(');
            var close = text.LastIndexOf(')');
            var rest = text[(close + 2)..].Split(' ');
            return (text[(open + 1)..close], rest[0][0], int.Parse(rest[1]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
