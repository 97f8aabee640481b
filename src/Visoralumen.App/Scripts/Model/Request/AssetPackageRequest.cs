using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.Scripts.Model.Request;

/// <summary>
/// The scene launcher: every move between features and games goes through <see cref="UpdatePackage"/>. It looks
/// the scene up in the scene table, opens the loading panel, brings the scene's package up to date, runs the
/// caller's action, loads the scene out of its package and closes the panel. Lives on the start-up object, so
/// it survives scene loads; registers itself as the instance and as the launcher when it is created.
/// When switches overlap, only the latest one loads its scene, and only after its own package is up to date.
/// </summary>
public sealed class AssetPackageRequest : ComponentSingleton<AssetPackageRequest>, IUpdater, ISceneLauncher
{
    private int latest;

    public NativeSceneConfig.Config? Config { get; private set; }

    public Action? Action { get; private set; }

    public string? SceneName { get; private set; }

    public bool IsAvailable => this.Alive();

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        StartupGuard.Launcher = this;
    }

    /// <summary>Starts a scene switch and returns at once.</summary>
    public void UpdatePackage(string sceneName, Action? action) => _ = SwitchAsync(sceneName, action);

    /// <summary>Starts the remembered switch again (the update-error dialog's retry).</summary>
    public void RestUpdatePackage()
    {
        if (SceneName is not null)
            UpdatePackage(SceneName, Action);
    }

    /// <summary>Runs one switch to its end; true when its scene was loaded. Tests await it.</summary>
    public async Task<bool> SwitchAsync(string sceneName, Action? action)
    {
        var id = ++latest;
        Action = action;
        SceneName = sceneName;
        var config = NativeSceneManager.GetInstance().UpdateNativeScene(sceneName);
        Config = config;
        if (config is null)
            return false;

        // A game left while paused or finished would otherwise freeze the next scene.
        Time.TimeScale = 1f;
        PackagePanels.Live?.OpenLoadSceneAsync();
        var updated = await AssetPackageTool.UpdatePackage(config.PackageName, new PackageSwitch(this, id));
        if (!updated || id != latest || !this.Alive())
            return false;

        action?.Invoke();
        var path = NativeSceneManager.GetInstance().GetScenePath(config);
        var loaded = await AssetPackageTool.LoadSceneAsync(path, false, config.PackageName);
        if (!loaded.Succeeded)
        {
            Log.Error("场景加载失败:" + path + "\n" + loaded.Error);
            if (id == latest)
                PackagePanels.Live?.PackageLogError(AssetPackageTool.RetryTitle, AssetPackageTool.SceneLoadFailed);
            return false;
        }

        Time.TimeScale = 1f;
        if (id == latest)
            PackagePanels.Live?.CloseLoadSceneAsync();
        return true;
    }

    public void OnMessage(string text)
    {
        if (!string.IsNullOrEmpty(text))
            PackagePanels.Live?.SetVersionProgressInfo(text, string.Empty, 0f);
    }

    public void OnProgress(float value)
    {
        if (value != 0f)
            PackagePanels.Live?.SetVersionProgressInfo(string.Empty, string.Empty, value);
    }

    public void OnVersion(string version) =>
        PackagePanels.Live?.SetVersionProgressInfo(string.Empty, (Config?.ChinaSceneName ?? string.Empty) + "," + version, 0f);

    /// <summary>Logs an error text; the switch that awaited the update loads the scene itself.</summary>
    public void OnUpdateFinish(bool result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            Log.Error("OnUpdateFinish:" + error);
    }

    /// <summary>Passes one switch's reports on while it is still the latest one.</summary>
    internal bool IsLatest(int id) => id == latest;
}
