/*
 * Plays two roles in two processes. KillingTheAppKillsItsBrowser starts this test assembly again
 * with an environment variable that names a temporary file; in that child, HoldsAnOpenPage opens a
 * page and writes the browser's process id and profile folder to the file. The parent polls the
 * file, collects the browser's process tree from /proc, kills the child and waits for the tree to
 * vanish. In a run without the variable, the holding test skips itself.
 */
using System.Diagnostics;
using Visoralumen.Desktop.Web;
using Visoralumen.Engine.Platform;

namespace Visoralumen.Tests.Desktop.Web;

/// <summary>
/// A process with an open web page is killed outright; the browser and every process it started
/// must go with it, and the next start removes the profile folder it left. The holding process
/// is this test program again, running only the holding test.
/// </summary>
public sealed class BrowserOrphanTests
{
    /// <summary>
    /// Carries the path of the hand-over file, and by being set tells a process that it is the
    /// holder.
    /// </summary>
    private const string HoldVariable = "VISORALUMEN_BROWSER_HOLD";

    [Fact]
    public void KillingTheAppKillsItsBrowser()
    {
        Assert.SkipUnless(BrowserStage.HasBrowser, BrowserStage.SkipReason);
        var idsFile = Path.Combine(Path.GetTempPath(), "visoralumen-browser-hold-" + Guid.NewGuid().ToString("N"));
        var assembly = typeof(BrowserOrphanTests).Assembly.Location;
        var apphost = Path.ChangeExtension(assembly, null);
        // The native launcher is the assembly's path without its extension. Where it does not
        // exist, the assembly is run through dotnet, which needs its path as the first argument.
        var info = new ProcessStartInfo(File.Exists(apphost) ? apphost : "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (!File.Exists(apphost))
            info.ArgumentList.Add(assembly);
        info.ArgumentList.Add("-method");
        info.ArgumentList.Add(typeof(BrowserOrphanTests).FullName + "." + nameof(HoldsAnOpenPage));
        info.Environment[HoldVariable] = idsFile;

        using var holder = Process.Start(info)!;
        // Both redirected pipes are drained in the background, because a full pipe would block the
        // holder before it opens its page.
        _ = holder.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        _ = holder.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        List<int> ids = [];
        string? profile = null;
        try
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            while (ids.Count == 0)
            {
                Assert.True(DateTime.UtcNow < until, "the holding process did not open its page");
                Assert.False(holder.HasExited, "the holding process ended early");
                Thread.Sleep(50);
                // The file can exist before its content does, so the text counts only once it ends
                // with a line break.
                if (File.Exists(idsFile) && File.ReadAllText(idsFile) is { Length: > 0 } text && text.EndsWith('\n'))
                {
                    var lines = text.Split('\n');
                    // The tree must be collected before the kill: processes whose parent dies get
                    // a new parent, and the links to follow would be lost.
                    ids = Descendants(int.Parse(lines[0], System.Globalization.CultureInfo.InvariantCulture));
                    profile = lines[1];
                }
            }

            Assert.True(ids.Count >= 2, "the browser runs with helper processes");
            holder.Kill(); // SIGKILL: no exit handler of the holder runs
            holder.WaitForExit(TimeSpan.FromSeconds(10));

            var gone = DateTime.UtcNow.AddSeconds(10);
            // The processes need a moment to end, so this polls for up to ten seconds and leaves
            // the verdict to the assertion after it.
            while (ids.Any(IsAlive) && DateTime.UtcNow < gone)
                Thread.Sleep(20);
            Assert.DoesNotContain(ids, IsAlive);

            Assert.True(Directory.Exists(profile), "the killed app's profile folder is left behind");
            // RemoveStale takes the folder that holds the profiles, hence the parent of the noted
            // path. Its owner is dead by now, which makes the profile stale.
            BrowserProfiles.RemoveStale(Path.GetDirectoryName(profile));
            Assert.False(Directory.Exists(profile), "the next start removes the killed app's profile folder");
        }
        finally
        {
            // After a failed assertion the holder or its browser may still be running, and would
            // outlive the test if not killed here.
            if (!holder.HasExited)
                holder.Kill();
            foreach (var id in ids.Where(IsAlive))
                Process.GetProcessById(id).Kill();
            File.Delete(idsFile);
        }
    }

    /// <summary>Runs only inside the holding process: opens a page and waits to be killed.</summary>
    [Fact]
    public async Task HoldsAnOpenPage()
    {
        var idsFile = Environment.GetEnvironmentVariable(HoldVariable);
        Assert.SkipWhen(string.IsNullOrEmpty(idsFile), "runs only when started by the orphan test");
        await using var stage = await BrowserStage.StartAsync();
        WebPages.TrustedCertificatePath = stage.Server.CertificatePemPath;
        using var page = new ChromiumWebPage();
        page.Resize(360, 640, 2);
        page.Load(stage.ProbeUrl);
        BrowserStage.Next(page, WebPageEventKind.PageFinished);
        // Written only after the page has finished, so the parent finds the browser and its
        // helpers already running.
        File.WriteAllText(idsFile!, ChromiumBrowser.ProcessId + "\n" + ChromiumBrowser.ProfileFolder + "\n");
        // Keeps the page open for the parent's kill; the limit lets the holder end by itself if
        // that kill never comes.
        Thread.Sleep(TimeSpan.FromSeconds(60));
    }

    /// <summary>The process and everything under it, from /proc.</summary>
    private static List<int> Descendants(int root)
    {
        var parents = new Dictionary<int, int>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            // Only numeric names under /proc are processes. One that ended since the listing has
            // no stat and is left out, as are zombies.
            if (int.TryParse(Path.GetFileName(dir), out var pid) && Stat(pid) is { } s && s.State != 'Z')
                parents[pid] = s.Parent;
        }

        var found = new List<int> { root };
        // The list grows while it is walked, which a foreach would not allow. With 11 under 10 and
        // 12 under 11, root 10 gives [10], then [10, 11], then [10, 11, 12].
        for (var i = 0; i < found.Count; i++)
            found.AddRange(parents.Where(p => p.Value == found[i]).Select(p => p.Key));
        return found;
    }

    /// <summary>
    /// A zombie has ended and only waits to be reaped by its parent, so it counts as gone.
    /// </summary>
    private static bool IsAlive(int pid) => Stat(pid) is { } s && s.State != 'Z';

    private static (char State, int Parent)? Stat(int pid)
    {
        try
        {
            var text = File.ReadAllText($"/proc/{pid}/stat");
            // The program name stands in parentheses and may itself hold spaces or a ')', so
            // splitting starts after the last one: "12 (a b) S 1" gives "S" and "1".
            var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
            return (fields[0][0], int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The process ended before the read, or may not be read; callers treat both as not
            // there.
            return null;
        }
    }
}
