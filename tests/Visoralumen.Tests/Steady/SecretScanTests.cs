using System.Text;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Desktop.Platform;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// After a tour of the shell against the real server (code login, the user centre, a password change by
/// SMS code, a password login, the write-off and a fresh login), no login token, password or SMS code is
/// found in the clear, nor merely base64-encoded, in any file of the app's data folder or the server's,
/// nor in any line the app logged. The login record is protected as the desktop protects it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SecretScanTests : IDisposable
{
    private readonly string keys = Directory.CreateTempSubdirectory("visoralumen-keys-").FullName;
    private readonly StringBuilder log = new();

    [Fact]
    public async Task NoTokenPasswordOrCodeIsLeftInTheClearAfterAShellTour()
    {
        Services.UseHeadless(new HeadlessServices(720, 1280));
        Services.ProtectedStore = new DataProtectionStore(keys);
        Graphics.BuildWithoutRenderer = true;
        var watch = new Watch(new UserCentrePlaythrough());
        var runner = new HeadlessRunner();
        Log.MessageReceived += OnLog;
        bool ok;
        try
        {
            ok = await runner.Run(watch);
        }
        finally
        {
            Log.MessageReceived -= OnLog;
        }

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.True(watch.Tokens.Count >= 3, $"the tour logged in {watch.Tokens.Count} times");
        var secrets = new List<(string What, string Value)>();
        secrets.AddRange(watch.Tokens.Select(static t => ("a login token", t)));
        secrets.AddRange(ShellStage.AllCodes().Distinct().Select(static c => ("an SMS code", c)));
        secrets.Add(("the password", UserCentrePlaythrough.NewPassword));

        var found = new List<string>();
        // The app's data folders of this tour (the stage gives each start a fresh one), and the server's.
        var stage = Path.GetDirectoryName(ShellStage.ServerDataFolder)!;
        var folders = watch.DataFolders.Where(f => f.StartsWith(stage, StringComparison.Ordinal)).Append(ShellStage.ServerDataFolder).ToList();
        Assert.True(folders.Count >= 2, "the tour used no data folder of its own");
        var files = 0;
        foreach (var folder in folders)
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                files++;
                var bytes = File.ReadAllBytes(file);
                foreach (var (what, value) in secrets)
                {
                    foreach (var (form, pattern) in Forms(value))
                    {
                        if (Find(bytes, pattern, value.All(char.IsAsciiDigit)) is { } at)
                            found.Add($"{what} ({form}) in {Path.GetRelativePath(Path.GetDirectoryName(folder)!, file)}: …{Context(bytes, at, pattern.Length)}…");
                    }
                }
            }
        }

        var lines = Encoding.UTF8.GetBytes(log.ToString());
        foreach (var (what, value) in secrets)
        {
            foreach (var (form, pattern) in Forms(value))
            {
                if (Find(lines, pattern, value.All(char.IsAsciiDigit)) is { } at)
                    found.Add($"{what} ({form}) in the log: …{Context(lines, at, pattern.Length)}…");
            }
        }

        Assert.True(files > 5, $"only {files} files were scanned");
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        GameStatic.Reset();
        EngineHost.Reset();
        try
        {
            Directory.Delete(keys, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The secret as UTF-8, as UTF-16 and as base64 of its UTF-8.</summary>
    private static IEnumerable<(string Form, byte[] Pattern)> Forms(string value)
    {
        yield return ("in the clear", Encoding.UTF8.GetBytes(value));
        yield return ("as UTF-16", Encoding.Unicode.GetBytes(value));
        if (value.Length >= 8)
            yield return ("as base64", Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(value)).TrimEnd('=')));
    }

    /// <summary>Where the pattern starts; a code of digits counts only with no digit right before or after it.</summary>
    private static int? Find(byte[] haystack, byte[] pattern, bool digits)
    {
        var span = haystack.AsSpan();
        for (var start = 0; start <= span.Length - pattern.Length;)
        {
            var i = span[start..].IndexOf(pattern);
            if (i < 0)
                return null;
            var at = start + i;
            var end = at + pattern.Length;
            if (!digits || ((at == 0 || !char.IsAsciiDigit((char)span[at - 1])) && (end == span.Length || !char.IsAsciiDigit((char)span[end]))))
                return at;
            start = at + 1;
        }

        return null;
    }

    private static string Context(byte[] bytes, int at, int length)
    {
        var from = Math.Max(0, at - 40);
        var to = Math.Min(bytes.Length, at + length + 40);
        var text = Encoding.UTF8.GetString(bytes, from, to - from);
        return new string([.. text.Select(static c => char.IsControl(c) ? '·' : c)]);
    }

    private void OnLog(string text, string stack, LogLevel level)
    {
        lock (log)
            log.Append(text).Append('\n').Append(stack).Append('\n');
    }

    /// <summary>Runs a playthrough while noting, every frame, the login token and the data folder in use.</summary>
    private sealed class Watch(IPlaythrough inner) : IPlaythrough
    {
        public HashSet<string> Tokens { get; } = [];

        public HashSet<string> DataFolders { get; } = [];

        public string Scene => inner.Scene;

        public bool OpensItsScene => inner.OpensItsScene;

        public bool Expects(string logText) => inner.Expects(logText);

        public async Task Run(Player player)
        {
            var done = false;
            var noting = Note(player, () => done);
            try
            {
                await inner.Run(player);
            }
            finally
            {
                done = true;
            }

            await noting;
        }

        private async Task Note(Player player, Func<bool> done)
        {
            while (!done())
            {
                if (!string.IsNullOrEmpty(GameStatic.User_token))
                    Tokens.Add(GameStatic.User_token);
                if (!string.IsNullOrEmpty(Services.DataFolder))
                    DataFolders.Add(Services.DataFolder);
                await player.Frames(1);
            }
        }
    }
}
