using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// A new user on the login scene: reads and accepts the privacy statement, looks at an agreement,
/// the password form and the password page, asks for a code, reads it off the server's terminal
/// and logs in, which opens the home page.
/// </summary>
public sealed class LoginRegisterPlaythrough : IPlaythrough
{
    public const string Phone = "13800001234";

    public string Scene => "LoginRegister";

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        SceneManager.Load(Scene);
        await player.Frames(3);

        await player.Sees("温馨提示");
        await player.Seconds(0.4f);
        await player.Picture("statement");
        await player.Press("同意");
        await player.Seconds(0.4f);
        if (player.Shows("温馨提示"))
            throw new PlaythroughException("LoginRegister: the statement stayed open after 同意.");
        await player.Sees("本机服务器");
        await player.Picture("sms");

        // Without the tick, logging in only reminds the user of the agreements.
        await player.Press("登录 / 注册");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Login_Agreement), "the agreement reminder");
        await player.Press("同意协议");

        await player.Press("《用户协议》");
        await player.Until(() => player.Shows("用户协议（示例）"), "the user agreement text");
        await player.Seconds(0.3f);
        await player.Picture("agreement");
        await player.Press("关闭协议");
        await player.Seconds(0.3f);

        await player.Press("密码登录");
        await player.Seconds(0.3f);
        await player.Picture("password-form");
        await player.Press("忘记密码");
        await player.Seconds(0.3f);
        await player.Sees("请再输入一次");
        await player.Picture("password-page");
        await player.Press("返回");
        await player.Seconds(0.3f);
        await player.Press("验证码登录");
        await player.Seconds(0.3f);

        await player.TypeInto("手机号", Phone);
        await player.Press("获取验证码");
        await player.Until(() => ShellStage.LastCodeFor(Phone) is not null && player.Shows("59"), "the code and its countdown");
        await player.Picture("code");
        await player.TypeInto("验证码", ShellStage.LastCodeFor(Phone)!);
        await player.Press("登录 / 注册");
        await player.Until(() => GameStatic.IsLogin && ShellScenes.IsLoaded("HomePage"), "the login and the home page");
        await player.Sees("你好，小勇士！");
        await player.Until(
            () => ShellScenes.Find<App.HotUpdateResources.Corvessa.HomePage.Scripts.View.HomeBannerList>() is { Banners.Count: > 0 } b && b.Banners[0].SuccessObj is { Active: true },
            "the first banner's picture");

        // A new account is first asked about the child's eyes; the picture waits for that dialog to stand still.
        await player.Sees("孩子的眼睛情况");
        await player.Seconds(0.6f);
        await player.Picture("home");
    }
}
