/*
 * Checks which folders BrowserProfiles.RemoveStale deletes. Removable and protected candidates lie
 * side by side in one temporary root, so a single call shows the whole rule: the name needs our
 * prefix, the owner note must be readable, and no process with that id and start time may be
 * running.
 */
using System.Diagnostics;
using Visoralumen.Desktop.Web;

namespace Visoralumen.Tests.Desktop.Web;

/// <summary>Stale browser profile folders: only ours whose owner has gone are removed.</summary>
public sealed class BrowserProfilesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("profiles-test-").FullName;

    [Fact]
    public void OnlyOurFoldersWhoseOwnerHasGoneAreRemoved()
    {
        using var self = Process.GetCurrentProcess();
        var started = self.StartTime.ToUniversalTime().Ticks;
        var live = BrowserProfiles.Create(root);
        // An id far above those Linux hands out, so no running process can match it.
        var dead = Folder(BrowserProfiles.Prefix + "dead", BrowserProfiles.Note(int.MaxValue - 7, started));
        // This process's own id with a start time an hour earlier: the id is in use, but by a
        // later process than the one that made the folder.
        var reused = Folder(BrowserProfiles.Prefix + "reused", BrowserProfiles.Note(Environment.ProcessId, started - TimeSpan.TicksPerHour));
        var noNote = Folder(BrowserProfiles.Prefix + "nonote", null);
        // A note that cannot be read says nothing about the owner, so the folder must stay.
        var badNote = Folder(BrowserProfiles.Prefix + "badnote", "12 x\n");
        var otherName = Folder("someone-else-dead", BrowserProfiles.Note(int.MaxValue - 7, started));

        // A link with our name to a folder with a stale note: neither the link's target nor the link is touched.
        var target = Folder("target", BrowserProfiles.Note(int.MaxValue - 7, started));
        File.WriteAllText(Path.Combine(target, "keep.txt"), "keep");
        var link = Path.Combine(root, BrowserProfiles.Prefix + "link");
        Directory.CreateSymbolicLink(link, target);

        // Only the dead and the reused folder count.
        Assert.Equal(2, BrowserProfiles.RemoveStale(root));

        Assert.False(Directory.Exists(dead));
        Assert.False(Directory.Exists(reused));
        Assert.True(File.Exists(Path.Combine(live, BrowserProfiles.OwnerFile)));
        Assert.True(Directory.Exists(noNote));
        Assert.True(Directory.Exists(badNote));
        Assert.True(Directory.Exists(otherName));
        // Reading through the link shows that the link still stands as well as its target.
        Assert.True(File.Exists(Path.Combine(link, "keep.txt")));
        Assert.True(File.Exists(Path.Combine(target, "keep.txt")));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Fills the folder with a nested file, so removal has to handle a whole tree. A null note
    /// leaves the owner file out.
    /// </summary>
    private string Folder(string name, string? note)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(Path.Combine(folder, "Default"));
        File.WriteAllText(Path.Combine(folder, "Default", "Preferences"), "{}");
        if (note is not null)
            File.WriteAllText(Path.Combine(folder, BrowserProfiles.OwnerFile), note);
        return folder;
    }
}
