using System.Text.RegularExpressions;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Settings;
using Visoralumen.Content.Tables;
using Visoralumen.Content.Scenes.LoginRegister;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Server;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// What the shell's playthroughs stand on: the real local server in this process (its SMS codes
/// written to a terminal the playthrough reads), the agreement texts and the shell's videos on its content host, the built-in raster list, an empty
/// data folder, and stand-ins for the start-up controller's toast and the scene launcher.
/// </summary>
public static partial class ShellStage
{
    private static readonly StringWriter Terminal = new();
    private static readonly TextWriter SyncTerminal = TextWriter.Synchronized(Terminal);
    private static LocalServerHandle? server;
    private static string? root;

    public static ToastRecorder Toasts { get; } = new();

    public static LocalServerHandle Server => server ?? throw new InvalidOperationException("The stage is not set.");

    /// <summary>The server's own data folder: its accounts, tokens, codes and the records the app sends.</summary>
    public static string ServerDataFolder => Path.Combine(root ?? throw new InvalidOperationException("The stage is not set."), "server");

    /// <summary>Every code the server's terminal has printed so far, for any phone.</summary>
    public static IEnumerable<string> AllCodes()
    {
        foreach (Match m in CodeLine().Matches(Terminal.ToString()))
            yield return m.Groups[2].Value;
    }

    /// <summary>Starts the server once per process, then gives the app fresh settings, data and stand-ins.</summary>
    public static async Task Set()
    {
        if (server is null)
        {
            root = Directory.CreateTempSubdirectory("visoralumen-shell-").FullName;
            server = await LocalServer.StartAsync(new LocalServerOptions
            {
                Port = 0,
                DataFolder = Path.Combine(root, "server"),
                ContentFolder = Path.Combine(root, "content"),
                Terminal = SyncTerminal,
            }, CancellationToken.None);
            AgreementTexts.WriteTo(Path.Combine(root, "content"));
            Visoralumen.Content.Pictures.Shell.ShellPictures.WriteTo(Path.Combine(root, "content"));
            Visoralumen.Content.Scenes.WebView.WebPageFiles.WriteTo(Path.Combine(root, "content"));

            // The raster list and table as built-in resources, and the raster pictures on the content host,
            // as the app ships them: the chooser can show them once a training scene has filled the catalogue.
            RasterContent.Write(Path.Combine(root, "content"), Path.Combine(root, "Resources"));

            // The shell's videos, covers and sounds, made by the content build's own encoder.
            Visoralumen.Content.Media.Shell.ShellMedia.Write(Path.Combine(root, "content"));
        }

        ResourcesManager.Root = Path.Combine(root!, "Resources");

        var data = Path.Combine(root!, "app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        GameStatic.Reset();
        new AppSettings
        {
            ApiRoot = server.HostRoot,
            ContentRoot = server.ContentRoot,
            LogRoot = server.LogRoot,
            SiteRoot = server.SiteRoot,
            TrustedCertificate = server.CertificatePemPath,
            DataFolder = data,
            CaseSign = server.CaseSign,
        }.Apply();
        Toasts.Clear();

        // Sounds fetched by the app decode as the desktop host decodes them.
        WebRequestTask.AudioDecoder = static bytes => Visoralumen.Engine.Audio.AudioClip.Decode(bytes);
        StartupGuard.Panels = Toasts;
        StartupGuard.Launcher = new DirectLauncher();
    }

    /// <summary>The code printed last for the phone, read off the server's terminal.</summary>
    public static string? LastCodeFor(string phone) => LastCodeIn(Terminal.ToString(), phone);

    /// <summary>The code printed last for the phone in a server terminal's text.</summary>
    public static string? LastCodeIn(string terminal, string phone)
    {
        var masked = phone[..3] + "****" + phone[7..];
        string? code = null;
        foreach (Match m in CodeLine().Matches(terminal))
        {
            if (m.Groups[1].Value == masked)
                code = m.Groups[2].Value;
        }

        return code;
    }

    [GeneratedRegex(@"验证码 (\d{3}\*{4}\d{4}): (\d{6})")]
    private static partial Regex CodeLine();

    /// <summary>Loads scenes by name at once, as the launcher does once a package is up to date.</summary>
    private sealed class DirectLauncher : ISceneLauncher
    {
        public bool IsAvailable => true;

        public void UpdatePackage(string sceneName, Action? action)
        {
            if (!ContentScenes.Has(sceneName))
            {
                Toasts.StatusBarTip("检查该版本没有此游戏\n请应用市场下载最新版本");
                return;
            }

            action?.Invoke();
            SceneManager.Load(sceneName);
        }
    }
}
