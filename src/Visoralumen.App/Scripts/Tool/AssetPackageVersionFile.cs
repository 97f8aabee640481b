using System.Text.Json;
using Visoralumen.Engine.Packages;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// Keeps the stored package versions in one JSON file, written through a temporary file so that a stop
/// mid-write leaves the previous versions. Used until the start-up code hands the tool the preference store.
/// </summary>
public sealed class AssetPackageVersionFile : IPackageVersionStore
{
    private readonly string path;
    private readonly Dictionary<string, string> values;

    public AssetPackageVersionFile(string path)
    {
        this.path = path;
        values = Read(path);
    }

    public string GetString(string key) => values.GetValueOrDefault(key, string.Empty);

    public void SetString(string key, string value)
    {
        values[key] = value;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".part";
        File.WriteAllText(temp, JsonSerializer.Serialize(values));
        File.Move(temp, path, overwrite: true);
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // An unreadable file means no stored versions: the next update downloads and writes it anew.
            return [];
        }
    }
}
