using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;

/// <summary>
/// The home scene's controller. When it starts with a login it asks for the home record and, once
/// that arrives, sets up the panels in order: the tab bar (back to the Train tab when the user
/// left from it), the phone button, the user centre and the chosen raster. Without a login it
/// does nothing. It also carries the small actions that buttons of every home panel use. Lives as
/// long as the home scene; every entry repeats the start with a fresh request.
/// </summary>
public sealed class HomePageCtr : ComponentSingleton<HomePageCtr>
{
    [Required]
    public HomeUserView? HomeUser;

    [Required]
    public HomePageView? HomePage;

    [Required]
    public HomeRaster? HomeRaster;

    [Required]
    public HomeTrain? HomeTrain;

    [Required]
    public HomeBottomType? HomeBottomType;

    [Required]
    public HomeTypeChoice? HomeTypeChoice;

    /// <summary>The Home tab's carousel and promotional popup, filled from the home record.</summary>
    public HomeBannerList? HomeBanners;

    private HomePageMgr? _manager;

    /// <summary>The home record holder, once the first record of this entry arrived.</summary>
    public HomePageMgr? Manager => _manager;

    protected override void OnStart()
    {
        LoginDataManager.GetInstance();
        if (!GameStatic.IsLogin)
            return;
        InitHomPagePanel();
    }

    public void InitHomPagePanel()
    {
        if (HomePagePort.Instance.Alive())
            HomePagePort.Instance!.PostUserHomePage(OnUserHomePage);
    }

    public void OnUserHomePage()
    {
        _manager = HomePageMgr.GetInstance();
        HomeBottomType?.InitToggleSet();
        HomePage?.InitHomePageView();
        HomeUser?.InitHomeUserPanel();
        HomeRaster?.InitRaster();
        HomeTypeChoice?.InitTypeChoice();
        HomeBanners?.InitBanners(_manager.HomePageResult, popupAllowed: HomeTypeChoice is null || !HomeTypeChoice.Owner.Active);
    }

    public void OpenOtherURL(string url)
    {
        if (!string.IsNullOrEmpty(url))
            OutsideLink.Open(url);
    }

    public void OpenWeiXinURL()
    {
        OpenOtherURL(HttpsConfig.WebGLWeChatUrl);
        OtherTool.WarningTip(GameConst.Home_TrialClass4);
    }

    public void OpenDrawClassURL()
    {
        OpenOtherURL(HttpsConfig.PickUpUrl);
        OtherTool.WarningTip(GameConst.Home_TrialClass1);
    }

    /// <summary>Calls the number on a phone; elsewhere copies it, with a toast that says so.</summary>
    public void ButtonPhone(string phone)
    {
        if (DeviceInfo.IsMobile)
        {
            Application.OpenUrl("tel:" + phone);
            return;
        }

        Services.Clipboard.SetText(phone);
        OtherTool.WarningTip("已复制电话号码：" + phone);
    }

    public void OpenObject(SceneObject o) => ShellActions.Open(o);

    public void CloseObject(SceneObject o) => ShellActions.Close(o);

    public void CodeCountdown(Button button) => ShellActions.CodeCountdown(this, button);

    public void SetInputFieldPassword(InputField input) => ShellActions.SwitchPassword(input);

    /// <summary>Leaving the home scene leaves none of its panels on the stack.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (SetActiveRequest.Instance is { } stack && stack.Alive())
            stack.ClearObject();
    }
}
