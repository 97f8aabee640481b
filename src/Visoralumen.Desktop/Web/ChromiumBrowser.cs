using System.Diagnostics;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using PuppeteerSharp;
using Visoralumen.Engine;
using Visoralumen.Engine.Video;

namespace Visoralumen.Desktop.Web;

/// <summary>
/// The one headless browser behind every web view, started on first use and kept until the app
/// ends. It is started as a child program the way the video decoder's programs are (so the kernel
/// kills it when the app is killed outright, and the app kills it when it exits), with a fresh
/// profile folder (<see cref="BrowserProfiles"/>; a killed app's folder goes at the next start), and driven over its debugging protocol on loopback. Certificates are checked
/// against the system's roots; the local server's certificate, when one is trusted, is accepted
/// by its public key alone.
/// </summary>
internal static class ChromiumBrowser
{
    private const string EndpointLine = "DevTools listening on ";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);
    private static readonly SemaphoreSlim Gate = new(1, 1);
    private static IBrowser? browser;
    private static Process? process;
    private static string? profile;
    private static string? startedTrusting;
    private static bool exitHooked;

    /// <summary>The browser program; null looks for the installed headless shell.</summary>
    public static string? ProgramPath { get; set; }

    /// <summary>The running browser's profile folder, or null.</summary>
    public static string? ProfileFolder => profile;

    /// <summary>The process id of the running browser, or null.</summary>
    public static int? ProcessId
    {
        get
        {
            try
            {
                return process is { HasExited: false } p ? p.Id : null;
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }

    /// <summary>The program to start: the setting, else the headless shell itself (not a wrapper script, which the death signal would not reach).</summary>
    public static string? FindProgram()
    {
        if (!string.IsNullOrEmpty(ProgramPath))
            return File.Exists(ProgramPath) ? ProgramPath : null;
        foreach (var candidate in new[] { "/usr/lib/chromium/chromium-headless-shell", "/usr/lib/chromium/headless_shell" })
        {
            if (File.Exists(candidate))
                return candidate;
        }

        try
        {
            return ChildProcesses.ResolveProgram("chromium-headless-shell");
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The running browser, started when there is none (or it died).</summary>
    public static async Task<IBrowser> GetAsync(string? trustedCertificate)
    {
        await Gate.WaitAsync().ConfigureAwait(false);
        try
        {
            // The trusted key is given at start, so a different one needs a fresh browser.
            if (browser is { IsConnected: true } && process is { HasExited: false } && startedTrusting == trustedCertificate)
                return browser;
            StopLocked();
            var program = FindProgram() ?? throw new BrowserMissingException("找不到网页浏览程序（chromium-headless-shell），无法打开网页");
            profile = BrowserProfiles.Create();
            startedTrusting = trustedCertificate;
            HookExit();
            try
            {
                process = ChildProcesses.Start(program, Arguments(profile, trustedCertificate));
            }
            catch (Exception e) when (e is FileNotFoundException or System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                throw new BrowserMissingException("网页浏览程序无法启动，无法打开网页", e);
            }

            _ = Drain(process.StandardOutput);
            var endpoint = await ReadEndpoint(process).ConfigureAwait(false);
            browser = await Puppeteer.ConnectAsync(new ConnectOptions
            {
                BrowserWSEndpoint = endpoint,
                DefaultViewport = null,
                ProtocolTimeout = 30_000,
            }).ConfigureAwait(false);
            return browser;
        }
        finally
        {
            Gate.Release();
        }
    }

    /// <summary>Ends the browser (tests, and the app's way out).</summary>
    public static void Stop()
    {
        Gate.Wait();
        try
        {
            StopLocked();
        }
        finally
        {
            Gate.Release();
        }
    }

    /// <summary>The SHA-256 of a certificate's public key, base64, as the browser's key list takes it.</summary>
    internal static string PublicKeyHash(string pemPath)
    {
        using var certificate = X509Certificate2.CreateFromPem(File.ReadAllText(pemPath));
        return Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));
    }

    internal static List<string> Arguments(string profileFolder, string? trustedCertificate)
    {
        var args = new List<string>
        {
            "--remote-debugging-port=0",
            "--remote-debugging-address=127.0.0.1",
            "--user-data-dir=" + profileFolder,
            "--no-first-run",
            "--no-default-browser-check",
            "--disable-background-networking",
            "--disable-component-update",
            "--disable-sync",
            "--disable-extensions",
            "--disable-dev-shm-usage",
            "--mute-audio",
            "--password-store=basic",
            "--force-device-scale-factor=2",
        };
        if (!string.IsNullOrEmpty(trustedCertificate) && File.Exists(trustedCertificate))
            args.Add("--ignore-certificate-errors-spki-list=" + PublicKeyHash(trustedCertificate));

        // The browser's sandbox cannot start as root; anyone else keeps it.
        if (Environment.IsPrivilegedProcess)
            args.Add("--no-sandbox");
        args.Add("about:blank");
        return args;
    }

    private static async Task<string> ReadEndpoint(Process p)
    {
        using var timeout = new CancellationTokenSource(StartTimeout);
        var lines = new List<string>();
        try
        {
            while (true)
            {
                var line = await p.StandardError.ReadLineAsync(timeout.Token).ConfigureAwait(false);
                if (line is null)
                    break;
                var at = line.IndexOf(EndpointLine, StringComparison.Ordinal);
                if (at >= 0)
                {
                    _ = Drain(p.StandardError);
                    return line[(at + EndpointLine.Length)..].Trim();
                }

                if (lines.Count < 20)
                    lines.Add(line);
            }
        }
        catch (OperationCanceledException)
        {
        }

        Log.Warning("The browser did not start:\n" + string.Join("\n", lines));
        throw new BrowserMissingException("网页浏览程序没有启动，无法打开网页");
    }

    // The browser blocks once a pipe it writes to is full, so what it writes is read and dropped.
    private static async Task Drain(StreamReader reader)
    {
        var buffer = new char[4096];
        try
        {
            while (await reader.ReadAsync(buffer).ConfigureAwait(false) > 0)
            {
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    private static void StopLocked()
    {
        var b = browser;
        browser = null;
        if (b is not null)
        {
            try
            {
                b.Disconnect();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
            }
        }

        ChildProcesses.Kill(process);
        process = null;
        if (profile is not null)
        {
            try
            {
                Directory.Delete(profile, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }

            profile = null;
        }
    }

    private static void HookExit()
    {
        if (exitHooked)
            return;
        exitHooked = true;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => StopLocked();
    }
}
