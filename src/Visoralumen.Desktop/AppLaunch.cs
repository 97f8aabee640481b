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
using Visoralumen.Engine.Video;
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
            await BuildContentAsync(token);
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

    /// <summary>
    /// Builds the content with the content program that ships beside this one. The build draws and
    /// encodes every picture and sound and runs code the app never needs again; in a process of its
    /// own, all of that is gone when it ends instead of staying in the app's memory.
    /// </summary>
    private static async Task BuildContentAsync(CancellationToken token)
    {
        var builder = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Visoralumen.Content.exe" : "Visoralumen.Content");
        var process = ChildProcesses.Start(builder, ["--out", ContentFolder, "--builtin", BuiltInFolder]);
        try
        {
            using var stop = token.Register(() => ChildProcesses.Kill(process));
            process.StandardInput.Close();
            var problems = process.StandardError.ReadToEndAsync(CancellationToken.None);
            var summary = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
            await process.WaitForExitAsync(token);
            await summary;
            if (process.ExitCode != 0)
                throw new SettingsException("The content could not be built:\n" + (await problems).Trim());
        }
        finally
        {
            ChildProcesses.Kill(process);
        }
    }

    /// <summary>One PEM file with the configured roots and the local server's certificate.</summary>
    private static string Combine(string data, string configured, string local)
    {
        var path = Path.Combine(data, "server", "trusted-roots.pem");
        File.WriteAllText(path, File.ReadAllText(configured).TrimEnd() + "\n" + File.ReadAllText(local));
        return path;
    }
}
