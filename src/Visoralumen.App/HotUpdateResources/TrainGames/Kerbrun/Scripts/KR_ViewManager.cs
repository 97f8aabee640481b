/*
 * Switches the scene between its views. OnShowView closes the current view, maps the requested
 * type to one of the view fields, activates that view's object, calls its OnShow and records it as
 * current for the next switch. A scene may leave fields unset for views it does not have; asking
 * for one of those logs an error.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// Shows one view of its scene at a time. Life cycle: each view manager becomes
/// <see cref="Instance"/> when it is created; showing a view closes the one shown first.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_ViewManager : Component
{
    private static KR_ViewManager? instance;

    public KR_HomeViewController? HomeViewController;
    public KR_DailyRewardViewController? DailyRewardViewController;
    public KR_LoadingViewController? LoadingViewController;
    public KR_IngameViewController? IngameViewController;
    public KR_EndGameViewController? EndGameViewController;
    public KR_CharacterViewController? CharacterViewController;
    public KR_ReviveViewController? ReviveViewController;
    public KR_BaseViewController? currentViewController;
    public KR_ViewType activeViewType;

    static KR_ViewManager() => EngineHost.OnReset(static () => instance = null);

    public static KR_ViewManager? Instance => instance is not null && instance.Alive() ? instance : null;

    public KR_ViewType ActiveViewType => activeViewType;

    public void OnShowView(KR_ViewType type)
    {
        // Skips the close when no view has been shown yet or the last one no longer exists.
        if (currentViewController.Alive())
            currentViewController!.OnClose();
        KR_BaseViewController? view = type switch
        {
            KR_ViewType.HOME_VIEW => HomeViewController,
            KR_ViewType.DAILY_REWARD_VIEW => DailyRewardViewController,
            KR_ViewType.LOADING_VIEW => LoadingViewController,
            KR_ViewType.INGAME_VIEW => IngameViewController,
            KR_ViewType.REVIVE_VIEW => ReviveViewController,
            KR_ViewType.ENDGAME_VIEW => EndGameViewController,
            KR_ViewType.CHARACTER_VIEW => CharacterViewController,
            _ => null,
        };
        if (view is null)
        {
            Log.Error($"Kerbrun: no view for {type} in this scene");
            return;
        }

        // Activated before OnShow, because a closed view may have switched its own object off, as
        // the revive view does.
        view.Owner.Active = true;
        view.OnShow();
        activeViewType = type;
        currentViewController = view;
    }

    /// <summary>
    /// Takes over without checking for an earlier manager, so the latest one created is used.
    /// </summary>
    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // Keeps an older manager that is destroyed late from clearing the newer one that has
        // replaced it.
        if (instance == this)
            instance = null;
    }
}
