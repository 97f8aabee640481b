namespace Visoralumen.Engine.Packages;

/// <summary>
/// Package file names and asset keys are relative "/"-separated paths that stay inside the
/// package folder: no empty, "." or ".." segment, no backslash, no rooted path, no character a
/// file system forbids. Anything read from a package passes through here before it touches the disk.
/// </summary>
public static class PackagePaths
{
    private static readonly char[] Forbidden = ['\\', ':', '*', '?', '"', '<', '>', '|', '\0'];

    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 240 || name.IndexOfAny(Forbidden) >= 0)
            return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.EndsWith('.') || segment.EndsWith(' '))
                return false;
            foreach (var c in segment)
            {
                if (char.IsControl(c))
                    return false;
            }
        }

        return true;
    }

    /// <summary>The full path of a package file, or an error when the name is not safe.</summary>
    public static string FullPath(string folder, string name)
    {
        if (!IsSafeName(name))
            throw new InvalidDataException($"\"{name}\" is not a package file name.");
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar)));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"\"{name}\" leaves the package folder.");
        return full;
    }
}
