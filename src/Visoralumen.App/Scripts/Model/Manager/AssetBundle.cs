using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>
/// A downloaded bundle of assets. The content host ships a bundle as a plain PNG file named like the
/// bundle, without an extension; it holds one sprite of the bundle's name (the whole picture,
/// 100 pixels a unit).
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    private AssetBundle(string name) => Name = name;

    public string Name { get; }

    /// <summary>The assets' names in the bundle's order.</summary>
    public IReadOnlyCollection<string> AssetNames => assets.Keys;

    /// <summary>Reads a bundle file; null when it is missing or is not a picture.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        try
        {
            var name = Path.GetFileName(path);
            var texture = Texture.Decode(File.ReadAllBytes(path), name);
            var bundle = new AssetBundle(name);
            bundle.assets[name] = new Sprite(texture) { Name = name };
            return bundle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Log.Warning("AssetBundle无法读取: " + path + " " + e.Message);
            return null;
        }
    }

    public T? LoadAsset<T>(string name)
        where T : class => assets.TryGetValue(name, out var a) ? a as T : null;

    public T[] LoadAllAssets<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var a in assets.Values)
        {
            if (a is T t)
                list.Add(t);
        }

        return [.. list];
    }

    /// <summary>Drops the bundle's assets; their textures go with them.</summary>
    public void Unload()
    {
        foreach (var a in assets.Values)
        {
            if (a is Sprite s)
                s.Texture.Dispose();
        }

        assets.Clear();
    }
}
