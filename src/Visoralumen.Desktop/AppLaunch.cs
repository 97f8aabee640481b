using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Settings;
using Visoralumen.Content.Scenes.Startup;
using Visoralumen.Desktop.Platform;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Server;

namespace Visoralumen.Desktop;

/// <summary>
/// The app's start: reads the settings; with no API root set it builds the content when it is missing or
/// stale, starts the local server in this process (data under the app's data folder, content beside the
/// executable), trusts its certificate and points the settings at it. Then every engine start applies the
/// settings, registers the built-in first scene and the package scene reader, and opens the first scene.
/// </summary>
public sealed class AppLaunch : IAsyncDisposable
{
    private LocalServerHandle? server;

    private AppLaunch(AppSettings settings) => Settings = settings;

    public AppSettings Settings { get; }

    /// <summary>The running local server, when this start made one.</summary>
    public LocalServerHandle? Server => server;

    /// <summary>Where the first scene's package and the scene table are: beside the executable.</summary>
    public static string BuiltInFolder { get; set; } = AppContext.BaseDirectory;

    public static string ContentFolder => Path.Combine(BuiltInFolder, "content");

    /// <summary>Prepares the start; a setting that cannot work throws <see cref="SettingsException"/> with a clear line.</summary>
    public static async Task<AppLaunch> StartAsync(AppSettings settings, TextWriter output, CancellationToken token = default)
    {
        var launch = new AppLaunch(settings);
        if (string.IsNullOrWhiteSpace(settings.ApiRoot))
            await launch.StartLocalAsync(output, token);
        settings.Apply();
        return launch;
    }

    /// <summary>Called after each engine reset, before the first scene opens.</summary>
    public void Prepare()
    {
        Settings.Apply();
        WebRequestTask.AudioDecoder = static bytes => AudioClip.Decode(bytes);
        AssetPackageTool.SceneReader = PackageSceneSource.Read;
        ResourcesManager.Root = Path.Combine(BuiltInFolder, "Resources");
        var first = new PackageSceneSource(Path.Combine(StartupContent.BuiltInPackages(BuiltInFolder), StartupScene.SceneName));
        SceneManager.AddSource(first.Find);
        UtilityTool.ScenesUtility.BuildScenes.Add(Path.Combine(first.Folder, PackageSceneSource.SceneFileName(StartupScene.SceneName)));
        DesktopStartup.FirstScene ??= StartupScene.SceneName;
        ProbeReporter.AttachIfAsked();
    }

    public async ValueTask DisposeAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        server = null;
    }

    private async Task StartLocalAsync(TextWriter output, CancellationToken token)
    {
        if (!StartupContent.IsCurrent(ContentFolder, BuiltInFolder))
        {
            output.WriteLine("Visoralumen: building the content (first start or a new build)…");
            var report = await Task.Run(() => StartupContent.Build(ContentFolder, BuiltInFolder), token);
            if (!report.Succeeded)
                throw new SettingsException("The content could not be built:\n" + string.Join("\n", report.Problems));
        }

        var data = string.IsNullOrWhiteSpace(Settings.DataFolder) ? DataFolder.Resolve() : Path.GetFullPath(Settings.DataFolder);
        server = await LocalServer.StartAsync(new LocalServerOptions
        {
            DataFolder = Path.Combine(data, "server"),
            ContentFolder = ContentFolder,
            CaseSign = string.IsNullOrWhiteSpace(Settings.CaseSign) ? LocalServerOptions.DefaultCaseSign : Settings.CaseSign,

            // There is no SMS gateway: the login codes go where the start's own lines go.
            Terminal = output,
        }, token);
        output.WriteLine($"Visoralumen: local server at {server.HostRoot}");
        Settings.ApiRoot = server.HostRoot;
        Settings.ContentRoot ??= server.ContentRoot;
        Settings.LogRoot ??= server.LogRoot;
        Settings.SiteRoot ??= server.SiteRoot;
        Settings.CaseSign ??= server.CaseSign;
        Settings.DataFolder = data;
        Settings.TrustedCertificate = string.IsNullOrWhiteSpace(Settings.TrustedCertificate)
            ? server.CertificatePemPath
            : Combine(data, Settings.TrustedCertificate, server.CertificatePemPath);
    }

    /// <summary>One PEM file with the configured roots and the local server's certificate.</summary>
    private static string Combine(string data, string configured, string local)
    {
        var path = Path.Combine(data, "server", "trusted-roots.pem");
        File.WriteAllText(path, File.ReadAllText(configured).TrimEnd() + "\n" + File.ReadAllText(local));
        return path;
    }
}
