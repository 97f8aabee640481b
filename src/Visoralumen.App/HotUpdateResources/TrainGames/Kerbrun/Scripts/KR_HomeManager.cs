using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The home scene's starter: shows the home view when the scene starts.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_HomeManager : Component
{
    public const string SceneName = "KerbrunHome";

    protected override void OnStart() => KR_ViewManager.Instance?.OnShowView(KR_ViewType.HOME_VIEW);
}
