using Visoralumen.Engine.Packages;

namespace Visoralumen.Content.Build;

/// <summary>
/// Writes a package folder: its files, its manifest and, last, its version file, so a server never
/// announces a version whose files are not all in place. A package whose version and files are
/// already on disk is left alone, and a file whose bytes did not change is not rewritten.
/// </summary>
public static class PackageWriter
{
    /// <summary>Writes the package; false when it was already up to date.</summary>
    public static bool Write(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        var manifest = PackageManifest.Create(files);
        var manifestName = PackageManifest.ManifestFileName(manifest.Version);
        if (IsCurrent(folder, manifest, manifestName))
            return false;

        Directory.CreateDirectory(folder);
        foreach (var (name, data) in files)
            WriteIfChanged(PackagePaths.FullPath(folder, name), data);
        WriteIfChanged(PackagePaths.FullPath(folder, manifestName), manifest.Json);
        RemoveStale(folder, [.. files.Keys, manifestName, PackageManifest.VersionFileName]);
        WriteIfChanged(PackagePaths.FullPath(folder, PackageManifest.VersionFileName), System.Text.Encoding.ASCII.GetBytes(manifest.Version + "\n"));
        return true;
    }

    private static bool IsCurrent(string folder, PackageManifest manifest, string manifestName)
    {
        var versionPath = Path.Combine(folder, PackageManifest.VersionFileName);
        if (!File.Exists(versionPath) || File.ReadAllText(versionPath).Trim() != manifest.Version)
            return false;
        if (!File.Exists(Path.Combine(folder, manifestName)))
            return false;
        foreach (var f in manifest.Files)
        {
            var info = new FileInfo(PackagePaths.FullPath(folder, f.Name));
            if (!info.Exists || info.Length != f.Size)
                return false;
        }

        return true;
    }

    private static void WriteIfChanged(string path, byte[] data)
    {
        if (File.Exists(path) && new FileInfo(path).Length == data.LongLength && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".part";
        File.WriteAllBytes(temp, data);
        File.Move(temp, path, overwrite: true);
    }

    private static void RemoveStale(string folder, HashSet<string> keep)
    {
        var root = Path.GetFullPath(folder);
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!keep.Contains(name))
                File.Delete(file);
        }

        foreach (var dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
        {
            if (Directory.GetFileSystemEntries(dir).Length == 0)
                Directory.Delete(dir);
        }
    }
}
