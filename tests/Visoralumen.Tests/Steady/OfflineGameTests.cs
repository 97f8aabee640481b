using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Settings;
using Visoralumen.Content.Scenes.Startup;
using Visoralumen.Desktop;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Tests.App;
using Visoralumen.Tests.Engine.Packages;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// A game downloaded once still starts, with its best score, when the content server later answers garbage,
/// answers with an error page or is gone: each time a new start of the app (an engine reset on the same data folder) reaches the
/// login scene, the loading panel closes, and the game opens out of the package cache.
/// </summary>
public sealed class OfflineGameTests : EngineTest
{
    private const string Game = "CutFruit";

    [Fact]
    public void ACachedGameStartsWhenTheServerAnswersGarbageOrIsGone()
    {
        var launch = PackageServer.Run(() => AppLaunch.StartAsync(new AppSettings { DataFolder = DataFolder }, TextWriter.Null));
        var settings = launch.Settings;
        var (contentRoot, certificate) = (settings.ContentRoot, settings.TrustedCertificate);
        try
        {
            Start(launch, "online");
            Assert.True(Switch(Game, "online"), "the game did not open online");
            Preferences.SetInt(CutFruitUIManager.BestKey, 77);
            EngineHost.Step();
        }
        finally
        {
            PackageServer.Run(() => launch.DisposeAsync().AsTask());
        }

        var cases = new (string Name, Func<string, byte[]>? Answer)[]
        {
            ("garbage", static _ => TinyHttpsServer.Reply(200, "<html><body>服务器维护中</body></html>")),
            ("an error page", static _ => TinyHttpsServer.Reply(502, "Bad Gateway")),
            ("gone", null),
        };
        foreach (var (name, answer) in cases)
        {
            using var tiny = answer is null ? null : new TinyHttpsServer(answer);
            settings.ContentRoot = tiny is null ? contentRoot : tiny.Root + "/content/";
            settings.TrustedCertificate = tiny is null ? certificate : tiny.PemPath;

            Start(launch, name);
            Assert.True(Switch(Game, name), $"with the server {name} the cached game did not open");
            Assert.Equal(77, Preferences.GetInt(CutFruitUIManager.BestKey));
        }
    }

    public override void Dispose()
    {
        HttpTrust.SetTrustedRoots(null);
        GameStatic.Reset();
        base.Dispose();
    }

    /// <summary>A new start on the same data folder, up to the login scene with the loading panel closed.</summary>
    private static void Start(AppLaunch launch, string what)
    {
        EngineHost.Reset();
        GameStatic.Reset();
        launch.Prepare();
        SceneManager.Load(StartupScene.SceneName);
        Pump(() => SceneManager.ActiveScene?.Name == "LoginRegister" && HotUpdateCtr.Instance?.Package?.IsLoadingShown == false,
            $"with the server {what} the start did not reach the login scene with the loading panel closed");
    }

    private static bool Switch(string scene, string what)
    {
        var launcher = AssetPackageRequest.Instance ?? throw new InvalidOperationException("no launcher");
        var task = launcher.SwitchAsync(scene, null);
        Pump(() => task.IsCompleted, $"with the server {what} the switch to {scene} did not end");
        Pump(() => HotUpdateCtr.Instance?.Package?.IsLoadingShown == false, $"with the server {what} the loading panel stayed up");
        return task.Result && SceneManager.ActiveScene?.Name == scene;
    }

    /// <summary>Steps frames while replies arrive from other threads, for at most 40 seconds of real time.</summary>
    private static void Pump(Func<bool> done, string failure)
    {
        var until = DateTime.UtcNow.AddSeconds(40);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, failure);
            EngineHost.Step();
            Thread.Sleep(1);
        }
    }
}
