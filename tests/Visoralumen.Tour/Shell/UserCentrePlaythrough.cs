/*
 * Takes one account from its first login to its write-off, mostly through the home page's User
 * tab, each part starting from the state the last one left. Run hands the first login's SMS code
 * to ChangePassword, which uses it to recognise the newer one and ends logged out on the login
 * scene, where LogInWithPassword takes over. After the write-off, Run puts the old token back by
 * hand to see it refused, then logs in afresh. The toasts are cleared only by Set at the start, so
 * Toasts.Has is also true for an earlier toast with the same text; several waits therefore also
 * ask for something on the page or in the stored data.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// A parent in the user centre against the real server: answers the questionnaire, closes the
/// promotional popup, changes the nickname and the avatar, sends feedback, clears the caches, looks at
/// the customer-service picture, changes the password by SMS code and logs in with it, then writes the
/// account off, after which its old token is refused and a fresh login recovers.
/// </summary>
public sealed class UserCentrePlaythrough : IPlaythrough
{
    /// <summary>
    /// The questionnaire is expected right after the first login, so this number must not have an
    /// account on the process's server yet; the other playthroughs use other numbers.
    /// </summary>
    public const string Phone = "13700002468";
    public const string NewPassword = "moon2025";

    /// <summary>The home page's User tab and its dialogs; the picture prefix.</summary>
    public string Scene => "UserCentre";

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        // The questionnaire is kept because answering it is the first step; the shorter overload
        // would press it away.
        await ShellStage.LogIn(player, Phone, keepQuestionnaire: true);
        // Read now, because LastCodeFor gives only the latest code and the password change will
        // print another for the same phone.
        var loginCode = ShellStage.LastCodeFor(Phone);
        await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the home record");
        await player.Sees("孩子的眼睛情况");
        await player.Seconds(0.4f);
        await player.Picture("questionnaire");
        await player.Press("远视型弱视");
        await player.Choose("年龄段", "6~8岁");
        await player.Press("提交");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_UserVisionLabelsSuccess) && !player.Shows("孩子的眼睛情况"), "the answered questionnaire");

        // Answered, the questionnaire stays away on the next entry; the day's popup shows instead, and one press closes it.
        Engine.Scenes.SceneManager.Load("HomePage");
        await player.Frames(3);
        await player.Until(() => HomePageCtr.Instance is { Manager: not null } && player.Shows("去看看"), "the promotional popup");
        await player.Seconds(0.5f);
        await player.Picture("popup");
        await player.Press("关闭活动");
        await player.Until(() => !player.Shows("去看看"), "the closed popup");
        // Looked at only after the home record has loaded and the popup has come and gone, so the
        // questionnaire has had its chance to open.
        if (player.Shows("孩子的眼睛情况"))
            throw new PlaythroughException("HomePage: the answered questionnaire opened again.");
        await player.Seconds(5.5f);
        await player.Picture("carousel");

        await player.Press("我的");
        await player.Sees(Phone);
        await player.Press("改昵称");
        // The first save is made with the field empty: it must bring the hint and leave the dialog
        // open for the name typed next.
        await player.Press("保存昵称");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_NickName) && player.Shows("修改昵称"), "the empty-nickname hint");
        await player.TypeInto("昵称", "小星星");
        await player.Seconds(0.3f);
        await player.Picture("nickname");
        await player.Press("保存昵称");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_NickNameSuccess) && player.Shows("小星星"), "the new nickname");
        await player.Seconds(0.4f);

        await player.Press("换头像");
        await player.Press("头像3");
        await player.Seconds(0.3f);
        await player.Picture("avatars");
        await player.Press("用这个头像");
        // The buttons count from one and the stored index from zero, so 头像3 is stored as 2. The
        // default of -1 keeps a missing entry from passing for an avatar.
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_HeadSpriteSuccess) && Preferences.GetInt(GameConst.MyUserInfoHeadSprite, -1) == 2, "the new avatar");
        await player.Seconds(0.4f);
        await player.Picture("profile");

        await player.Press("意见反馈");
        // Sent empty first, which must only bring the hint; the dialog has to stay open, since the
        // message is typed into it next.
        await player.Press("提交");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_ReportNull), "the empty-feedback hint");
        await player.TypeInto("留言", "希望多一些小动物的游戏");
        await player.Seconds(0.3f);
        await player.Picture("feedback");
        await player.Press("提交");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_ReportSuccess) && !player.Shows("谢谢你的意见"), "the feedback sent");
        await player.Seconds(0.4f);

        await ClearCaches(player);

        // The update check hands the app-store address to the system; a desktop has no store, and says so.
        await player.Press("检查更新");
        await player.Until(
            () => ShellStage.Toasts.Has(OutsideLink.CannotOpen)
                || (Engine.Platform.Services.Opener is Engine.Platform.HeadlessServices h && h.Opened.Exists(u => u.Scheme == "market")),
            "the update check");

        await player.Press("联系客服");
        var qr = ShellScenes.Find<HomeWeChatImg>()!;
        await player.Until(() => qr.ImageProducts!.Owner.Active, "the customer-service picture");
        await player.Seconds(0.4f);
        await player.Picture("service");
        await player.Press("关闭");
        await player.Seconds(0.4f);

        await ChangePassword(player, loginCode);
        await LogInWithPassword(player);

        await player.Press("我的");
        await player.Press("注销账号");
        await player.Seconds(0.4f);
        await player.Picture("write-off");
        // Copied before the confirmation, because the logout that follows ends the login state and
        // the token is needed again below.
        var oldToken = GameStatic.User_token;
        await player.Press("确定注销");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Home_UserWriteOffSuccess) && !GameStatic.IsLogin && ShellScenes.IsLoaded("LoginRegister"), "the write-off and logout");

        // The written-off account's token is refused as an expired login; logging in again recovers.
        GameStatic.User_token = oldToken;
        // With the token and this flag restored, the app acts as logged in while the server no
        // longer knows the account.
        GameStatic.IsLogin = true;
        // The counter runs on from Set, so the refusal is measured as one more than the value
        // before the request.
        var expired = ShellStage.Toasts.Expired;
        // The reply is not awaited; the refusal shows through StartupGuard's panels, where the
        // recorder counts the expired-login dialog.
        _ = WebRequestTask.PostJson(new HttpFromConfig { Name = "首页\n", Url = HttpsConfig.FormalUrl + HttpsConfig.UserHomePage });
        await player.Until(() => ShellStage.Toasts.Expired == expired + 1, "the refused token");
        // The recorder only counts the dialog and has no button to press, so the app's own logout
        // is called directly to clear the login and return to the login scene.
        App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model.LoginDataManager.GetInstance().DeleteMyUserInfoGameStatic();
        await player.Until(() => !GameStatic.IsLogin && ShellScenes.IsLoaded("LoginRegister"), "the login scene");
        await ShellStage.LogIn(player, Phone);
        await player.Sees("你好，小勇士！");
    }

    /// <summary>
    /// Puts a file in each of the five cache folders, then empties three with their own buttons and
    /// the other two by ticking their rows. It starts on the User tab and closes its dialog at the
    /// end, so Run can go on from there.
    /// </summary>
    private static async Task ClearCaches(Player player)
    {
        foreach (var folder in new[]
        {
            PathStatic.PersistentDataPath.ASSETBUNDLE, PathStatic.PersistentDataPath.VIDEOFILE, PathStatic.PersistentDataPath.AUDIOFILE,
            PathStatic.PersistentDataPath.TEXTUREFILE, PathStatic.PersistentDataPath.TEXTFILE,
        })
        {
            // Every folder gets a file first; otherwise the checks for empty folders could pass
            // without anything having been cleared.
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "sample.bin"), new byte[3000]);
        }

        await player.Press("清理缓存");
        await player.Sees("缓存共占用");
        // 3000 bytes divided by 1024 is 2.9297, shown as 2.93 KB, the size of a folder holding
        // only its sample. The five samples together come to 14.65 KB, so this is a row's size and
        // not the total.
        await player.Sees("2.93 KB");
        await player.Seconds(0.4f);
        await player.Picture("cache");
        // The folder is read straight after the press, with no wait, so the clearing has to be
        // finished by the time Press returns.
        foreach (var (button, folder) in new[] { ("视频清理", PathStatic.PersistentDataPath.VIDEOFILE), ("音频清理", PathStatic.PersistentDataPath.AUDIOFILE), ("资源包清理", PathStatic.PersistentDataPath.ASSETBUNDLE) })
        {
            await player.Press(button);
            if (Directory.GetFiles(folder).Length != 0)
                throw new PlaythroughException($"HomePage: {button} left files in its folder.");
        }

        await player.Press("选择图片");
        await player.Press("选择文本");
        await player.Press("清理所选");
        // The two counts are added, so the sum is zero only when both folders are empty.
        if (Directory.GetFiles(PathStatic.PersistentDataPath.TEXTUREFILE).Length + Directory.GetFiles(PathStatic.PersistentDataPath.TEXTFILE).Length != 0)
            throw new PlaythroughException("HomePage: clearing the ticked rows left files.");
        var cache = ShellScenes.Find<HomeClearCache>()!;
        // By now all five folders have been cleared, so the total must be back at zero, and the
        // ticks must have been taken off with the clearing.
        if (cache.TextTotalSize!.Content != "0 B" || cache.Toggles.Exists(t => t.IsOn))
            throw new PlaythroughException($"HomePage: after clearing, the total shows {cache.TextTotalSize.Content}.");
        await player.Picture("cache-cleared");
        await player.Press("关闭");
        await player.Seconds(0.3f);
    }

    /// <summary>
    /// Tries the form three times: empty, with passwords that differ, and filled in correctly.
    /// Success logs the user out, so the caller must log in again before using the home page.
    /// </summary>
    private static async Task ChangePassword(Player player, string? loginCode)
    {
        await player.Press("修改密码");
        await player.Press("确认修改");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Login_Password), "the empty-password hint");
        await player.Press("获取验证码");
        // The phone already has its login code on the terminal, so a code being there proves
        // nothing; it must differ from that one. The 59 shows that the countdown has begun.
        await player.Until(() => ShellStage.LastCodeFor(Phone) is { } c && c != loginCode && player.Shows("59"), "the password code and its countdown");
        await player.TypeInto("短信验证码", ShellStage.LastCodeFor(Phone)!);
        await player.TypeInto("新密码", NewPassword);
        // Leaves off the last character, so seven of the eight are typed and the two fields
        // differ.
        await player.TypeInto("确认新密码", NewPassword[..^1]);
        await player.Press("确认修改");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Login_PasswordFalse), "the mismatch hint");
        // Typing adds to what the field holds, so the missing last character alone completes it;
        // the next check makes sure the field now holds the whole password.
        await player.TypeInto("确认新密码", NewPassword[^1..]);
        if (ShellScenes.Find<HomeUserView>()!.PasswordTextPasswor2!.Text is var typed && typed != NewPassword)
            throw new PlaythroughException($"HomePage: the second password field holds \"{typed}\" after the correction.");
        await player.Seconds(0.3f);
        await player.Picture("password");
        await player.Press("确认修改");
        await player.Until(() => ShellStage.Toasts.Has(GameConst.Login_PasswordSuccess) && ShellScenes.IsLoaded("LoginRegister") && !GameStatic.IsLogin, "the changed password and the logout");
        // Run saved a nickname earlier, so finding none here shows that the logout removed it from
        // the preferences.
        if (Preferences.Has(GameConst.MyUserInfoNickName))
            throw new PlaythroughException("HomePage: the nickname survived the logout.");
    }

    /// <summary>
    /// Must start on the login scene. The logout brings the privacy statement back, so it is
    /// accepted again before the form can be used, and the agreement tick is set separately because
    /// logging in without it only brings a reminder.
    /// </summary>
    private static async Task LogInWithPassword(Player player)
    {
        await player.Sees("温馨提示");
        await player.Seconds(0.4f);
        await player.Press("同意");
        await player.Seconds(0.4f);
        await player.Press("密码登录");
        await player.Seconds(0.3f);
        await player.TypeInto("账号手机号", Phone);
        await player.TypeInto("密码", NewPassword);
        await player.Press("同意协议");
        await player.Press("登录");
        await player.Until(() => GameStatic.IsLogin && ShellScenes.IsLoaded("HomePage"), "the login with the new password");
        // The popup opens again after this login and has to be closed here, because Run goes
        // straight on to the User tab.
        await player.Until(() => HomePageCtr.Instance is { Manager: not null } && player.Shows("去看看"), "the popup after the new login");
        await player.Press("关闭活动");
        await player.Until(() => !player.Shows("去看看"), "the closed popup");
    }
}
