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

    /// <summary>Asks for a code and logs in with it through the app's own requests, which opens the home page.</summary>
    public static async Task LogIn(Player player, string phone)
    {
        var sent = false;
        _ = ShellRequest.Post(string.Empty, HttpsConfig.SendCode, ShellRequest.ToJson(new LoginRegistConfig.SendCodePlugin { phone = phone, type = "1" }), _ => sent = true, null);
        await player.Until(() => sent && LastCodeFor(phone) is not null, "the SMS code");
        _ = ShellRequest.Post("账号验证码登录\n", HttpsConfig.CodeRegistrLogin,
            ShellRequest.ToJson(new LoginRegistConfig.RegistrLoginPlugin { phone = phone, code = LastCodeFor(phone)!, deviceType = "{}" }),
            static c => LoginDataManager.GetInstance().Init(c.TextContent), null, secretReply: true);
        await player.Until(() => GameStatic.IsLogin && ShellScenes.IsLoaded("HomePage"), "the login");
        await player.Frames(2);
    }
}
