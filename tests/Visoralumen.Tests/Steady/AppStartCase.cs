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
using Visoralumen.Tests.Engine.Packages;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// Whole starts of the app, as the desktop makes them, on one data folder: the local server in this process,
/// the first scene, the login scene reached with the loading panel closed, and a game opened through the
/// scene launcher out of its package. A first start downloads the game and stores its best score.
/// </summary>
public abstract class AppStartCase : EngineTest
{
    protected const string Game = "CutFruit";

    protected const int BestScore = 77;

    /// <summary>Starts the server, makes a first start, opens the game and stores its best score.</summary>
    protected AppLaunch FirstStart()
    {
        var launch = PackageServer.Run(() => AppLaunch.StartAsync(new AppSettings { DataFolder = DataFolder }, TextWriter.Null));
        Start(launch, "online");
        Assert.True(Switch(Game, "online"), "the game did not open on the first start");
        Preferences.SetInt(CutFruitUIManager.BestKey, BestScore);
        EngineHost.Step();
        return launch;
    }

    protected static void Stop(AppLaunch launch) => PackageServer.Run(() => launch.DisposeAsync().AsTask());

    /// <summary>A new start on the same data folder, up to the login scene with the loading panel closed.</summary>
    protected static void Start(AppLaunch launch, string what)
    {
        EngineHost.Reset();
        GameStatic.Reset();
        launch.Prepare();
        SceneManager.Load(StartupScene.SceneName);
        Pump(() => SceneManager.ActiveScene?.Name == "LoginRegister" && HotUpdateCtr.Instance?.Package?.IsLoadingShown == false,
            $"{what}: the start did not reach the login scene with the loading panel closed");
    }

    /// <summary>Switches through the launcher; true when the scene opened and the loading panel closed.</summary>
    protected static bool Switch(string scene, string what)
    {
        var launcher = AssetPackageRequest.Instance ?? throw new InvalidOperationException("no launcher");
        var task = launcher.SwitchAsync(scene, null);
        Pump(() => task.IsCompleted, $"{what}: the switch to {scene} did not end");
        Pump(() => HotUpdateCtr.Instance?.Package?.IsLoadingShown == false, $"{what}: the loading panel stayed up");
        return task.Result && SceneManager.ActiveScene?.Name == scene;
    }

    public override void Dispose()
    {
        HttpTrust.SetTrustedRoots(null);
        GameStatic.Reset();
        base.Dispose();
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
