/*
 * Runs the package manager against a local HTTPS server, from asking for a version through the
 * manifest and the downloads to loading a scene. The calls build on one another: Start initialises
 * a package, the manifest update decides which files are missing, a downloader fetches those, and
 * a scene loads once the package is up to date. Restart drops the manager's state but keeps the
 * server, the version store and the cache folder, which is how a second run of the app is
 * imitated. Faults are made by changing the served files, the cached files or the host addresses.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;
using static Visoralumen.Tests.Engine.Packages.PackageServer;

namespace Visoralumen.Tests.Engine.Packages;

public sealed class PackageManagerTests : EngineTest
{
    /// <summary>
    /// Held by the test and handed in at each start, so versions saved before a Restart are still
    /// there after it.
    /// </summary>
    private readonly MemoryVersionStore store = new();
    private readonly List<string> readFolders = [];
    private readonly PackageServer server = Run(StartAsync);

    private string CacheFolder => Path.Combine(server.Data, "packagecache");

    /// <summary>
    /// Waits for the server to finish closing before the base class cleans up, since the test's
    /// tasks and files hang on it.
    /// </summary>
    public override void Dispose()
    {
        Run(() => server.DisposeAsync().AsTask());
        base.Dispose();
    }

    [Fact]
    public void FirstUpdateFetchesEveryFileWithProgressThenNothingThenOnlyWhatChanged()
    {
        // The scene file is published along with the four named files, which makes the five
        // downloads expected below.
        var v1 = server.PublishScene("Home", "v1", "Home", ("a.bin", 300_000), ("b.bin", 200_000), ("c.bin", 100_000), ("d.png", 10));
        var package = Start("Home");

        Assert.Equal("v1", Pump(package.RequestPackageVersionAsync()).Value);
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);
        var downloader = package.CreateResourceDownloader(10, 3);
        Assert.Equal(5, downloader.TotalDownloadCount);
        Assert.Equal(v1.TotalBytes, downloader.TotalDownloadBytes);
        var reports = new List<(int Done, int Total, long Bytes, long TotalBytes, bool Main)>();
        // The thread is noted inside the handler, because afterwards there is no telling which
        // thread raised the event.
        downloader.DownloadProgress += (d, t, b, tb) => reports.Add((d, t, b, tb, MainThread.IsCurrent));
        Assert.True(Pump(downloader.StartAsync()).Succeeded);

        Assert.True(package.IsUpToDate);
        Assert.Equal((5, 5, v1.TotalBytes, v1.TotalBytes, true), reports[^1]);
        Assert.All(reports, r => Assert.True(r.Main));
        // Pairs each report with the next one, so neither the file count nor the byte count may
        // step back, even with several transfers reporting.
        Assert.True(reports.Zip(reports.Skip(1)).All(p => p.First.Done <= p.Second.Done && p.First.Bytes <= p.Second.Bytes));
        foreach (var entry in v1.Entries)
            Assert.Equal(entry.Sha256, Sha(File.ReadAllBytes(Path.Combine(package.FilesFolder, entry.Name))));
        Assert.Empty(Directory.GetFiles(Path.Combine(package.Folder, "temp")));

        // A new run finds every file in place.
        package = Restart("Home");
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);
        Assert.Equal(0, package.CreateResourceDownloader(10, 3).TotalDownloadCount);
        Assert.True(package.IsUpToDate);

        // A new version with one changed and one added file fetches those two alone.
        var keptWrite = File.GetLastWriteTimeUtc(Path.Combine(package.FilesFolder, "c.bin"));
        // Takes over the published files without the manifest and version file, which Publish
        // writes anew for v2.
        var files = Directory.GetFiles(server.PackageFolder("Home")).Where(f => !Path.GetFileName(f).StartsWith("manifest", StringComparison.Ordinal) && !f.EndsWith("version.txt", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        // The new a.bin has the same length as the old one, so the change shows in its hash and
        // not in its size.
        files["a.bin"] = Bytes(300_000, "changed");
        files["e.bin"] = Bytes(5_000, "added");
        server.Publish("Home", "v2", files);
        package = Restart("Home");
        Assert.Equal("v2", Pump(package.RequestPackageVersionAsync()).Value);
        Assert.True(Pump(package.UpdatePackageManifestAsync("v2")).Succeeded);
        downloader = package.CreateResourceDownloader(10, 3);
        Assert.Equal(["a.bin", "e.bin"], downloader.Files.Select(f => f.Name).Order());
        Assert.True(Pump(downloader.StartAsync()).Succeeded);
        // An unchanged write time shows that c.bin was left alone, not fetched again with equal
        // content.
        Assert.Equal(keptWrite, File.GetLastWriteTimeUtc(Path.Combine(package.FilesFolder, "c.bin")));
        Assert.Equal(files["a.bin"], File.ReadAllBytes(Path.Combine(package.FilesFolder, "a.bin")));
    }

    [Theory]
    [InlineData("wrong hash")]
    [InlineData("missing on the server")]
    [InlineData("shorter than listed")]
    [InlineData("longer than listed")]
    public void BadTransferIsNeverCachedAndARetryRecovers(string fault)
    {
        var manifest = server.PublishScene("Home", "v1", "Home", ("a.bin", 50_000));
        var served = Path.Combine(server.PackageFolder("Home"), "a.bin");
        var good = File.ReadAllBytes(served);
        // The served file is altered after publishing, so the manifest still lists the good size
        // and hash. The wrong-hash case keeps the length, which leaves the hash as the one thing
        // that can give it away.
        switch (fault)
        {
            case "wrong hash":
                File.WriteAllBytes(served, Bytes(good.Length, "other"));
                break;
            case "missing on the server":
                File.Delete(served);
                break;
            case "shorter than listed":
                File.WriteAllBytes(served, good[..^10]);
                break;
            default:
                File.WriteAllBytes(served, [.. good, 1, 2, 3]);
                break;
        }

        var package = Start("Home");
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);
        var downloader = package.CreateResourceDownloader(10, 1);
        var errors = new List<string>();
        downloader.DownloadError += (name, _) => errors.Add(name);
        var result = Pump(downloader.StartAsync());

        Assert.False(result.Succeeded);
        // The second argument of CreateResourceDownloader is the number of retries: one retry
        // means two attempts, and each failure is reported. The scene file is intact and so raises
        // no error.
        Assert.Equal(["a.bin", "a.bin"], errors);
        Assert.False(package.IsUpToDate);
        Assert.False(File.Exists(Path.Combine(package.FilesFolder, "a.bin")));
        // A failed transfer must clear its temporary file too, or leftovers would pile up in the
        // cache.
        Assert.Empty(Directory.GetFiles(Path.Combine(package.Folder, "temp")));

        // The same package recovers with a new downloader; neither a restart nor a new manifest is
        // needed.
        File.WriteAllBytes(served, good);
        Assert.True(Pump(package.CreateResourceDownloader(10, 1).StartAsync()).Succeeded);
        Assert.True(package.IsUpToDate);

        // A cached file spoilt on disk no longer counts and is fetched again in the next run.
        var cached = Path.Combine(package.FilesFolder, "a.bin");
        // The length stays right, so a check of the size alone would take the spoilt file for a
        // good one.
        File.WriteAllBytes(cached, Bytes(good.Length, "spoilt"));
        package = Restart("Home");
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);
        Assert.Equal(["a.bin"], package.CreateResourceDownloader(10, 1).Files.Select(f => f.Name));
        Assert.True(Pump(package.CreateResourceDownloader(10, 1).StartAsync()).Succeeded);
        Assert.Equal(manifest.Entries.Single(e => e.Name == "a.bin").Sha256, Sha(File.ReadAllBytes(cached)));
    }

    [Fact]
    public void DeadMainHostFallsToTheFallback()
    {
        server.PublishScene("Home", "v1", "Home", ("a.bin", 20_000));
        // Nothing is expected to listen on port 1, so the connection fails at once instead of
        // waiting for a time-out.
        var dead = $"https://127.0.0.1:1/content/Visoralumen/Android/{AppVersionFolder}/Home";
        var package = Start("Home", new Roots(dead, server.PackageRoot("Home")));

        Assert.Equal("v1", Pump(package.RequestPackageVersionAsync()).Value);
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);
        // With no retries allowed, reaching the fallback must not depend on a retry being left.
        Assert.True(Pump(package.CreateResourceDownloader(10, 0).StartAsync()).Succeeded);
        Assert.True(package.IsUpToDate);
    }

    [Fact]
    public void AHostThatTakesTheConnectionAndNeverAnswersFailsAtTheTimeOut()
    {
        // The client waits without a limit of its own, so only the request's time-out can end this.
        using var stall = new TcpListener(IPAddress.Loopback, 0);
        // The system completes connections to a listening socket by itself, so the client connects
        // and then waits for a reply that does not come. Port 0 picks a free port, which can be
        // read only after Start.
        stall.Start();
        var stalled = $"https://127.0.0.1:{((IPEndPoint)stall.LocalEndpoint).Port}/content/Visoralumen/Android/{AppVersionFolder}/Home";
        // Main and fallback both stall, so no other host can rescue the request.
        var package = Start("Home", new Roots(stalled, stalled));

        // The 20 seconds given to Pump leave room for the one-second limit to run out on more than
        // one attempt.
        var version = Pump(package.RequestPackageVersionAsync(true, timeoutSeconds: 1), seconds: 20);
        Assert.False(version.Succeeded);
        Assert.False(string.IsNullOrEmpty(version.Error));
        var manifest = Pump(package.UpdatePackageManifestAsync("v1", timeoutSeconds: 1), seconds: 20);
        Assert.False(manifest.Succeeded);
        Assert.False(package.IsUpToDate);
    }

    [Fact]
    public void HostileManifestNamesStayInsideTheCache()
    {
        // One name climbs out of its folder, one asks for a subfolder and one is plain.
        var manifest = server.Publish("Home", "v1", new Dictionary<string, byte[]>
        {
            ["../../x"] = Bytes(100, "x"),
            ["a/b"] = Bytes(100, "b"),
            ["plain.png"] = Bytes(100, "p"),
        });
        var package = Start("Home");
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);
        Assert.True(Pump(package.CreateResourceDownloader(10, 0).StartAsync()).Succeeded);

        // Drops what the cache keeps outside the files folder, such as its own records, and
        // compares the rest with the exact list.
        var files = Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(package.FilesFolder, f))
            .Where(f => !f.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Order();
        // Names are escaped part by part: the slash still separates folders, while a part that is
        // just dots becomes %2E%2E and so cannot climb.
        Assert.Equal([Path.Combine("%2E%2E", "%2E%2E", "x"), Path.Combine("a", "b"), "plain.png"], files);
        // Looks beyond the cache, through the server's whole folder except the published content,
        // for an x that landed elsewhere.
        Assert.All(Directory.GetFiles(server.Folder, "x", SearchOption.AllDirectories).Where(f => !f.StartsWith(server.Content, StringComparison.Ordinal)),
            f => Assert.StartsWith(package.FilesFolder + Path.DirectorySeparatorChar, f, StringComparison.Ordinal));
        Assert.Equal(manifest.Entries[0].Sha256, Sha(File.ReadAllBytes(Path.Combine(package.FilesFolder, "%2E%2E", "%2E%2E", "x"))));
    }

    /// <summary>
    /// Escape turns a whole name into a single file name. Dots are escaped when they make up the
    /// entire name, so pic.png is kept. A percent sign becomes %25, so the name a%2Fb cannot
    /// collide with the escaped form of a/b, and the lone % for an empty name cannot come from any
    /// other name.
    /// </summary>
    [Theory]
    [InlineData("pic.png", "pic.png")]
    [InlineData("pic.png?v=2", "pic.png?v=2")]
    [InlineData("图片 1.png", "图片 1.png")]
    [InlineData("", "%")]
    [InlineData(".", "%2E")]
    [InlineData("..", "%2E%2E")]
    [InlineData("a/b", "a%2Fb")]
    [InlineData("a\\b", "a%5Cb")]
    [InlineData("50%/x", "50%25%2Fx")]
    [InlineData("nul\0", "nul%00")]
    public void CacheNamesAreKeptOrEscaped(string name, string expected)
    {
        Assert.Equal(expected, CacheFileName.Escape(name));
        var folder = Path.Combine(Path.GetTempPath(), "cache");
        // PathIn puts the file directly in the folder, whatever separators the name holds, while
        // RelativePathIn may add subfolders beneath it.
        Assert.Equal(folder, Path.GetDirectoryName(CacheFileName.PathIn(folder, name)));
        Assert.StartsWith(folder + Path.DirectorySeparatorChar, CacheFileName.RelativePathIn(folder, name), StringComparison.Ordinal);
    }

    [Fact]
    public void SceneComesOnlyFromAPackageThatIsUpToDate()
    {
        server.PublishScene("Home", "v1", "HomeScene", ("a.bin", 1000));
        var package = Start("Home");
        Assert.True(Pump(package.UpdatePackageManifestAsync("v1")).Succeeded);

        // The manifest is known but its files are not here yet, so the load must fail before the
        // scene reader is called, as the empty list shows.
        var early = Pump(package.LoadSceneAsync("Assets/HotUpdateResources/Corvessa/Home.scene", false));
        Assert.False(early.Succeeded);
        Assert.Empty(readFolders);

        Assert.True(Pump(package.CreateResourceDownloader(10, 0).StartAsync()).Succeeded);
        var loaded = Pump(package.LoadSceneAsync("Assets/HotUpdateResources/Corvessa/Home.scene", false));
        Assert.True(loaded.Succeeded, loaded.Error);
        Assert.Equal("HomeScene", SceneManager.ActiveScene?.Name);
        // The reader ran once, for the successful load, and was given the folder of downloaded
        // files.
        Assert.Equal([package.FilesFolder], readFolders);
    }

    /// <summary>
    /// Main and fallback both point to the test server unless a test passes its own addresses. The
    /// manager must be initialised before a package can be created from it.
    /// </summary>
    private AssetPackage Start(string name, IRemoteServices? roots = null)
    {
        PackageManager.Initialize(new PackageManagerOptions
        {
            Http = server.Http,
            CacheFolder = CacheFolder,
            VersionStore = store,
            SceneReader = ReadScene,
        });
        var package = PackageManager.CreatePackage(name);
        var root = server.PackageRoot(name);
        Assert.True(Pump(package.InitializeAsync(PackageMode.Host, roots ?? new Roots(root, root), "1.0.0")).Succeeded);
        return package;
    }

    private AssetPackage Restart(string name)
    {
        // The manager is static, so its state has to go before the same package is created again.
        PackageManager.Reset();
        return Start(name);
    }

    /// <summary>
    /// Given to the manager as its scene reader. It notes the folder, so a test can tell whether
    /// and from where a scene was read, and builds an empty scene from the name in the scene file.
    /// </summary>
    private Scene? ReadScene(string folder, string scenePath)
    {
        readFolders.Add(folder);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, PackageLayout.SceneFile)));
        return new Scene(json.RootElement.GetProperty("name").GetString()!);
    }

    /// <summary>
    /// Joins with a slash of its own, so the two addresses are given without one at the end.
    /// </summary>
    private sealed record Roots(string Main, string Fallback) : IRemoteServices
    {
        public string GetRemoteMainURL(string fileName) => Main + "/" + fileName;

        public string GetRemoteFallbackURL(string fileName) => Fallback + "/" + fileName;
    }
}
