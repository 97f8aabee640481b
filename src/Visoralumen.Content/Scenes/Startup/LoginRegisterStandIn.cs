namespace Visoralumen.Content.Scenes.Startup;

/// <summary>Stands for the login scene until it is built.</summary>
public sealed class LoginRegisterStandIn : StandInScene
{
    public override string Name => "LoginRegister";

    protected override string Title => "登录";

    protected override string Icon => "waving-hand";

    protected override string Message => "欢迎来到视觉训练！登录页面正在准备中。";
}
