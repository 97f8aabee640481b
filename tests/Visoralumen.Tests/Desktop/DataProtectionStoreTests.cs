/*
 * Runs DataProtectionStore against real key folders on disk: sealed text must open with the same
 * keys, and altered, unsealed or foreign text must give null. A second test checks the key
 * folder's Unix permissions. Both work below one randomly named temporary folder per test object,
 * removed in Dispose.
 */
using Visoralumen.Desktop.Platform;

namespace Visoralumen.Tests.Desktop;

public sealed class DataProtectionStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "visoralumen-store-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void RoundTripsAndRejectsDamagedOrForeignText()
    {
        var store = new DataProtectionStore(Path.Combine(folder, "keys"));
        var secret = "{\"uid\":\"42\",\"token\":\"abc\",\"phone\":\"13800000000\"}";
        var sealedText = store.Protect(secret);

        Assert.DoesNotContain("abc", sealedText, StringComparison.Ordinal);
        Assert.Equal(secret, store.Unprotect(sealedText));

        // The same keys on disk read it back in a later run.
        Assert.Equal(secret, new DataProtectionStore(Path.Combine(folder, "keys")).Unprotect(sealedText));

        // The fourth character from the end is sure to change while the length stays the same: an
        // 'A' there gives "BBBB", anything else "AAAA".
        var damaged = sealedText[..^4] + (sealedText[^4] == 'A' ? "BBBB" : "AAAA");
        Assert.Null(store.Unprotect(damaged));
        Assert.Null(store.Unprotect("not protected at all"));
        Assert.Null(new DataProtectionStore(Path.Combine(folder, "other-keys")).Unprotect(sealedText));
    }

    [Fact]
    public void KeepsKeysInAFolderOnlyTheOwnerCanOpen()
    {
        if (OperatingSystem.IsWindows())
            return;
        var keys = Path.Combine(folder, "keys");
        Directory.CreateDirectory(keys);
        // Starts the existing folder at mode 745, so the store has to narrow it to 700 and not
        // merely create it that way.
        File.SetUnixFileMode(keys, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        new DataProtectionStore(keys).Protect("x");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(keys));
        Assert.NotEmpty(Directory.GetFiles(keys, "*.xml"));
    }

    public void Dispose()
    {
        // On Windows the permission test returns before creating anything, and deleting a missing
        // folder would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
