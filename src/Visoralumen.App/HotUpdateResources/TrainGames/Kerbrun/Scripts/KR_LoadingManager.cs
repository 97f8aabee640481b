using System.Collections;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The loading scene's starter: shows the loading view, fills its bar in 48 steps of 0.01 s, then
/// loads the target scene (which survives scene loads in <see cref="targetScene"/>).
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_LoadingManager : Component
{
    public const string SceneName = "KerbrunLoading";

    public static string targetScene = string.Empty;

    static KR_LoadingManager() => EngineHost.OnReset(static () => targetScene = string.Empty);

    public static void SetTargetScene(string name) => targetScene = name;

    protected override void OnStart()
    {
        KR_ViewManager.Instance?.OnShowView(KR_ViewType.LOADING_VIEW);
        StartRoutine(CRLoad());
    }

    private IEnumerator CRLoad()
    {
        var amount = 0f;
        var view = KR_ViewManager.Instance?.LoadingViewController;
        do
        {
            yield return Wait.Seconds(0.01f);
            amount += 0.02f;
            view?.SetLoadingAmount(amount);
        }
        while (amount < 0.95f);
        if (string.IsNullOrEmpty(targetScene))
        {
            Log.Error("Kerbrun: the loading scene has no target");
            yield break;
        }

        SceneManager.Load(targetScene);
    }
}
