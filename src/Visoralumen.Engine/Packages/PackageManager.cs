using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// Keeps the asset packages of the run. Initialised once by the host; packages are created by name and live
/// for the process. It adds one scene source that serves a scene only while a package that is up to date is
/// loading it, so no scene can come out of a package whose files are not all in place.
/// </summary>
public static class PackageManager
{
    private static readonly Dictionary<string, AssetPackage> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AssetPackage> Loading = new(StringComparer.Ordinal);
    private static PackageManagerOptions? options;
    private static bool sourceAdded;

    public static bool IsInitialized => options is not null;

    public static PackageManagerOptions Options => options ?? throw new InvalidOperationException("the package manager is not initialised");

    public static AssetPackage? DefaultPackage { get; private set; }

    public static IEnumerable<AssetPackage> Packages => ByName.Values;

    public static void Initialize(PackageManagerOptions managerOptions)
    {
        if (options is not null)
            return;
        options = managerOptions;
        EngineHost.OnReset(Reset);
        EnsureSource();
    }

    public static AssetPackage? GetPackage(string name) => ByName.GetValueOrDefault(name);

    public static AssetPackage CreatePackage(string name)
    {
        if (ByName.TryGetValue(name, out var existing))
            return existing;
        var package = new AssetPackage(name, Options);
        ByName[name] = package;
        return package;
    }

    public static void SetDefaultPackage(AssetPackage package) => DefaultPackage = package;

    /// <summary>Loads the scene at <paramref name="path"/> out of <paramref name="package"/>, which must be up to date.</summary>
    internal static async Task<PackageResult> LoadSceneAsync(AssetPackage package, string path, bool additive)
    {
        EnsureSource();
        Loading[path] = package;
        try
        {
            var op = SceneManager.LoadAsync(path, additive);
            await op.Task;
            return op.Error is null ? PackageResult.Success : PackageResult.Fail(op.Error);
        }
        finally
        {
            if (Loading.TryGetValue(path, out var p) && p == package)
                Loading.Remove(path);
        }
    }

    /// <summary>Forgets every package and the options. Called between tests.</summary>
    public static void Reset()
    {
        ByName.Clear();
        Loading.Clear();
        DefaultPackage = null;
        options = null;
        sourceAdded = false;
    }

    private static void EnsureSource()
    {
        // The engine's reset drops every scene source and then resets this manager, so the flag follows it.
        if (sourceAdded)
            return;
        SceneManager.AddSource(Serve);
        sourceAdded = true;
    }

    private static Scene? Serve(string path)
    {
        if (!Loading.TryGetValue(path, out var package) || options is null)
            return null;
        if (!package.IsUpToDate)
            throw new InvalidOperationException($"package {package.Name} is not up to date");
        return options.SceneReader(package.FilesFolder, path);
    }
}
