using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Settings;
using Visoralumen.Content.Scenes.Startup;
using Visoralumen.Desktop;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// The app's first scene as a new user meets it, with the local server in this process and an empty
/// data folder: the power-on animation, the loading panel while the login package downloads, the login
/// scene; then each of the start-up controller's panels through its cause: a toast from logging in
/// before the agreements are ticked, the request-wait overlay of a request that shows it, the
/// login-expired dialog from a token the server does not know, the quit confirmation from Escape, and,
/// with the server stopped, the update-error dialog over the on-screen log of the errors.
/// </summary>
public sealed class StartupPlaythrough : IPlaythrough
{
    private bool expectingErrors;

    public string Scene => StartupScene.SceneName;

    public bool OpensItsScene => true;

    public bool Expects(string logText) => expectingErrors;

    public async Task Run(Player player)
    {
        var builtIn = Directory.CreateTempSubdirectory("visoralumen-startup-app-").FullName;
        var data = Directory.CreateTempSubdirectory("visoralumen-startup-data-").FullName;
        var before = AppLaunch.BuiltInFolder;
        AppLaunch.BuiltInFolder = builtIn;
        var start = Task.Run(() => AppLaunch.StartAsync(new AppSettings { DataFolder = data }, TextWriter.Null));
        await player.Until(() => start.IsCompleted, "the content build and the local server", 300);
        var launch = start.Result;
        var serverStopped = false;
        try
        {
            GameStatic.Reset();
            launch.Prepare();
            SceneManager.Load(Scene);
            await player.Until(() => Ctr?.System?.PowerOn.Alive() == true, "the power-on animation");
            await player.Seconds(1.5f);
            await player.Picture("power-on");

            // On loopback the login package arrives before the next frame is drawn, so the loading panel is
            // not photographed here; the start-up tests check its progress, and the update-error picture
            // shows the panel behind the dialog.
            await player.Until(() => Ctr?.Package?.IsLoadingShown == true, "the loading panel", 60);

            await player.Until(() => SceneManager.ActiveScene?.Name == "LoginRegister" && Ctr?.Package?.IsLoadingShown == false, "the login scene", 60);
            await player.Sees("温馨提示");
            await player.Press("同意");
            await player.Seconds(0.4f);

            // Logging in before the agreements are ticked only reminds the user, in the controller's toast.
            await player.Press("登录 / 注册");
            await player.Until(() => Ctr?.WarmTip?.StatusBar?.IsShown == true, "the toast");
            await player.Seconds(0.3f);
            await player.Picture("toast");
            await player.Seconds(2f);

            await player.Back();
            await player.Until(() => Ctr!.System?.IsQuitShown == true, "the quit confirmation");
            await player.Seconds(0.4f);
            await player.Picture("quit");
            await player.Press("再玩一会");
            await player.Until(() => Ctr!.System?.IsQuitShown == false, "the quit confirmation to close");

            // The overlay stands while a request that asks for it is out; a loopback reply is too quick to
            // photograph, so the picture shows the overlay as such a request raises it.
            Ctr!.WaitLoadActiveSet(true);
            await player.Seconds(0.5f);
            await player.Picture("request-wait");
            Ctr.WaitLoadActiveSet(false);
            await player.Seconds(0.2f);

            // Over loopback a package arrives before the next frame; the loading panel is pictured as the
            // launcher drives it in the middle of a download, through the launcher's own progress reports.
            Ctr.OpenLoadSceneAsync();
            ShowDownloadHalfway();
            await player.Seconds(0.5f);
            await player.Picture("loading");
            Ctr.CloseLoadSceneAsync();
            await player.Seconds(0.2f);

            // A token the server never issued is answered 401, which opens the login-expired dialog.
            expectingErrors = true;
            GameStatic.IsLogin = true;
            GameStatic.User_token = "expired-" + Guid.NewGuid().ToString("N");
            _ = WebRequestTask.PostJson(new HttpFromConfig { Name = "首页", Url = HttpsConfig.FormalUrl + HttpsConfig.UserHomePage, ToJson = "{}" });
            await player.Until(() => Ctr.System?.IsLoginExpiredShown == true, "the login-expired dialog");
            await player.Seconds(0.4f);
            await player.Picture("login-expired");
            await player.Press("重新登录");
            await player.Until(() => !GameStatic.IsLogin && SceneManager.ActiveScene?.Name == "LoginRegister" && Ctr.System?.IsLoginExpiredShown == false, "the logout");
            await player.Seconds(0.5f);
            expectingErrors = false;

            // With the server gone the home package cannot be fetched: the update-error dialog, and the
            // on-screen log showing the errors behind it.
            expectingErrors = true;
            await player.Until(() => launch.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10)), "the server to stop");
            serverStopped = true;
            StartupGuard.SwitchScene("HomePage");
            await player.Until(() => Ctr.Package?.IsErrorShown == true, "the update-error dialog", 60);
            await player.Seconds(2.5f);
            await player.Picture("update-error");

            // The on-screen log, turned on as a developer would, shows the errors of a retry that fails again.
            Ctr.WarmTip!.IsLogText = true;
            Ctr.WarmTip.InitWarmTipSet();
            await player.Press("重试");
            await player.Until(() => Ctr.WarmTip.TextLogToScreen?.Content.Length > 0 && Ctr.Package?.IsErrorShown == true, "the on-screen log");
            await player.Seconds(0.4f);
            await player.Picture("log");
        }
        finally
        {
            expectingErrors = false;
            if (!serverStopped)
                await Task.Run(() => launch.DisposeAsync().AsTask());
            AppLaunch.BuiltInFolder = before;
            Remove(builtIn);
            Remove(data);
        }
    }

    private static HotUpdateCtr? Ctr => HotUpdateCtr.Instance;

    /// <summary>The start builds the whole content into its own folder; it goes once the pictures are taken.</summary>
    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void ShowDownloadHalfway()
    {
        var launcher = Visoralumen.App.Scripts.Model.Request.AssetPackageRequest.Instance;
        if (launcher is null)
            return;
        launcher.OnVersion("1.0.0");
        launcher.OnMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, AssetPackageTool.DownloadingFormat, 3, 5));
        launcher.OnProgress(0.6f);
    }
}
