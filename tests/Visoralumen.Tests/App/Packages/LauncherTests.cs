/*
 * Drives the launcher from a scene name to a loaded scene, with packages published on a local
 * server and downloaded into a data folder. StartApp plays the part of an app start: it resets the
 * engine and statics and wires in the server, version store, scene reader and a new recorder.
 * Switch then asks for a scene and pumps until the answer is there. The server, its data folder,
 * the version store and the list of scene reads outlive StartApp, which is how a test sees what a
 * second start finds on disk.
 */
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Tests.Engine.Packages;
using static Visoralumen.Tests.Engine.Packages.PackageServer;

namespace Visoralumen.Tests.App.Packages;

/// <summary>Scene switches through the launcher against the real server, with a recorder for the panels.</summary>
public sealed class LauncherTests : EngineTest
{
    private const string HomePath = "Assets/HotUpdateResources/Corvessa/HomePage.scene";

    /// <summary>
    /// Field initializers run before the constructor body, so the server is already listening when
    /// StartApp asks for its port and folders.
    /// </summary>
    private readonly PackageServer server = Run(StartAsync);
    private readonly MemoryVersionStore store = new();
    private readonly Dictionary<string, DownloadManifest> published = [];
    /// <summary>
    /// One entry per scene read, with whether the package's files were complete at that moment. It
    /// runs on across restarts, unlike the panels.
    /// </summary>
    private readonly List<(string Scene, bool Complete)> reads = [];
    private PanelRecorder panels = new();
    private AssetPackageRequest launcher = null!;
    /// <summary>
    /// When set, it replaces the normal scene reading and gets the package folder, which lets a
    /// test make the load fail after a good download.
    /// </summary>
    private Func<string, Scene?>? readerOverride;

    public LauncherTests() => StartApp();

    public override void Dispose()
    {
        Run(() => server.DisposeAsync().AsTask());
        base.Dispose();
    }

    [Fact]
    public void FirstStartDownloadsEverythingSecondNothingAndOfflineUsesTheStoredVersion()
    {
        Publish("HomePage", "v1", ("a.bin", 200_000), ("b.bin", 100_000), ("c.bin", 10));

        Assert.True(Switch("HomePage"));
        Assert.Equal("HomePage", SceneManager.ActiveScene?.Name);
        Assert.Equal([("HomePage", true)], reads);
        Assert.Equal(["open", "close"], panels.Events);
        Assert.Equal(["首页,v1"], panels.Versions);
        // Three assets were published and the scene file makes the fourth.
        Assert.Contains("Miruk正在加载第4/4个文件", panels.Messages);
        Assert.Equal("正在解压资源中，请耐心等待！", panels.Messages[^1]);
        Assert.Equal(1f, panels.Progress[^1]);
        Assert.Equal("v1", store.GetString("HomePageGameVersion"));

        // A restart over the same folder and store: no download message may appear, since the
        // files are already there.
        StartApp();
        Assert.True(Switch("HomePage"));
        Assert.DoesNotContain(panels.Messages, m => m.StartsWith("Miruk", StringComparison.Ordinal));
        Assert.Equal(["首页,v1"], panels.Versions);

        // With the server stopped the version request fails, and the launcher must open the scene
        // from the stored version without an error dialog.
        Run(server.StopAsync);
        StartApp();
        Assert.True(Switch("HomePage"));
        Assert.Equal("HomePage", SceneManager.ActiveScene?.Name);
        Assert.Equal(["首页,v1"], panels.Versions);
        Assert.Empty(panels.Errors);
    }

    /// <summary>
    /// The point at which an update breaks. Each value is set up by hiding files on the server, by
    /// deleting files from the local cache, or both.
    /// </summary>
    public enum Row
    {
        VersionFailsNothingStored,
        ManifestFails,
        VersionFailsStoredManifestUnreadable,
        VersionFailsStoredFilesMissing,
        DownloadFails,
    }

    [Theory]
    [InlineData(Row.VersionFailsNothingStored, "请检查设备网络连接！\n线上资源清单文件请求失败！")]
    [InlineData(Row.ManifestFails, "请检查设备网络连接！\n线上资源清单文件请求失败！")]
    [InlineData(Row.VersionFailsStoredManifestUnreadable, "请检查设备网络连接！\n尝试加载本地资源清单文件失败！")]
    [InlineData(Row.VersionFailsStoredFilesMissing, "请检查设备网络连接！\n尝试加载本地资源清单内容失败！")]
    [InlineData(Row.DownloadFails, "请检查网络或重试！\n线上服务器资源请求失败！")]
    public void EachFailureShowsItsDialogAndARetryRecovers(Row row, string dialog)
    {
        Publish("HomePage", "v1", ("a.bin", 50_000), ("b.bin", 50_000));
        var folder = server.PackageFolder("HomePage");
        var moved = new List<(string From, string To)>();
        // Renaming makes the file unavailable on the server without losing it, and the recorded
        // pair lets the test put it back before the retry.
        void Hide(string name)
        {
            var from = Path.Combine(folder, name);
            File.Move(from, from + ".away");
            moved.Add((from, from + ".away"));
        }

        // These two cases need something stored, so a complete first run comes before the damage,
        // followed by a restart that forgets what was in memory.
        if (row is Row.VersionFailsStoredManifestUnreadable or Row.VersionFailsStoredFilesMissing)
        {
            Assert.True(Switch("HomePage"));
            StartApp();
        }

        switch (row)
        {
            case Row.VersionFailsNothingStored:
                Hide(PackageLayout.VersionFile);
                break;
            case Row.ManifestFails:
                Hide(PackageLayout.ManifestFile("v1"));
                break;
            // The manifest has to be gone in both places, so that the launcher can neither read it
            // from the cache nor fetch it again.
            case Row.VersionFailsStoredManifestUnreadable:
                Directory.Delete(Path.Combine(PathStatic.PersistentDataPath.PACKAGECACHE, "HomePage", "manifests"), true);
                Hide(PackageLayout.VersionFile);
                Hide(PackageLayout.ManifestFile("v1"));
                break;
            // The stored manifest stays readable here and lists b.bin, which is no longer in the
            // cache.
            case Row.VersionFailsStoredFilesMissing:
                File.Delete(Path.Combine(PathStatic.PersistentDataPath.PACKAGECACHE, "HomePage", "files", "b.bin"));
                Hide(PackageLayout.VersionFile);
                break;
            default:
                Hide("b.bin");
                break;
        }

        // The count is 0 or 1 depending on the case. It must not grow during the failed switch,
        // because no scene may be read from an incomplete package.
        var loadsBefore = reads.Count;
        Assert.False(Switch("HomePage"));
        Assert.Equal([dialog], panels.Errors);
        Assert.True(panels.LoadingOpen);
        Assert.Equal(loadsBefore, reads.Count);

        foreach (var (from, to) in moved)
            File.Move(to, from);
        // The retry hands back nothing to wait for, so the test pumps until the loading panel
        // closes. The files must be back on the server before this call.
        launcher.RestUpdatePackage();
        PackageServer.Pump(() => panels.Events[^1] == "close");
        Assert.Equal("HomePage", SceneManager.ActiveScene?.Name);
        Assert.True(reads[^1].Complete);
        Assert.Single(panels.Errors);
    }

    [Fact]
    public void OverlappingSwitchesLoadOnlyTheLatestSceneAfterItsOwnPackageAndResetTheTimeScale()
    {
        Publish("HomePage", "v1", ("a.bin", 10));
        // The second package is far larger than the first. If the older switch were not dropped,
        // its 10 bytes would arrive early and HomePage would show up in the list of reads.
        Publish("VisionTest", "v1", ("big0.bin", 3_000_000), ("big1.bin", 3_000_000), ("big2.bin", 3_000_000));
        Time.TimeScale = 0f;

        var first = launcher.SwitchAsync("HomePage", null);
        var second = launcher.SwitchAsync("VisionTest", null);
        // The overtaken switch ends with false and not with an exception.
        Assert.False(Pump(first));
        Assert.True(Pump(second));

        Assert.Equal([("VisionTest", true)], reads);
        Assert.Equal("VisionTest", SceneManager.ActiveScene?.Name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("close", panels.Events[^1]);
    }

    [Fact]
    public void SceneThatFailsToLoadShowsTheUpdateErrorDialog()
    {
        Publish("HomePage", "v1", ("a.bin", 10));
        readerOverride = _ => throw new InvalidDataException("scene data broken");

        Assert.False(Switch("HomePage"));
        Assert.Equal(["请检查网络或重试！\n场景加载失败！"], panels.Errors);
        Assert.Equal(["open", "error"], panels.Events);

        // The same launcher goes on once the reader works again; no restart is needed after the
        // dialog.
        readerOverride = null;
        launcher.RestUpdatePackage();
        PackageServer.Pump(() => panels.Events[^1] == "close");
        Assert.Equal("HomePage", SceneManager.ActiveScene?.Name);
    }

    [Fact]
    public void SceneTableLookupAndPaths()
    {
        var before = SceneManager.ActiveScene;
        // A name missing from the table is turned down before the loading panel opens: there is a
        // toast, no panel event, and the active scene stays.
        Assert.False(Switch("NoSuchGame"));
        Assert.Equal(["检查该版本没有此游戏\n请应用市场下载最新版本"], panels.Toasts);
        Assert.Empty(panels.Events);
        Assert.Same(before, SceneManager.ActiveScene);

        var table = NativeSceneManager.GetInstance();
        // The table holds HomePage twice and the first entry is found. Names are compared with
        // case, so "homepage" finds nothing.
        Assert.Equal("首页", table.UpdateNativeScene("HomePage")!.ChinaSceneName);
        Assert.Null(table.UpdateNativeScene("homepage"));
        Assert.Equal(HomePath, table.GetScenePath(table.UpdateNativeScene("HomePage")!));
        // An entry of the training-games type takes its folder from SubcontractingName, while the
        // home page's path goes through the fixed Corvessa folder.
        Assert.Equal("Assets/HotUpdateResources/TrainGames/Kerbrun/Loading.scene", table.GetScenePath(table.UpdateNativeScene("KerbrunLoading")!));
    }

    [Fact]
    public void RootsFollowThePlatformAndTheAppVersion()
    {
        Assert.Equal(
            (server.ResourceUrl + "Android/100/HomePage", server.ResourceUrl + "Android/100/HomePage"),
            AssetPackageTool.GetRoots("HomePage"));
        // Progress is rounded to two decimals with halves going to the even digit: 0.125 becomes
        // 0.12 and 0.135 becomes 0.14.
        Assert.Equal(0.12f, AssetPackageTool.Progress(125, 1000));
        Assert.Equal(0.14f, AssetPackageTool.Progress(135, 1000));
    }

    private bool Switch(string scene) => Pump(launcher.SwitchAsync(scene, null));

    /// <summary>A new run of the app: fresh engine and statics over the same data folder and preferences.</summary>
    private void StartApp()
    {
        // The resets come first because they would undo the settings that follow.
        EngineHost.Reset();
        SceneManager.Open(new Scene("Start"));
        GameStatic.Reset();
        GameStatic.UpdateMode = UpdateMode.HostPlayMode;
        Services.DataFolder = server.Data;
        // Reset after the data folder is set, so that the paths are worked out from the new
        // folder.
        PathStatic.PersistentDataPath.Reset();
        var content = $"https://127.0.0.1:{server.Port}/content";
        HttpsConfig.Set($"https://127.0.0.1:{server.Port}", content, content, $"https://127.0.0.1:{server.Port}", content + "/site");
        ResourcesManager.Root = WriteSceneTable();
        AssetPackageTool.Http = server.Http;
        AssetPackageTool.VersionStore = store;
        AssetPackageTool.SceneReader = ReadScene;
        // A new recorder per start, so that a test's checks see just what happened since the last
        // StartApp.
        panels = new PanelRecorder();
        PackagePanels.Panels = panels;
        StartupGuard.Panels = panels;
        var holder = new SceneObject("HotUpdateCtr");
        launcher = holder.AddComponent<AssetPackageRequest>();
        // The launcher must survive the scene change it carries out itself.
        SceneObject.DontDestroyOnLoad(holder);
        EngineHost.Step();
    }

    private string WriteSceneTable()
    {
        var root = Path.Combine(server.Folder, "resources");
        var table = new NativeSceneConfig
        {
            Configs =
            [
                new() { ChinaSceneName = "首页", SceneName = "HomePage", PackageName = "HomePage", SceneFilePath = "HomePage.scene" },
                new() { ChinaSceneName = "视力检测", SceneName = "VisionTest", PackageName = "VisionTest", SceneFilePath = "VisionTest.scene" },
                new() { ChinaSceneName = "重复", SceneName = "HomePage", PackageName = "Other", SceneFilePath = "Other.scene" },
                new()
                {
                    ChinaSceneName = "过桥", SceneName = "KerbrunLoading", PackageName = "Kerbrun", SceneFilePath = "Loading.scene",
                    SubcontractingName = "Kerbrun", type = NativeSceneConfig.Type.TrainGames,
                },
            ],
        };
        Directory.CreateDirectory(Path.Combine(root, "ConfigAsset"));
        File.WriteAllText(Path.Combine(root, PathStatic.Resources.NATIVESCENECONFIG + ".json"), JsonSerializer.Serialize(table));
        return root;
    }

    /// <summary>
    /// The scene gets the package's name, and ReadScene relies on that when it looks up the
    /// manifest by scene name.
    /// </summary>
    private void Publish(string package, string version, params (string Name, int Size)[] assets) =>
        published[package] = server.PublishScene(package, version, package, assets);

    /// <summary>
    /// Called by the launcher in place of the real scene loader. It takes the scene's name from the
    /// package folder and compares each manifest entry with the file on disk by hash, so a missing
    /// or damaged file is recorded as incomplete. The scene is returned either way, and the tests
    /// check the record.
    /// </summary>
    private Scene? ReadScene(string folder, string scenePath)
    {
        if (readerOverride is not null)
            return readerOverride(folder);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, PackageLayout.SceneFile)));
        var name = json.RootElement.GetProperty("name").GetString()!;
        var complete = published[name].Entries.All(e =>
            File.Exists(Path.Combine(folder, e.Name)) && Sha(File.ReadAllBytes(Path.Combine(folder, e.Name))) == e.Sha256);
        reads.Add((name, complete));
        return new Scene(name);
    }
}
