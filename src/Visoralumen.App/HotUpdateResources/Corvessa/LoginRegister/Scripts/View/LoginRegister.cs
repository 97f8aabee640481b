using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;

/// <summary>
/// The login page: an SMS-code form (log in or register in one step) and a password form. Each
/// button checks its inputs in order and shows the first missing one as a toast; otherwise it
/// posts its request, and a successful login is stored, which opens the home page. Life cycle:
/// none of its own; buttons call its handlers.
/// </summary>
public sealed class LoginRegister : Component
{
    static LoginRegister() => Visoralumen.Engine.EngineHost.OnReset(static () => UploadEvent = null);

    [Required]
    public Toggle? ToggleProtocolPolicy;

    [Required]
    public InputField? ValidateTextPhone;

    [Required]
    public InputField? ValidateTextCode;

    [Required]
    public Button? ValidateButtonCode;

    [Required]
    public InputField? AccountTextPhone;

    [Required]
    public InputField? AccountTextPassword;

    [Required]
    public LoginPassword? LoginPassword;

    /// <summary>The analytics events of a registration (1) and of a password login (2); set by the start-up controller.</summary>
    public static Action<int>? UploadEvent { get; set; }

    public bool GetToggleProtocolPolicy() => ToggleProtocolPolicy is { IsOn: true };

    public void ButtonValidateLogin()
    {
        var phone = ValidateTextPhone?.Text ?? string.Empty;
        var code = ValidateTextCode?.Text ?? string.Empty;
        if (!Check(GetToggleProtocolPolicy(), GameConst.Login_Agreement) || !Check(phone.Length > 0, GameConst.Login_Phone) || !Check(code.Length > 0, GameConst.Login_Code))
            return;
        var plugin = new LoginRegistConfig.RegistrLoginPlugin
        {
            phone = phone,
            code = code,
            deviceType = VersionOSManager.GetInstance().GetVersionOSInfo(),
        };
        _ = ShellRequest.Post("账号验证码登录\n", HttpsConfig.CodeRegistrLogin, ShellRequest.ToJson(plugin), CodeRegistrLoginSuccess, null, secretReply: true);
    }

    public void ButtonValidateCode()
    {
        var phone = ValidateTextPhone?.Text ?? string.Empty;
        if (!Check(phone.Length > 0, GameConst.Login_Phone))
            return;
        var plugin = new LoginRegistConfig.SendCodePlugin { phone = phone, type = "1" };
        _ = ShellRequest.Post(string.Empty, HttpsConfig.SendCode, ShellRequest.ToJson(plugin), SendCodeSuccess, null);
    }

    public void ButtonAccountLogin()
    {
        var phone = AccountTextPhone?.Text ?? string.Empty;
        var password = AccountTextPassword?.Text ?? string.Empty;
        if (!Check(GetToggleProtocolPolicy(), GameConst.Login_Agreement) || !Check(phone.Length > 0, GameConst.Login_Phone) || !Check(password.Length > 0, GameConst.Login_Password))
            return;
        var plugin = new LoginRegistConfig.AccountPasswordPlugin { phone = phone, password = password };
        _ = ShellRequest.Post("账号密码登录\n", HttpsConfig.AccountPasswordLogin, ShellRequest.ToJson(plugin), AccountPasswordLoginSuccess, null, secretReply: true);
    }

    /// <summary>Sets the password page's title: 0 to set a password, 1 for a forgotten one.</summary>
    public void ButtonPassword(int index) => LoginPassword?.OpenPassword(index);

    public void CodeRegistrLoginSuccess(HttpFromConfig config)
    {
        LoginDataManager.GetInstance().Init(config.TextContent);
        UploadEvent?.Invoke(1);
    }

    public void AccountPasswordLoginSuccess(HttpFromConfig config)
    {
        LoginDataManager.GetInstance().Init(config.TextContent);
        UploadEvent?.Invoke(2);
    }

    public void SendCodeSuccess(HttpFromConfig config)
    {
        if (LoginControl.Instance.Alive())
            LoginControl.Instance!.CodeCountdown(ValidateButtonCode!);
    }

    internal static bool Check(bool ok, string message)
    {
        if (!ok)
            OtherTool.WarningTip(message);
        return ok;
    }
}
