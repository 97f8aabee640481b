namespace Visoralumen.Server.Security;

/// <summary>Folders and files that only the server's user may read: the key and the accounts live there.</summary>
public static class OwnerOnly
{
    public const UnixFileMode FolderPermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FilePermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void EnsureFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderPermissions);
        // An existing folder keeps its old mode through CreateDirectory, so set it again.
        File.SetUnixFileMode(path, FolderPermissions);
    }

    /// <summary>Writes under a temporary name created 0600 and moves it into place, so no reader sees a half file.</summary>
    public static void WriteText(string path, string text)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FilePermissions;
        using (var stream = new FileStream(temporary, options))
        using (var writer = new StreamWriter(stream))
            writer.Write(text);
        Restrict(temporary);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Creates an empty file 0600 unless it exists, so a database is never world-readable for a moment.</summary>
    public static void CreateFile(string path)
    {
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = FilePermissions;
            using var _ = new FileStream(path, options);
        }
        Restrict(path);
    }

    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, FilePermissions);
    }
}
