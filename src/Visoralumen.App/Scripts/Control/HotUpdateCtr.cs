using System.Collections;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Scripts.View.HotUpdate;
using Visoralumen.App.Settings;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.Control;

/// <summary>
/// The start-up controller. Life cycle: at start it pre-initialises analytics, and, when it is the only
/// controller in the loaded scenes, keeps its object across scene loads and registers itself as the
/// instance and as the panels of the clients and the launcher, then starts its three panels; a second
/// controller (the first scene loaded again) destroys its own object. Each frame it captures the first
/// touch's press on a tagged button for the click log, once consent and a login exist.
/// </summary>
public sealed class HotUpdateCtr : ComponentSingleton<HotUpdateCtr>, IStartupPanels, IPackagePanels
{
    public HotUpdatePackage? Package;
    public HotUpdateSystem? System;
    public HotUpdateWarmTip? WarmTip;

    /// <summary>The analytics app key; the AnalyticsAppKey setting when empty.</summary>
    public string AnalyticsAppKey = string.Empty;

    private readonly List<RaycastHit> hits = [];

    public bool IsAvailable => this.Alive();

    private string AppKey => AnalyticsAppKey.Length > 0 ? AnalyticsAppKey : AppSettings.Current.AnalyticsAppKey ?? string.Empty;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        StartupGuard.Panels = this;
        PackagePanels.Panels = this;
    }

    public void InitAd()
    {
        try
        {
            AnalyticsLog.Init(AppKey);
            GameStatic.IsInitAd = true;
        }
        catch (Exception e)
        {
            Log.Error(string.Format("广告初始化失败:{0}", e.Message));
        }
    }

    /// <summary>2: the login event; 1: the registration event; other values: nothing. Returns at once.</summary>
    public void UploadEvent(int index)
    {
        if (index is 1 or 2)
            StartRoutine(EventRoutine(index));
    }

    public void SetVersionProgressInfo(string message, string version, float progress)
    {
        if (Package is null)
            return;
        if (!string.IsNullOrEmpty(message))
            Package.SetSliderProgress(message);
        if (!string.IsNullOrEmpty(version))
            Package.SetSliderVersion(version);
        if (progress != 0f)
            Package.SetSliderProgress(progress);
    }

    public void PackageLogError(string title, string content) => Package?.ShowLogError(title, content);

    public void WaitLoadActiveSet(bool isPopup) => System?.WaitLoadActiveSet(isPopup);

    public void StatusBarTip(string text) => WarmTip?.StatusBarTip(text);

    public void OpenLoginExpired() => System?.OpenLoginExpired();

    public void OpenLoadSceneAsync() => Package?.OpenLoadSceneAsync();

    public void CloseLoadSceneAsync() => Package?.CloseLoadSceneAsync();

    // Registration waits for the count at start, so a second controller never takes the instance.
    protected override void OnCreate()
    {
    }

    protected override void OnStart()
    {
        try
        {
            AnalyticsLog.PreInit(AppKey);
        }
        catch (ArgumentException e)
        {
            Log.Warning("广告预初始化失败:" + e.Message);
        }

        var count = 0;
        foreach (var scene in SceneManager.LoadedScenes)
            count += CountActive(scene);
        if (count > 1 && Instance.Alive() && Instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        SceneObject.DontDestroyOnLoad(Owner);
        RegisterInstance();
        System?.InitSystemSetting();
        WarmTip?.InitWarmTipSet();
    }

    protected override void OnUpdate()
    {
        if (Pointer.TouchCount == 0 || !GameStatic.IsMyUserStatement || !GameStatic.IsLogin)
            return;
        var touch = Pointer.GetTouch(0);
        if (touch.Phase != TouchPhase.Began || !EventSystem.IsPointerOverUI(touch.FingerId))
            return;
        hits.Clear();
        EventSystem.RaycastAll(touch.Position, hits);
        if (hits.Count == 0)
            return;
        hits[0].Object.GetComponent<ButtonOnClick>()?.AddLogData();
    }

    private static int CountActive(Scene scene)
    {
        var count = 0;
        foreach (var o in scene.AllObjects())
        {
            if (o.ActiveInHierarchy && o.GetComponent<HotUpdateCtr>() is { Enabled: true })
                count++;
        }

        return count;
    }

    private IEnumerator EventRoutine(int index)
    {
        if (!GameStatic.IsInitAd)
        {
            InitAd();
            yield return Wait.Seconds(0.3f);
        }

        try
        {
            var fields = new Dictionary<string, string> { ["phone"] = GameStatic.User_phone };
            if (index == 2)
            {
                fields["loginType"] = "账号密码登录";
                fields["loginStatus"] = "已登录";
                AnalyticsLog.Track("login", fields);
            }
            else
            {
                fields["registerType"] = "手机号注册";
                AnalyticsLog.Track("register", fields);
            }
        }
        catch (Exception e)
        {
            Log.Error(string.Format("广告上传事件失败:{0}", e.Message));
        }
    }
}
