using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Visoralumen.Engine;
using Visoralumen.Engine.Packages;
using Visoralumen.Server;
using Visoralumen.Tests.Server;

namespace Visoralumen.Tests.Engine.Packages;

/// <summary>
/// The real local server in a temporary folder, with package folders written into its content, a client that
/// trusts its certificate as one more root, and a pump that runs frames until a task ends.
/// </summary>
public sealed class PackageServer : IAsyncDisposable
{
    public const string AppVersionFolder = "100";

    private PackageServer(string folder) => Folder = folder;

    public string Folder { get; }

    public string ServerData => Path.Combine(Folder, "server");

    public string Content => Path.Combine(Folder, "content");

    /// <summary>The app's data folder.</summary>
    public string Data => Path.Combine(Folder, "data");

    public LocalServerHandle? Handle { get; private set; }

    public int Port { get; private set; }

    public HttpClient Http { get; private set; } = null!;

    /// <summary>The project folder on the content host, as the app's content root names it.</summary>
    public string ResourceUrl => $"https://127.0.0.1:{Port}/content/Visoralumen/";

    public static async Task<PackageServer> StartAsync()
    {
        var server = new PackageServer(Directory.CreateTempSubdirectory("visoralumen-packages-").FullName);
        await server.StartServerAsync(0);
        server.Http = CustomRootTrust.CreateClient(server.Handle!.CertificatePemPath, server.Handle.BaseAddress);
        return server;
    }

    /// <summary>Starts the server again on its old port, with the same certificate.</summary>
    public Task RestartAsync() => StartServerAsync(Port);

    public async Task StopAsync()
    {
        if (Handle is null)
            return;
        await Handle.DisposeAsync();
        Handle = null;
    }

    /// <summary>The server folder of a package: content/Visoralumen/Android/100/name.</summary>
    public string PackageFolder(string package) => Path.Combine(Content, "Visoralumen", "Android", AppVersionFolder, package);

    public string PackageRoot(string package) => ResourceUrl + "Android/" + AppVersionFolder + "/" + package;

    /// <summary>Writes a version text, its manifest and the files into the server's package folder.</summary>
    public DownloadManifest Publish(string package, string version, IReadOnlyDictionary<string, byte[]> files)
    {
        var folder = PackageFolder(package);
        var entries = new List<ManifestEntry>();
        foreach (var (name, bytes) in files)
        {
            var path = Path.GetFullPath(Path.Combine(folder, name));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            entries.Add(new ManifestEntry(name, bytes.Length, Sha(bytes)));
        }

        var manifest = new DownloadManifest(version, entries);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PackageLayout.ManifestFile(version)), manifest.ToJson());
        File.WriteAllText(Path.Combine(folder, PackageLayout.VersionFile), version + "\n");
        return manifest;
    }

    /// <summary>A package whose scene file names the scene, plus the given assets.</summary>
    public DownloadManifest PublishScene(string package, string version, string sceneName, params (string Name, int Size)[] assets)
    {
        var files = new Dictionary<string, byte[]>
        {
            [PackageLayout.SceneFile] = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { name = sceneName, version })),
        };
        foreach (var (name, size) in assets)
            files[name] = Bytes(size, name + version);
        return Publish(package, version, files);
    }

    /// <summary>Runs async set-up work away from the frame loop's context, which only frames drain.</summary>
    public static T Run<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    public static void Run(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    public static byte[] Bytes(int size, string seed)
    {
        var bytes = new byte[size];
        new Random(seed.GetHashCode(StringComparison.Ordinal)).NextBytes(bytes);
        return bytes;
    }

    public static string Sha(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Runs frames until the task ends; continuations of the package work run in those frames.</summary>
    public static T Pump<T>(Task<T> task, int seconds = 30)
    {
        Pump(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }

    public static void Pump(Func<bool> done, int seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException("the package work did not end");
            EngineHost.Step();
            Thread.Sleep(1);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await StopAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private async Task StartServerAsync(int port)
    {
        Handle = await LocalServer.StartAsync(new LocalServerOptions
        {
            Port = port,
            DataFolder = ServerData,
            ContentFolder = Content,
            Terminal = TextWriter.Null,
        }, TestContext.Current.CancellationToken);
        Port = Handle.BaseAddress.Port;
    }
}
