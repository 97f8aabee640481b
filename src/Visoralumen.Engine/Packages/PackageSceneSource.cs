using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// Loads scenes from a package folder on disk: the scene named N is the file <c>N.scene.json</c>,
/// and its assets are files of the same folder, decoded on first use and shared by later loads.
/// Register it with <c>SceneManager.AddSource(source.Find)</c>.
/// </summary>
public sealed class PackageSceneSource : IAssetResolver
{
    private readonly Dictionary<string, IAsset> assets = [];

    public PackageSceneSource(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>
    /// How many packages keep their decoded assets between loads. Going back to the scene just left (home, most
    /// often) costs no decoding, while the pictures and sounds of the games played before that are let go;
    /// kept for every package, they would grow the process by each game visited.
    /// </summary>
    public const int SharedLimit = 2;

    // The most recently read package first.
    private static readonly List<PackageSceneSource> Shared = [];

    public static string SceneFileName(string sceneName) => sceneName + ".scene.json";

    /// <summary>
    /// Reads the scene that a scene path names ("Assets/.../CutFruit.scene" is CutFruit) from a
    /// package folder, sharing decoded assets between loads of the same folder while it is among the
    /// <see cref="SharedLimit"/> folders read last.
    /// </summary>
    public static Scene? Read(string folder, string scenePath)
    {
        var name = Path.GetFileName(scenePath.Replace('\\', '/'));
        if (name.EndsWith(".scene", StringComparison.Ordinal))
            name = name[..^".scene".Length];
        var full = Path.GetFullPath(folder);
        PackageSceneSource? source = null;
        lock (Shared)
        {
            for (var i = 0; i < Shared.Count; i++)
            {
                if (Shared[i].Folder == full)
                {
                    source = Shared[i];
                    Shared.RemoveAt(i);
                    break;
                }
            }

            source ??= new PackageSceneSource(full);
            Shared.Insert(0, source);
            if (Shared.Count > SharedLimit)
                Shared.RemoveRange(SharedLimit, Shared.Count - SharedLimit);
        }

        return source.Find(name);
    }

    /// <summary>Forgets the shared sources, so that a package updated on disk is read again.</summary>
    public static void ForgetShared()
    {
        lock (Shared)
            Shared.Clear();
    }

    /// <summary>The scene, built but not yet live; null when this package does not hold it.</summary>
    public Scene? Find(string sceneName)
    {
        var file = SceneFileName(sceneName);
        if (!PackagePaths.IsSafeName(file) || sceneName.Contains('/', StringComparison.Ordinal))
            return null;
        var path = PackagePaths.FullPath(Folder, file);
        if (!File.Exists(path))
            return null;
        return SceneData.Load(File.ReadAllText(path), this, sceneName);
    }

    public IAsset Resolve(string key, Type type)
    {
        if (assets.TryGetValue(key, out var cached) && type.IsInstanceOfType(cached))
            return cached;
        var path = PackagePaths.FullPath(Folder, key);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the package {Path.GetFileName(Folder)} has no file {key}");
        var decoder = AssetDecoders.Find(key, type) ?? throw new InvalidDataException($"no decoder reads {key} as a {type.Name}");
        var asset = decoder.Decode(key, File.ReadAllBytes(path), this);
        asset.AssetKey = key;
        assets[key] = asset;
        return asset;
    }
}
