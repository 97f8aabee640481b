using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;

/// <summary>
/// Posts the home shell's requests: the home page and the five account requests. Each post runs on
/// without the caller waiting; the caller's action runs once, after a successful reply, and never
/// after a refusal or a failure, which the client shows. Lives as long as the home scene.
/// </summary>
public sealed class HomePagePort : ComponentSingleton<HomePagePort>
{
    public void PostUserHomePage(Action? eventCallback) =>
        _ = ShellRequest.Post("首页\n", HttpsConfig.UserHomePage, string.Empty, UserHomePageSuccess, eventCallback);

    public void UserHomePageSuccess(HttpFromConfig config)
    {
        HomePageMgr.GetInstance().InitUserHomePage(config.TextContent);
        config.EventCallback?.Invoke();
    }

    public void PostUserVisionLabels(string visionLabels, Action? eventCallback) =>
        _ = ShellRequest.Post("弱视类型\n", HttpsConfig.UserVisionLabels, ShellRequest.ToJson(new HomePageConfig.UserVisionLabelsPlugin { visionLabels = visionLabels }), UserVisionLabelsSuccess, eventCallback);

    public void UserVisionLabelsSuccess(HttpFromConfig config) => ShellRequest.RunCallback(config);

    public void PostAddLeaveWordInfo(string content, Action? eventCallback) =>
        _ = ShellRequest.Post("举报留言\n", HttpsConfig.AddLeaveWordInfo, ShellRequest.ToJson(new HomePageConfig.AddLeaveWordInfoPlugin { content = content }), AddLeaveWordInfoSuccess, eventCallback);

    public void AddLeaveWordInfoSuccess(HttpFromConfig config) => ShellRequest.RunCallback(config);

    public void PostForGetPassword(HomePageConfig.ForGetPasswordPlugin plugin, Action? eventCallback) =>
        _ = ShellRequest.Post("忘记/找回密码\n", HttpsConfig.ForGetPassword, ShellRequest.ToJson(plugin), ForGetPasswordSuccess, eventCallback);

    public void ForGetPasswordSuccess(HttpFromConfig config) => ShellRequest.RunCallback(config);

    public void PostSendCode(HomePageConfig.SendCodePlugin plugin, Action? eventCallback) =>
        _ = ShellRequest.Post("发送验证码\n", HttpsConfig.SendCode, ShellRequest.ToJson(plugin), SendCodeSuccess, eventCallback);

    public void SendCodeSuccess(HttpFromConfig config) => ShellRequest.RunCallback(config);

    public void PostUserWriteOff(Action? eventCallback) =>
        _ = ShellRequest.Post("用户注销\n", HttpsConfig.UserWriteOff, string.Empty, UserWriteOffSuccess, eventCallback);

    public void UserWriteOffSuccess(HttpFromConfig config) => ShellRequest.RunCallback(config);
}
