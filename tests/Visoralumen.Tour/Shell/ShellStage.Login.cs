using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.Shell;

public static partial class ShellStage
{
    /// <summary>Sets the stage and opens a scene, as the launcher would.</summary>
    public static async Task Enter(Player player, string scene)
    {
        await Set();
        SceneManager.Load(scene);
        await player.Frames(3);
    }

    /// <summary>
    /// Logs in as <see cref="LogIn(Player, string, bool)"/> does and, unless asked to keep it, puts the
    /// vision questionnaire that a new account is shown off until later, as a parent in a hurry would.
    /// </summary>
    public static Task LogIn(Player player, string phone) => LogIn(player, phone, keepQuestionnaire: false);

    /// <summary>Asks for a code and logs in with it through the app's own requests, which opens the home page.</summary>
    public static Task LogIn(Player player, string phone, bool keepQuestionnaire) => LogIn(player, phone, LastCodeFor, keepQuestionnaire);

    /// <summary>Logs in with the code that <paramref name="codeFor"/> reads off the server's terminal.</summary>
    public static async Task LogIn(Player player, string phone, Func<string, string?> codeFor, bool keepQuestionnaire)
    {
        var sent = false;
        _ = ShellRequest.Post(string.Empty, HttpsConfig.SendCode, ShellRequest.ToJson(new LoginRegistConfig.SendCodePlugin { phone = phone, type = "1" }), _ => sent = true, null);
        await player.Until(() => sent && codeFor(phone) is not null, "the SMS code");
        _ = ShellRequest.Post("账号验证码登录\n", HttpsConfig.CodeRegistrLogin,
            ShellRequest.ToJson(new LoginRegistConfig.RegistrLoginPlugin { phone = phone, code = codeFor(phone)!, deviceType = "{}" }),
            static c => LoginDataManager.GetInstance().Init(c.TextContent), null, secretReply: true);
        await player.Until(() => GameStatic.IsLogin && ShellScenes.IsLoaded("HomePage"), "the login");
        await player.Frames(2);
        if (!keepQuestionnaire)
            await PutOffQuestionnaire(player);
    }

    /// <summary>Waits for the home record and closes the questionnaire with "以后再说" when it opened.</summary>
    public static async Task PutOffQuestionnaire(Player player)
    {
        await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the home record");
        await player.Frames(2);
        if (HomePageCtr.Instance!.HomeTypeChoice is { } questionnaire && questionnaire.Owner.ActiveInHierarchy)
        {
            await player.Press("以后再说");
            await player.Until(() => !questionnaire.Owner.ActiveInHierarchy, "the questionnaire put off");
        }
    }
}
