/*
 * Drives the login scene the way a user would: consent first, then SMS login, password login or
 * the password page. The input tests leave fields empty and expect one toast, so each also pins
 * the order in which the form checks its inputs. The longer tests talk to the test server, and
 * read the codes it issued through ShellStage. Consent, login state and cached agreements live
 * outside the scene, which is why they can be checked after it closes or loads again.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

[Collection(EngineCollection.Name)]
public sealed class LoginSceneTests : ShellCase
{
    private const string Scene = "LoginRegister";

    /// <summary>
    /// Enters the scene and gives consent, then waits for the statement to close. The form tests
    /// start here, since the consent prompt comes up on a first entry.
    /// </summary>
    private static async Task Accept(Player player)
    {
        await ShellStage.Enter(player, Scene);
        await player.Press("同意");
        await player.Seconds(0.4f);
    }

    /// <summary>The first missing input is the only one named, and nothing is sent.</summary>
    [Theory]
    [InlineData(false, "", "", GameConst.Login_Agreement)]
    [InlineData(true, "", "", GameConst.Login_Phone)]
    [InlineData(true, "13700000001", "", GameConst.Login_Code)]
    public Task SmsLoginChecksItsInputsInOrder(bool tick, string phone, string code, string toast) => Play(Scene, async player =>
    {
        await Accept(player);
        // Inputs that a case leaves empty are not touched, so the form sees them as they were
        // built.
        if (tick)
            await player.Press("同意协议");
        if (phone.Length > 0)
            await player.TypeInto("手机号", phone);
        if (code.Length > 0)
            await player.TypeInto("验证码", code);
        await player.Press("登录 / 注册");
        await player.Seconds(0.5f);
        // The whole list is compared, so a second toast fails the test too. With no tick, phone or
        // code, the agreement alone is named.
        Assert.Equal([toast], ShellStage.Toasts.Shown);
        Assert.False(GameStatic.IsLogin);
    });

    /// <summary>
    /// The order is agreement, phone, password. The second case fills in the password but no phone
    /// and must still name the phone.
    /// </summary>
    [Theory]
    [InlineData(false, "13700000002", "", GameConst.Login_Agreement)]
    [InlineData(true, "", "abc123", GameConst.Login_Phone)]
    [InlineData(true, "13700000002", "", GameConst.Login_Password)]
    public Task PasswordLoginChecksItsInputsInOrder(bool tick, string phone, string password, string toast) => Play(Scene, async player =>
    {
        await Accept(player);
        // The tick is set before switching to the password form and still counts there, so the two
        // forms share it.
        if (tick)
            await player.Press("同意协议");
        await player.Press("密码登录");
        await player.Seconds(0.3f);
        if (phone.Length > 0)
            await player.TypeInto("账号手机号", phone);
        if (password.Length > 0)
            await player.TypeInto("密码", password);
        await player.Press("登录");
        await player.Seconds(0.5f);
        Assert.Equal([toast], ShellStage.Toasts.Shown);
    });

    /// <summary>
    /// The order is phone, password, matching passwords, code. In the second case the two passwords
    /// also differ, yet the missing one is named; in the third, "a" against "b" is reported before
    /// the missing code. The agreement is never ticked here, so this page does not ask for it
    /// first.
    /// </summary>
    [Theory]
    [InlineData("", "a", "a", "", GameConst.Login_Phone)]
    [InlineData("13700000003", "a", "", "", GameConst.Login_Password)]
    [InlineData("13700000003", "a", "b", "", GameConst.Login_PasswordFalse)]
    [InlineData("13700000003", "a", "a", "", GameConst.Login_Code)]
    public Task PasswordPageChecksItsInputsInOrder(string phone, string first, string second, string code, string toast) => Play(Scene, async player =>
    {
        await Accept(player);
        await player.Press("密码登录");
        await player.Press("设置密码");
        await player.Seconds(0.3f);
        await player.Sees("设置密码");
        var page = ShellScenes.Find<LoginPassword>()!;
        // The page has two titles, one of which fits the button that opened it; 设置密码 must show the
        // "set" one.
        Assert.True(page.ImageTitleSet!.Active);
        Assert.False(page.ImageTitleWan!.Active);
        if (phone.Length > 0)
            await player.TypeInto("新密码手机号", phone);
        if (first.Length > 0)
            await player.TypeInto("新密码", first);
        if (second.Length > 0)
            await player.TypeInto("确认新密码", second);
        if (code.Length > 0)
            await player.TypeInto("新密码验证码", code);
        await player.Press("确定");
        await player.Seconds(0.5f);
        Assert.Equal([toast], ShellStage.Toasts.Shown);
    });

    /// <summary>A code asked for without the tick still comes; a wrong code shows the server's refusal and keeps the user out.</summary>
    [Fact]
    public Task WrongCodeIsRefusedWithTheServersMessage() => Play(Scene, async player =>
    {
        const string phone = "13700000004";
        await Accept(player);
        await player.TypeInto("手机号", phone);
        await player.Press("获取验证码");
        // Both signs are needed: the code shows that the server handled the request, and 59 shows
        // that the button has started counting down.
        await player.Until(() => ShellStage.LastCodeFor(phone) is not null && player.Shows("59"), "the countdown");
        Assert.False(ShellScenes.Find<LoginRegister>()!.ValidateButtonCode!.Interactable);
        // The real code could happen to be 000000, and then the "wrong" code would log in, so
        // another one is used in that case.
        var wrong = ShellStage.LastCodeFor(phone) == "000000" ? "111111" : "000000";
        await player.Press("同意协议");
        await player.TypeInto("验证码", wrong);
        await player.Press("登录 / 注册");
        await player.Until(() => ShellStage.Toasts.Shown.Count > 0, "the refusal");
        Assert.False(GameStatic.IsLogin);
        // The code was requested before the tick, so this also shows that the request did not ask
        // for the agreement.
        Assert.DoesNotContain(GameConst.Login_Agreement, ShellStage.Toasts.Shown);
        Assert.True(ShellScenes.IsLoaded(Scene));

        // The countdown ends after a minute and the button reads as before.
        await player.Seconds(60.5f);
        Assert.True(player.Shows(GameConst.Login_GetCode));
        Assert.True(ShellScenes.Find<LoginRegister>()!.ValidateButtonCode!.Interactable);
    });

    /// <summary>A forgotten password is replaced with a type-2 code; the page closes and the new password logs in.</summary>
    [Fact]
    public Task ForgottenPasswordIsReplacedAndThenLogsIn() => Play(Scene, async player =>
    {
        const string phone = "13700000005";
        await Accept(player);
        await player.Press("密码登录");
        await player.Press("忘记密码");
        await player.Seconds(0.3f);
        await player.TypeInto("新密码手机号", phone);
        await player.Press("获取验证码");
        await player.Until(() => ShellStage.LastCodeFor(phone) is not null, "the password code");
        // The code is read back from the server, as it differs from run to run.
        await player.TypeInto("新密码验证码", ShellStage.LastCodeFor(phone)!);
        await player.TypeInto("新密码", "sun2024");
        await player.TypeInto("确认新密码", "sun2024");
        await player.Press("确定");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Login_PasswordSuccess), "the password change");
        await player.Seconds(0.4f);
        Assert.False(player.Shows("请再输入一次"));
        // Changing the password does not log the user in; the login below has to do that with the
        // new password.
        Assert.False(GameStatic.IsLogin);

        await player.Press("同意协议");
        await player.TypeInto("账号手机号", phone);
        await player.TypeInto("密码", "sun2024");
        // The field shows one mask character per letter: sun2024 has 7, so seven asterisks.
        Assert.Equal("*******", ShellScenes.Find<LoginRegister>()!.AccountTextPassword!.TextComponent!.Content);
        // The button is a toggle: the first press switches to a content type that shows plain
        // text, the second returns to the masked one.
        await player.Press("显示密码");
        Assert.Equal(InputContentType.EmailAddress, ShellScenes.Find<LoginRegister>()!.AccountTextPassword!.ContentType);
        await player.Press("显示密码");
        Assert.Equal(InputContentType.Password, ShellScenes.Find<LoginRegister>()!.AccountTextPassword!.ContentType);
        await player.Press("登录");
        await player.Until(() => GameStatic.IsLogin && ShellScenes.IsLoaded("HomePage"), "the password login");
        Assert.Equal(phone, GameStatic.User_phone);
    });

    /// <summary>Consent is stored and starts analytics once; a later entry does not ask again.</summary>
    [Fact]
    public Task ConsentIsStoredAndStartsAnalyticsOnce() => Play(Scene, async player =>
    {
        await ShellStage.Enter(player, Scene);
        var started = 0;
        // The counter has to replace the hook before consent is given, or the first start would be
        // missed.
        LoginStatement.StartAnalytics = () => started++;
        await player.Sees("温馨提示");
        await player.Press("同意");
        await player.Seconds(0.4f);
        Assert.Equal(1, Preferences.GetInt(GameConst.MyUserStatement));
        await player.Press("隐私声明");
        await player.Seconds(0.4f);
        Assert.False(player.Shows("温馨提示"));

        // A fresh entry of the scene: the statement stays closed, and a second consent starts nothing.
        Visoralumen.Engine.Scenes.SceneManager.Load(Scene);
        await player.Frames(3);
        await player.Seconds(0.4f);
        Assert.False(player.Shows("温馨提示"));
        // The statement is closed and has no button to press, so its handler is called directly.
        // The count must stay at 1, as consent is already stored.
        ShellScenes.Find<LoginStatement>()!.ButtonYes();
        Assert.Equal(1, started);
    });

    /// <summary>Each agreement is fetched from the content host into the text cache, and read from there next time.</summary>
    [Fact]
    public Task AgreementsAreFetchedAndCached() => Play(Scene, async player =>
    {
        await Accept(player);
        await player.Press("注销协议");
        await player.Until(() => player.Shows("注销协议（示例）"), "the write-off agreement");
        Assert.True(player.Shows("【示例文本】"));

        // The page is as tall as the text and starts at its top, so all of it can be scrolled to.
        var viewer = ShellScenes.Find<LoginPolicyAgreement>()!;
        // Layout needs a frame or two after the text arrives before its heights can be trusted.
        await player.Frames(2);
        Assert.True(viewer.TextPolicyAgreement!.RectTransform.Rect.Height >= viewer.TextPolicyAgreement.PreferredHeight);
        Assert.True(viewer.Scroll!.Content!.Rect.Height >= viewer.TextPolicyAgreement.PreferredHeight);
        // The content's offset is zero at the top, with one unit of tolerance for layout rounding.
        Assert.Equal(0f, viewer.Scroll.Content.AnchoredPosition.Y, 1f);
        // The cache is looked up by the full content address and the text file type, so the same
        // pair must have been used when the agreement was stored.
        Assert.True(OtherTool.IsFileExists(HttpsConfig.ResourceUrl + HttpsConfig.TextAsset + "lumiv_write_off.txt", DownloadFileType.TEXTFILE, out _));
        await player.Press("关闭协议");
        await player.Seconds(0.3f);
        await player.Press("服务协议");
        await player.Until(() => player.Shows("服务协议（示例）"), "the service agreement");
        // The same viewer shows each agreement, so the earlier text must be replaced and not kept
        // beside the new one.
        Assert.False(player.Shows("注销协议（示例）"));
    });
}
