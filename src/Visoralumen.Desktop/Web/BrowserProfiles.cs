using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Visoralumen.Desktop.Web;

/// <summary>
/// The browser's profile folders in the temporary folder. Each one made here holds an owner note
/// with the app's process id and start time. An app that is killed cannot remove its folder, so
/// the next start removes the folders whose owner is no longer running. A folder is only ever
/// taken for ours when it has our name, is a real folder (not a link) and holds a readable note;
/// anything else is left alone, and a note whose owner may still run keeps its folder.
/// </summary>
internal static class BrowserProfiles
{
    public const string Prefix = "visoralumen-browser-";

    public const string OwnerFile = "visoralumen-owner";

    /// <summary>Makes a fresh profile folder owned by this process; <paramref name="parent"/> null is the temporary folder.</summary>
    public static string Create(string? parent = null)
    {
        string folder;
        if (parent is null)
        {
            folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        }
        else
        {
            folder = Path.Combine(parent, Prefix + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
        }

        using var self = Process.GetCurrentProcess();
        File.WriteAllText(Path.Combine(folder, OwnerFile), Note(Environment.ProcessId, StartTicks(self)));
        return folder;
    }

    /// <summary>The owner note: process id and start time (UTC ticks).</summary>
    public static string Note(int processId, long startTicks) =>
        processId.ToString(CultureInfo.InvariantCulture) + " " + startTicks.ToString(CultureInfo.InvariantCulture) + "\n";

    /// <summary>Removes the profile folders left by owners that have gone; returns how many went.</summary>
    public static int RemoveStale(string? parent = null)
    {
        parent ??= Path.GetTempPath();
        var removed = 0;
        IEnumerable<string> folders;
        try
        {
            folders = Directory.EnumerateDirectories(parent, Prefix + "*", SearchOption.TopDirectoryOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        foreach (var folder in folders)
        {
            try
            {
                if (!IsOursAndStale(folder))
                    continue;
                Directory.Delete(folder, recursive: true);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's folder, or one being removed by someone else: not ours to force.
            }
        }

        return removed;
    }

    private static bool IsOursAndStale(string folder)
    {
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
            return false;
        var note = new FileInfo(Path.Combine(folder, OwnerFile));
        if (!note.Exists || note.LinkTarget is not null || note.Length > 64)
            return false;
        var parts = File.ReadAllText(note.FullName).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks))
            return false;
        return !IsRunning(id, ticks);
    }

    /// <summary>Whether the process <paramref name="id"/> that started at <paramref name="startTicks"/> runs; a reused id does not count.</summary>
    private static bool IsRunning(int id, long startTicks)
    {
        Process process;
        try
        {
            process = Process.GetProcessById(id);
        }
        catch (ArgumentException)
        {
            return false;
        }

        using (process)
        {
            try
            {
                // The start time is worked out from the boot time each time it is read, so allow a little.
                return !process.HasExited && Math.Abs(StartTicks(process) - startTicks) < TimeSpan.TicksPerSecond;
            }
            catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
            {
                // A process we may not look at could be the owner: keep its folder.
                return true;
            }
        }
    }

    private static long StartTicks(Process process) => process.StartTime.ToUniversalTime().Ticks;
}
