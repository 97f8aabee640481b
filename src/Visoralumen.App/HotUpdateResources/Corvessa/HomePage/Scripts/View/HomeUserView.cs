using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The user centre tab: the settings block (version, avatar, nickname), feedback, the password change
/// by SMS code, the write-off, logout and the update check. Life cycle: none of its own; the home
/// start-up calls <see cref="InitHomeUserPanel"/>, the buttons call the rest. A refused or failed
/// request runs no success step: no toast of success and no logout.
/// </summary>
public sealed class HomeUserView : Component
{
    public HomeUserAppSet? AppSet;

    public InputField? InputFieldReport;

    public InputField? PasswordTextCode;

    public InputField? PasswordTextPasswor1;

    public InputField? PasswordTextPasswor2;

    public Button? PasswordButtonCode;

    /// <summary>The account line: the phone number with its middle digits hidden.</summary>
    public Text? TextPhone;

    public void InitHomeUserPanel()
    {
        if (TextPhone is not null)
            TextPhone.Content = "账号 " + MaskPhone(GameStatic.User_phone);
        AppSet?.InitPanel();
    }

    /// <summary>The number with its middle four digits hidden, as the app shows it everywhere.</summary>
    public static string MaskPhone(string phone) =>
        phone.Length == 11 ? phone[..3] + "****" + phone[7..] : phone;

    public void ButtonReport(SceneObject Report)
    {
        var text = InputFieldReport?.Text ?? string.Empty;
        if (string.IsNullOrEmpty(text))
        {
            OtherTool.WarningTip(GameConst.Home_ReportNull);
            return;
        }

        if (!HomePagePort.Instance.Alive())
            return;
        HomePagePort.Instance!.PostAddLeaveWordInfo(text, () =>
        {
            OtherTool.WarningTip(GameConst.Home_ReportSuccess);
            if (InputFieldReport.Alive())
                InputFieldReport!.Text = string.Empty;
            CloseObject(Report);
        });
    }

    public void ButtonPassword()
    {
        var first = PasswordTextPasswor1?.Text ?? string.Empty;
        var second = PasswordTextPasswor2?.Text ?? string.Empty;
        var code = PasswordTextCode?.Text ?? string.Empty;
        if (string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second))
        {
            OtherTool.WarningTip(GameConst.Login_Password);
            return;
        }

        if (first != second)
        {
            OtherTool.WarningTip(GameConst.Login_PasswordFalse);
            return;
        }

        if (string.IsNullOrEmpty(code))
        {
            OtherTool.WarningTip(GameConst.Login_Code);
            return;
        }

        if (!HomePagePort.Instance.Alive())
            return;
        var plugin = new HomePageConfig.ForGetPasswordPlugin { phone = GameStatic.User_phone, code = code, password = first };
        HomePagePort.Instance!.PostForGetPassword(plugin, () =>
        {
            OtherTool.WarningTip(GameConst.Login_PasswordSuccess);
            ButtonLoginOut();
        });
    }

    public void ButtonPasswordCode()
    {
        if (!HomePagePort.Instance.Alive())
            return;
        var button = PasswordButtonCode;
        HomePagePort.Instance!.PostSendCode(new HomePageConfig.SendCodePlugin { phone = GameStatic.User_phone, type = "2" }, () =>
        {
            if (HomePageCtr.Instance.Alive() && button.Alive())
                HomePageCtr.Instance!.CodeCountdown(button!);
        });
    }

    /// <summary>Closes the account on the server, then logs out. The scene asks for confirmation first.</summary>
    public void ButtonUserWriteOff()
    {
        if (!HomePagePort.Instance.Alive())
            return;
        HomePagePort.Instance!.PostUserWriteOff(() =>
        {
            OtherTool.WarningTip(GameConst.Home_UserWriteOffSuccess);
            ButtonLoginOut();
        });
    }

    /// <summary>Logs out after a second, so that the toast before it can be read.</summary>
    public void ButtonLoginOut() => _ = LogOutSoon();

    /// <summary>Opens the app's page in the app store; where the system has none, a toast says so.</summary>
    public void ButCheckUpdates() => OutsideLink.Open("market://details?id=" + Application.Identifier);

    private static async Task LogOutSoon()
    {
        await FrameDelay.Milliseconds(1000);
        LoginDataManager.GetInstance().DeleteMyUserInfoGameStatic();
    }

    private static void CloseObject(SceneObject? o)
    {
        if (o is not null && HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.CloseObject(o);
    }
}
