using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// What a package holds. A package folder has three kinds of files: <c>version.txt</c> (one line,
/// the version), <c>manifest-&lt;version&gt;.json</c> (a JSON list of <c>{ name, size, sha256 }</c>,
/// sorted by name) and the files themselves. The version is a short hash of the manifest's bytes,
/// so it changes exactly when a file does, and a manifest of one version never overwrites another.
/// </summary>
public sealed class PackageManifest
{
    public const string VersionFileName = "version.txt";

    private PackageManifest(IReadOnlyList<PackageFile> files, byte[] json)
    {
        Files = files;
        Json = json;
        Version = Convert.ToHexStringLower(SHA256.HashData(json))[..16];
    }

    public IReadOnlyList<PackageFile> Files { get; }

    /// <summary>The manifest file's exact bytes.</summary>
    public byte[] Json { get; }

    public string Version { get; }

    public static string ManifestFileName(string version) => $"manifest-{version}.json";

    /// <summary>Lists files given by their package path and contents.</summary>
    public static PackageManifest Create(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var list = new List<PackageFile>();
        foreach (var (name, data) in files)
        {
            if (!PackagePaths.IsSafeName(name))
                throw new ArgumentException($"\"{name}\" cannot be a package file name.", nameof(files));
            list.Add(new PackageFile(name, data.LongLength, Convert.ToHexStringLower(SHA256.HashData(data))));
        }

        list.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i].Name == list[i - 1].Name)
                throw new ArgumentException($"\"{list[i].Name}\" is listed twice.", nameof(files));
        }

        var array = new JsonArray();
        foreach (var f in list)
            array.Add(new JsonObject { ["name"] = f.Name, ["size"] = f.Size, ["sha256"] = f.Sha256 });
        return new PackageManifest(list, JsonSerializer.SerializeToUtf8Bytes(array, ManifestJson.Options));
    }

    /// <summary>Reads a manifest; names that could leave the package folder are refused.</summary>
    public static PackageManifest Parse(byte[] json)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The manifest is not JSON: {e.Message}", e);
        }

        if (node is not JsonArray array)
            throw new InvalidDataException("The manifest is not a list of files.");
        var list = new List<PackageFile>();
        foreach (var item in array)
        {
            var name = item?["name"]?.GetValue<string>();
            var size = item?["size"]?.GetValue<long>() ?? -1;
            var hash = item?["sha256"]?.GetValue<string>();
            if (name is null || !PackagePaths.IsSafeName(name) || size < 0 || hash is not { Length: 64 })
                throw new InvalidDataException($"The manifest lists a bad entry: {item?.ToJsonString()}");
            list.Add(new PackageFile(name, size, hash));
        }

        return new PackageManifest(list, json);
    }

    private static class ManifestJson
    {
        public static readonly JsonSerializerOptions Options = new()
        {
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.Create(System.Text.Unicode.UnicodeRanges.All),
        };
    }
}
