using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>
/// Loaded asset bundles by name, for the run. A bundle not yet held is loaded from its file in the
/// asset-bundle cache folder on first use. Main thread only.
/// </summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    private readonly Dictionary<string, AssetBundle> bundles = new(StringComparer.Ordinal);

    public AssetBundleManager() => WebRequestTask.AssetBundleLoader ??= static path => AssetBundle.LoadFromFile(path);

    /// <summary>Whether the bundle is held, or could be loaded from the cache folder (it is then held).</summary>
    public bool IsAssetBundleFile(string abName)
    {
        if (bundles.ContainsKey(abName))
            return true;
        try
        {
            var path = UtilityTool.PathUtility.Combine(PathStatic.PersistentDataPath.ASSETBUNDLE, abName);
            if (!File.Exists(path) || AssetBundle.LoadFromFile(path) is not { } bundle)
                return false;
            bundles[abName] = bundle;
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Holds a bundle the caller loaded, unless one is held under that name already.</summary>
    public void AddAssetBundleFile(string abName, AssetBundle bundle) => bundles.TryAdd(abName, bundle);

    public string[]? GetAssetBundleAllFileNames(string abName)
    {
        if (!Ready(abName))
            return null;
        var names = new List<string>();
        foreach (var n in bundles[abName].AssetNames)
            names.Add(n[(n.LastIndexOf('/') + 1)..]);
        return [.. names];
    }

    /// <summary>The asset named like the bundle itself.</summary>
    public T? SingLoadAB<T>(string abName)
        where T : class => Ready(abName) ? bundles[abName].LoadAsset<T>(abName) : null;

    public T? LoadAssets<T>(string abName, string file)
        where T : class => Ready(abName) ? bundles[abName].LoadAsset<T>(file) : null;

    public T? GetAssetBundleFileNames<T>(string abName, string file)
        where T : class => LoadAssets<T>(abName, file);

    public T[]? LoadAllAssets<T>(string abName)
        where T : class => Ready(abName) ? bundles[abName].LoadAllAssets<T>() : null;

    public void UnloadAssetBundle()
    {
        if (bundles.Count == 0)
            return;
        foreach (var b in bundles.Values)
            b.Unload();
        bundles.Clear();
    }

    private bool Ready(string abName)
    {
        if (IsAssetBundleFile(abName))
            return true;
        Log.Error("AssetBundle资源包加载出错；检查是" + UtilityTool.PlatformUtility.GetPlatform + "平台；加载包名:" + abName);
        return false;
    }
}
