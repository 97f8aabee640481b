/*
 * Holds the checked list of files that make up a package version. Parse turns JSON text into
 * entries and refuses the whole list at the first bad one; AssetPackage gets its manifests this
 * way and then compares sizes and hashes directly. The version is not in the JSON, so the caller
 * has to supply it.
 */
using System.Text.Json;

namespace Visoralumen.Engine.Packages;

/// <summary>The list of files that make up one version of a package. Stored as a JSON array of entries.</summary>
public sealed class DownloadManifest
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public DownloadManifest(string version, IReadOnlyList<ManifestEntry> entries)
    {
        Version = version;
        Entries = entries;
    }

    public string Version { get; }

    public IReadOnlyList<ManifestEntry> Entries { get; }

    public long TotalBytes
    {
        get
        {
            long total = 0;
            foreach (var e in Entries)
                total += e.Size;
            return total;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(Entries, Options);

    /// <summary>Reads a manifest; anything but a well-formed list of entries is a <see cref="FormatException"/>.</summary>
    public static DownloadManifest Parse(string version, string json)
    {
        ManifestEntry[]? entries;
        try
        {
            entries = JsonSerializer.Deserialize<ManifestEntry[]>(json);
        }
        catch (JsonException e)
        {
            throw new FormatException("manifest is not a list of files: " + e.Message, e);
        }

        // The JSON text null deserialises to a null array and is refused here, while [] passes as
        // a version with no files.
        if (entries is null)
            throw new FormatException("manifest is empty");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in entries)
        {
            if (e is null || e.Name is null)
                throw new FormatException("manifest entry without a name");
            if (e.Size < 0)
                throw new FormatException($"manifest entry {e.Name} has a negative size");
            // Upper case is refused because computed hashes are lower-case and compared as plain
            // strings, so such an entry would never match its file.
            if (e.Sha256 is null || e.Sha256.Length != 64 || !IsLowerHex(e.Sha256))
                throw new FormatException($"manifest entry {e.Name} has no SHA-256");
            // Names are compared in the escaped form used for paths: a\b escapes to a%5Cb, so
            // listing both a\b and a%5Cb is a duplicate, as both would land on one file.
            if (!seen.Add(string.Join('/', e.Name.Split('/').Select(CacheFileName.Escape))))
                throw new FormatException($"manifest lists {e.Name} twice");
        }

        return new DownloadManifest(version, entries);
    }

    private static bool IsLowerHex(string s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
                return false;
        }

        return true;
    }
}
