using System.Collections;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.View.HotUpdate;

/// <summary>
/// The power-on animation, the request-wait overlay, the login-expired dialog and the quit dialog. Life
/// cycle: <see cref="InitSystemSetting"/> (called once by the start-up controller) plays the power-on
/// animation and its sound for 4.1 s, then destroys that panel, and loads the request-wait animation; the
/// other operations are called by the HTTP clients, the back key and the dialogs' buttons.
/// </summary>
public sealed class HotUpdateSystem : Component
{
    public const float PowerOnSeconds = 4.1f;
    public const string PowerOnLabel = "开机启动页";
    public const string WaitRequestLabel = "请求加载页";

    public SceneObject? LoginExpired;
    public SceneObject? QuitApp;
    public SceneObject? PowerOn;
    public LoadGifUrl? PowerOnGif;
    public LoadAudioUrl? LoadAudioUrl;
    public SceneObject? WaitRequest;
    public LoadGifUrl? RequestGif;
    public SceneObject? WindowsSet;

    public bool IsQuitShown => PanelShow.IsShown(QuitApp);

    public bool IsLoginExpiredShown => PanelShow.IsShown(LoginExpired);

    public bool IsWaitShown => WaitRequest is { Active: true };

    public void InitSystemSetting()
    {
        if (WindowsSet.Alive())
            SceneObject.Destroy(WindowsSet);
        StartRoutine(PowerOnRoutine());
        if (WaitRequest is not null)
            WaitRequest.Active = false;
        if (RequestGif is not null)
            _ = RequestGif.LoadGif(WaitRequestLabel, HttpsConfig.ResourceUrl + HttpsConfig.Gif + "WaitRequest.gif", 1f, true);
    }

    public void OpenLoginExpired() => PanelShow.Set(LoginExpired, true);

    /// <summary>The login-expired dialog's button: log out, which opens the login scene.</summary>
    public void ButtonLoginExpired()
    {
        PanelShow.Set(LoginExpired, false);
        LoginDataManager.GetInstance().DeleteMyUserInfoGameStatic();
    }

    public void QuitAppPanelSet() => PanelShow.Set(QuitApp, !IsQuitShown);

    public void ButtonQuit() => UtilityTool.PlatformUtility.QuitSoftware();

    public void WaitLoadActiveSet(bool isPopup)
    {
        if (WaitRequest is null)
            return;
        WaitRequest.Active = isPopup;
        if (isPopup && RequestGif is not null)
            _ = RequestGif.ResetLoadGif();
    }

    private IEnumerator PowerOnRoutine()
    {
        if (PowerOn is not null)
            PowerOn.Active = true;
        if (PowerOnGif is not null)
            _ = PowerOnGif.LoadGif(PowerOnLabel, HttpsConfig.ResourceUrl + HttpsConfig.Gif + "PowerOn.gif", 0.4f, true);
        if (LoadAudioUrl is not null)
            _ = LoadAudioUrl.LoadAudio(PowerOnLabel, HttpsConfig.ResourceUrl + HttpsConfig.Audio + "PowerOn.mp3");
        yield return Wait.Seconds(PowerOnSeconds);
        if (PowerOn.Alive())
            SceneObject.Destroy(PowerOn);

        // The animation's frames and the sound belong to the panel: nothing may keep them once it is gone.
        PowerOn = null;
        PowerOnGif = null;
        LoadAudioUrl = null;
    }
}
