/*
 * Collects a phone number, an SMS code and a password typed twice, and posts them in two separate
 * requests. The code request comes first, since the change request needs the code it brings;
 * nothing here remembers that one was sent, only that the code field is filled. Input checks and
 * their toasts are borrowed from the login page, and the button countdown from the scene's
 * controller. Both posts are not awaited, so results arrive only through the success handlers.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Controller;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;

/// <summary>
/// The password page: sets a first password or replaces a forgotten one with an SMS code. After
/// a successful change the page closes and the user logs in with the new password. Life cycle:
/// none of its own; the login page opens it, buttons call its handlers.
/// </summary>
public sealed class LoginPassword : Component
{
    [Required]
    public InputField? PasswordTextPhone;

    [Required]
    public InputField? PasswordTextCode;

    [Required]
    public InputField? PasswordTextPasswor1;

    [Required]
    public InputField? PasswordTextPasswor2;

    [Required]
    public Button? PasswordButtonCode;

    [Required]
    public SceneObject? ImageTitleSet;

    [Required]
    public SceneObject? ImageTitleWan;

    /// <summary>
    /// Switches the titles only and does not activate the page itself: 0 shows the first, 1 the
    /// second, and another index such as 2 hides both.
    /// </summary>
    public void OpenPassword(int index)
    {
        if (ImageTitleSet is not null)
            ImageTitleSet.Active = index == 0;
        if (ImageTitleWan is not null)
            ImageTitleWan.Active = index == 1;
    }

    public void ButtonPasswordCode()
    {
        var phone = PasswordTextPhone?.Text ?? string.Empty;
        if (!LoginRegister.Check(phone.Length > 0, GameConst.Login_Phone))
            return;
        // Type "2" marks this code request apart from the login page's, which sends "1" to the
        // same address.
        var plugin = new HomePageConfig.SendCodePlugin { phone = phone, type = "2" };
        _ = ShellRequest.Post(string.Empty, HttpsConfig.SendCode, ShellRequest.ToJson(plugin), SendCodeSuccess, null);
    }

    public void ButtonPassword()
    {
        var phone = PasswordTextPhone?.Text ?? string.Empty;
        var first = PasswordTextPasswor1?.Text ?? string.Empty;
        var second = PasswordTextPasswor2?.Text ?? string.Empty;
        var code = PasswordTextCode?.Text ?? string.Empty;
        // The chain stops at the first failed check, so one toast shows at a time. Two empty
        // passwords are equal, so the length check must stay to reject them.
        if (!LoginRegister.Check(phone.Length > 0, GameConst.Login_Phone)
            || !LoginRegister.Check(first.Length > 0 && second.Length > 0, GameConst.Login_Password)
            || !LoginRegister.Check(first == second, GameConst.Login_PasswordFalse)
            || !LoginRegister.Check(code.Length > 0, GameConst.Login_Code))
            return;
        var plugin = new HomePageConfig.ForGetPasswordPlugin { code = code, phone = phone, password = first };
        _ = ShellRequest.Post(string.Empty, HttpsConfig.ForGetPassword, ShellRequest.ToJson(plugin), ForGetPasswordSuccess, null);
    }

    public void SendCodeSuccess(HttpFromConfig config)
    {
        // The reply can arrive after the login scene's controller is gone; the countdown is then
        // skipped.
        if (LoginControl.Instance.Alive())
            LoginControl.Instance!.CodeCountdown(PasswordButtonCode!);
    }

    public void ForGetPasswordSuccess(HttpFromConfig config)
    {
        // Clears both titles, so a later opening shows none until OpenPassword picks one.
        if (ImageTitleSet is not null)
            ImageTitleSet.Active = false;
        if (ImageTitleWan is not null)
            ImageTitleWan.Active = false;
        ShellActions.Close(Owner);
        OtherTool.WarningTip(GameConst.Login_PasswordSuccess);
    }
}
