using System.Text.Json;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>
/// The built-in resources by path, each loaded once and then held (a missing one too). A resource is a file
/// under <see cref="Root"/>: "path.txt" read as text for a string, "path.json" read as JSON otherwise.
/// </summary>
public sealed class ResourcesManager : Singleton<ResourcesManager>
{
    private static readonly JsonSerializerOptions Json = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly Dictionary<string, object?> resources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?[]> resourceArrays = new(StringComparer.Ordinal);

    static ResourcesManager() => EngineHost.OnReset(static () => Root = DefaultRoot);

    /// <summary>The folder of the built-in resources, beside the executable.</summary>
    public static string Root { get; set; } = DefaultRoot;

    private static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>How many times a resource was read from disk; a held path is not read again.</summary>
    internal int Reads { get; private set; }

    public T? Load<T>(string path)
        where T : class
    {
        if (resources.TryGetValue(path, out var held))
            return held as T;
        var loaded = Read<T>(path);
        resources[path] = loaded;
        return loaded;
    }

    /// <summary>Every resource of type T in the folder at <paramref name="path"/>, in name order.</summary>
    public T[] LoadAll<T>(string path)
        where T : class
    {
        if (!resourceArrays.TryGetValue(path, out var held))
        {
            var folder = Path.Combine(Root, path);
            var found = new List<object?>();
            if (Directory.Exists(folder))
            {
                var extension = typeof(T) == typeof(string) ? ".txt" : ".json";
                foreach (var file in Directory.GetFiles(folder, "*" + extension).Order(StringComparer.Ordinal))
                    found.Add(Read<T>(Path.GetRelativePath(Root, file)[..^extension.Length]));
            }

            held = [.. found];
            resourceArrays[path] = held;
        }

        return [.. held.OfType<T>()];
    }

    public void ClearResourecrs()
    {
        resources.Clear();
        resourceArrays.Clear();
    }

    private T? Read<T>(string path)
        where T : class
    {
        var isText = typeof(T) == typeof(string);
        var file = Path.Combine(Root, path + (isText ? ".txt" : ".json"));
        if (!File.Exists(file))
            return null;
        Reads++;
        try
        {
            var text = File.ReadAllText(file);
            return isText ? (T)(object)text : JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Log.Error($"built-in resource {path} could not be read: {e.Message}");
            return null;
        }
    }
}
