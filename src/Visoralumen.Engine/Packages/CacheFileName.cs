using System.Text;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// Turns a name that came from outside (the last segment of an address, a manifest entry) into a file name
/// that stays inside its folder. Ordinary names are kept exactly; a name that is empty, "." or "..", or that
/// holds a separator or a character the file system refuses, is escaped with %XX for each such character.
/// </summary>
public static class CacheFileName
{
    private static readonly char[] Forbidden = [.. Path.GetInvalidFileNameChars().Union(['/', '\\'])];

    public static bool IsOrdinary(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(Forbidden) < 0;

    public static string Escape(string name)
    {
        if (IsOrdinary(name))
            return name;
        if (name.Length == 0)
            return "%";
        if (name == ".")
            return "%2E";
        if (name == "..")
            return "%2E%2E";
        var sb = new StringBuilder(name.Length + 8);
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var c = rune.IsBmp ? (char)rune.Value : '\0';
            if (rune.IsBmp && c != '%' && Array.IndexOf(Forbidden, c) < 0)
            {
                sb.Append(c);
                continue;
            }

            if (!rune.IsBmp)
            {
                sb.Append(rune.ToString());
                continue;
            }

            var n = rune.EncodeToUtf8(bytes);
            for (var i = 0; i < n; i++)
                sb.Append('%').Append(bytes[i].ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }

        return sb.ToString();
    }

    /// <summary>The path of <paramref name="name"/> directly inside <paramref name="folder"/>, escaped, checked to stay inside.</summary>
    public static string PathIn(string folder, string name)
    {
        var full = Path.GetFullPath(Path.Combine(folder, Escape(name)));
        var root = Path.GetFullPath(folder);
        if (Path.GetDirectoryName(full) != root.TrimEnd(Path.DirectorySeparatorChar))
            throw new InvalidOperationException("cache name left its folder: " + name);
        return full;
    }

    /// <summary>
    /// A package file's path below <paramref name="folder"/>: its name is "/"-separated, each segment escaped on
    /// its own, so ordinary sub-folders stay sub-folders and "..", "." or an empty segment cannot climb out.
    /// </summary>
    public static string RelativePathIn(string folder, string name)
    {
        var segments = name.Split('/');
        for (var i = 0; i < segments.Length; i++)
            segments[i] = Escape(segments[i]);
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, string.Join(Path.DirectorySeparatorChar, segments)));
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new InvalidOperationException("package file name left its folder: " + name);
        return full;
    }
}
