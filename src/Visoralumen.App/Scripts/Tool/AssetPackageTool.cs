using System.Globalization;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Engine;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// The app's layer over the asset-package manager: sets a package up for the play mode, brings it up to date
/// while reporting to an <see cref="IUpdater"/>, loads a scene out of a package and clears every package's
/// cached files. Without the content server an update falls back to the version stored after the last
/// complete download, when its manifest loads and all its files are cached; so does one whose server answers
/// with no usable manifest. Main thread only.
/// </summary>
public static class AssetPackageTool
{
    public const int DownloadingMaxNum = 10;
    public const int FailedTryAgain = 3;
    public const int TimeoutSeconds = 60;

    public const string NetworkTitle = "请检查设备网络连接！";
    public const string RetryTitle = "请检查网络或重试！";
    public const string VersionRequestFailed = "\n线上资源清单文件请求失败！";
    public const string StoredManifestNotLoaded = "\n尝试加载本地资源清单文件失败！";
    public const string StoredFilesMissing = "\n尝试加载本地资源清单内容失败！";
    public const string DownloadFailed = "\n线上服务器资源请求失败！";
    public const string SceneLoadFailed = "\n场景加载失败！";
    public const string Unpacking = "正在解压资源中，请耐心等待！";
    public const string DownloadingFormat = "Miruk正在加载第{0}/{1}个文件";

    static AssetPackageTool() => EngineHost.OnReset(static () => (Http, VersionStore, SceneReader) = (null, null, null));

    /// <summary>The client for package downloads; the start-up code gives it the app's trust settings.</summary>
    public static HttpClient? Http { get; set; }

    /// <summary>Where the versions of the last complete downloads are kept; the preference store by default.</summary>
    public static IPackageVersionStore? VersionStore { get; set; }

    /// <summary>Builds a package's scene from the folder that holds its files.</summary>
    public static Func<string, string, Scene?>? SceneReader { get; set; }

    public static PackageMode ModeOf(UpdateMode mode) => mode switch
    {
        UpdateMode.EditorSimulateMode => PackageMode.Simulate,
        UpdateMode.OfflinePlayMode => PackageMode.Offline,
        UpdateMode.WebPlayMode => PackageMode.Web,
        _ => PackageMode.Host,
    };

    /// <summary>The main and fallback roots of a package for the current play mode.</summary>
    public static (string Main, string Fallback) GetRoots(string packageName)
    {
        if (GameStatic.UpdateMode is not (UpdateMode.HostPlayMode or UpdateMode.WebPlayMode))
            return (HttpsConfig.ResourceUrl, HttpsConfig.FallbackUrl);
        var suffix = UtilityTool.PlatformUtility.GetPlatform + "/" + UtilityTool.PlatformUtility.GetVersion() + "/" + packageName;
        return (Root(HttpsConfig.ResourceUrl, suffix), Root(HttpsConfig.FallbackUrl, suffix));
    }

    public static async Task SetUpPackage(string packageName)
    {
        EnsureManager();
        var (main, fallback) = GetRoots(packageName);
        if (GameStatic.UpdateMode is UpdateMode.HostPlayMode or UpdateMode.WebPlayMode)
            Log.Info("平台" + UtilityTool.PlatformUtility.GetPlatform + "\n主要地址:" + main + "\n备用地址:" + fallback);
        var package = PackageManager.CreatePackage(packageName);
        if (packageName == GameStatic.MainPackageName)
            PackageManager.SetDefaultPackage(package);
        if (!package.IsInitialized)
            await package.InitializeAsync(ModeOf(GameStatic.UpdateMode), new RemoteServices(main, fallback), AppIdentity.Version);
    }

    /// <summary>
    /// Brings a package up to date. Ends with <c>OnUpdateFinish(true)</c> and true, or with the update-error
    /// dialog, no finish and false.
    /// </summary>
    public static async Task<bool> UpdatePackage(string packageName, IUpdater updater)
    {
        await SetUpPackage(packageName);
        var package = PackageManager.GetPackage(packageName)!;
        var stored = package.StoredVersion;
        if (GameStatic.UpdateMode == UpdateMode.EditorSimulateMode)
            return Finish(updater);

        var versionResult = await package.RequestPackageVersionAsync(true, TimeoutSeconds);
        string version;
        if (versionResult.Succeeded)
        {
            version = versionResult.Value!;
            updater.OnVersion(version);
            var manifest = await package.UpdatePackageManifestAsync(version, TimeoutSeconds);
            if (!manifest.Succeeded)
            {
                Log.Error("AssetPackage资源清单:\n" + manifest.Error);

                // A server that answers, but with no usable manifest, is no better than none: play what is cached.
                if (string.IsNullOrEmpty(stored) || stored == version)
                    return ErrorExit(NetworkTitle, VersionRequestFailed);
                return await FromStoredVersion(package, stored, updater);
            }
        }
        else
        {
            Log.Error("AssetPackage检查版本:\n" + versionResult.Error);
            if (string.IsNullOrEmpty(stored))
                return ErrorExit(NetworkTitle, VersionRequestFailed);
            return await FromStoredVersion(package, stored, updater);
        }

        if (GameStatic.UpdateMode is not (UpdateMode.HostPlayMode or UpdateMode.WebPlayMode))
            return Finish(updater);

        var downloader = package.CreateResourceDownloader(DownloadingMaxNum, FailedTryAgain);
        if (downloader.TotalDownloadCount == 0)
        {
            package.StoredVersion = version;
            return Finish(updater);
        }

        downloader.DownloadProgress += (done, total, doneBytes, totalBytes) =>
        {
            updater.OnMessage(string.Format(CultureInfo.InvariantCulture, DownloadingFormat, done, total));
            updater.OnProgress(Progress(doneBytes, totalBytes));
        };
        downloader.DownloadError += (_, error) => updater.OnMessage(error ?? string.Empty);
        var result = await downloader.StartAsync();
        if (result.Succeeded && package.IsUpToDate)
        {
            package.StoredVersion = version;
            return Finish(updater);
        }

        Log.Error("AssetPackage下载失败:\n" + result.Error);
        return ErrorExit(RetryTitle, DownloadFailed);
    }

    /// <summary>Finishes from the version stored after the last complete download, when its manifest and files are all cached.</summary>
    private static async Task<bool> FromStoredVersion(AssetPackage package, string stored, IUpdater updater)
    {
        updater.OnVersion(stored);
        var manifest = await package.UpdatePackageManifestAsync(stored, TimeoutSeconds);
        if (!manifest.Succeeded)
            return ErrorExit(NetworkTitle, StoredManifestNotLoaded);
        if (package.CreateResourceDownloader(DownloadingMaxNum, FailedTryAgain).TotalDownloadCount == 0)
            return Finish(updater);
        return ErrorExit(NetworkTitle, StoredFilesMissing);
    }

    /// <summary>The package of that name; with no name, the main package.</summary>
    public static AssetPackage? GetPackage(string? packageName = null)
    {
        EnsureManager();
        return PackageManager.GetPackage(string.IsNullOrEmpty(packageName) ? GameStatic.MainPackageName : packageName);
    }

    /// <summary>Loads the scene at the asset path out of the package (no name: the main package).</summary>
    public static async Task<PackageResult> LoadSceneAsync(string path, bool additive = false, string? packageName = null)
    {
        var package = GetPackage(packageName);
        if (package is null)
            return PackageResult.Fail($"no package {packageName}");
        return await package.LoadSceneAsync(path, additive);
    }

    /// <summary>Clears the cached files of every package, one after the other.</summary>
    public static async Task RemoveAllPackage()
    {
        EnsureManager();
        foreach (var package in PackageManager.Packages.ToArray())
        {
            var result = await package.ClearAllCacheFilesAsync();
            if (result.Succeeded)
                Log.Info("清理成功");
            else
                Log.Error(package.Name + "资源包裹:" + result.Error);
        }
    }

    /// <summary>Bytes done over bytes in all, to two decimals, halves to the even digit.</summary>
    public static float Progress(long doneBytes, long totalBytes) =>
        totalBytes <= 0 ? 0f : (float)Math.Round((double)doneBytes / totalBytes, 2, MidpointRounding.ToEven);

    private static void EnsureManager()
    {
        if (PackageManager.IsInitialized)
            return;
        var cache = PathStatic.PersistentDataPath.PACKAGECACHE;
        VersionStore ??= new AssetPackagePreferences();
        PackageManager.Initialize(new PackageManagerOptions
        {
            // Each request sets its own time-out; the handler validates with the app's trusted roots.
            Http = Http ??= new HttpClient(HttpTrust.CreateHandler(TimeSpan.FromSeconds(10))) { Timeout = Timeout.InfiniteTimeSpan },
            CacheFolder = cache,
            VersionStore = VersionStore,
            SceneReader = SceneReader ?? PackageSceneSource.Read,
        });
    }

    private static string Root(string contentRoot, string suffix) =>
        contentRoot.EndsWith(suffix, StringComparison.Ordinal) ? contentRoot : contentRoot + suffix;

    private static bool Finish(IUpdater updater)
    {
        updater.OnProgress(1);
        updater.OnMessage(Unpacking);
        updater.OnUpdateFinish(true, null);
        return true;
    }

    private static bool ErrorExit(string title, string text)
    {
        PackagePanels.Live?.PackageLogError(title, text);
        return false;
    }
}
