using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Controller;

/// <summary>
/// The login scene's controller. When created it registers itself and shows the privacy statement
/// unless it was accepted before; its small actions (statement again, password eye, code
/// countdown, panels) are bound to the pages' buttons. Lives as long as the login scene.
/// </summary>
public sealed class LoginControl : ComponentSingleton<LoginControl>
{
    [Required]
    public LoginStatement? Statement;

    protected override void OnCreate()
    {
        base.OnCreate();
        Statement?.OpenStatement();
    }

    public void ShowStatement() => Statement?.OpenStatement();

    public void SetInputFieldPassword(InputField input) => ShellActions.SwitchPassword(input);

    public void CodeCountdown(Button button) => ShellActions.CodeCountdown(this, button);

    public void OpenObject(SceneObject o) => ShellActions.Open(o);

    public void CloseObject(SceneObject o) => ShellActions.Close(o);
}
