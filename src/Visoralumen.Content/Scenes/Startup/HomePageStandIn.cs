namespace Visoralumen.Content.Scenes.Startup;

/// <summary>Stands for the home page until it is built.</summary>
public sealed class HomePageStandIn : StandInScene
{
    public override string Name => "HomePage";

    protected override string Title => "首页";

    protected override string Icon => "house";

    protected override string Message => "欢迎回来！首页正在准备中。";
}
