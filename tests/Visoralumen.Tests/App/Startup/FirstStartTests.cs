using System.Runtime.CompilerServices;
using Visoralumen.App.Plugins.GifPlayer;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Settings;
using Visoralumen.Content.Scenes.Startup;
using Visoralumen.Desktop;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tests.Engine.Packages;

namespace Visoralumen.Tests.App.Startup;

/// <summary>
/// The app's start against the real local server and the real content build: the power-on animation, the
/// loading panel with download progress, then the stand-in login scene out of its package; a second start
/// that downloads nothing; an offline start from the stored version.
/// </summary>
public sealed class FirstStartTests : EngineTest
{
    private readonly string builtIn = Path.Combine(Path.GetTempPath(), "visoralumen-builtin-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void FirstSecondAndOfflineStarts()
    {
        AppLaunch.BuiltInFolder = builtIn;
        var launch = PackageServer.Run(() => AppLaunch.StartAsync(new AppSettings { DataFolder = DataFolder }, TextWriter.Null));
        launch.Settings.Apply();
        try
        {
            var first = Run(launch);
            Assert.True(first.PowerOnFrames > 1, "the power-on animation played");
            Assert.True(first.PowerOnSeconds is >= 4.0f and <= 4.3f, $"power-on lasted {first.PowerOnSeconds}");
            // Its frames (36 pictures of 480 by 480) go with the panel.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(first.PowerOnGif?.IsAlive ?? true, "the power-on animation's frames were kept after it ended");
            Assert.Contains(first.Tips, t => t.StartsWith("Miruk正在加载第", StringComparison.Ordinal));
            Assert.Contains(first.Progress, p => p is > 0f and < 1f);
            Assert.Equal("登录注册", first.Course);
            Assert.Equal("LoginRegister", SceneManager.ActiveScene?.Name);

            var second = Run(launch);
            Assert.DoesNotContain(second.Tips, t => t.StartsWith("Miruk", StringComparison.Ordinal));
            Assert.Equal("LoginRegister", SceneManager.ActiveScene?.Name);
        }
        finally
        {
            PackageServer.Run(() => launch.DisposeAsync().AsTask());
        }

        var offline = Run(launch);
        Assert.Equal("LoginRegister", SceneManager.ActiveScene?.Name);
        Assert.False(offline.ErrorShown);
    }

    public override void Dispose()
    {
        AppLaunch.BuiltInFolder = AppContext.BaseDirectory;
        HttpTrust.SetTrustedRoots(null);
        GameStatic.Reset();
        base.Dispose();
        try
        {
            Directory.Delete(builtIn, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static Seen Run(AppLaunch launch)
    {
        EngineHost.Reset();
        GameStatic.Reset();
        launch.Prepare();
        SceneManager.Load(StartupScene.SceneName);
        var seen = new Seen();
        var until = DateTime.UtcNow.AddSeconds(40);
        float? powerOnEnd = null;
        var gifFrames = new HashSet<int>();
        while (SceneManager.ActiveScene?.Name != "LoginRegister" || HotUpdateCtr.Instance?.Package?.IsLoadingShown == true)
        {
            Assert.True(DateTime.UtcNow < until, "the start did not reach the login scene");
            EngineHost.Step(1, 1f / 60f);
            Thread.Sleep(1);
            var ctr = HotUpdateCtr.Instance;
            var system = ctr?.System;
            if (system?.PowerOn.Alive() == true && system.PowerOnGif?.Player is { } player)
            {
                gifFrames.Add(player.Index);
                seen.PowerOnGif ??= Weakly(player);
            }
            else if (powerOnEnd is null && system is not null && !system.PowerOn.Alive())
                powerOnEnd = Visoralumen.Engine.Timing.Time.Now;
            if (ctr?.Package is { IsLoadingShown: true } p)
            {
                if (p.TextLoadTip!.Content.Length > 0 && (seen.Tips.Count == 0 || seen.Tips[^1] != p.TextLoadTip.Content))
                    seen.Tips.Add(p.TextLoadTip.Content);
                seen.Progress.Add(p.SliderProgress!.Value);
                if (p.TextClassName!.Content.Length > 0)
                    seen.Course = p.TextClassName.Content;
                seen.ErrorShown |= p.IsErrorShown;
            }
        }

        seen.PowerOnFrames = gifFrames.Count;
        seen.PowerOnSeconds = powerOnEnd ?? 0f;
        return seen;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference? Weakly(GifPlayer player) => player.Gif is { } gif ? new WeakReference(gif) : null;

    private sealed class Seen
    {
        public WeakReference? PowerOnGif { get; set; }

        public List<string> Tips { get; } = [];

        public List<float> Progress { get; } = [];

        public string Course { get; set; } = string.Empty;

        public bool ErrorShown { get; set; }

        public int PowerOnFrames { get; set; }

        public float PowerOnSeconds { get; set; }
    }
}
