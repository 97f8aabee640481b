using System.Collections;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The home scene's bottom bar of four tabs. Each change of a tab shows its panel and hides the
/// others, and remembers whether the Train tab is open, so that coming home from a game lands on
/// the Train tab again. Life cycle: none of its own; the tabs call <see cref="ToggleSet"/> and the
/// home start-up calls <see cref="InitToggleSet"/>.
/// </summary>
public sealed class HomeBottomType : Component
{
    [Required]
    public Toggle? ToggleHome;

    [Required]
    public Toggle? ToggleTrain;

    [Required]
    public Toggle? ToggleUser;

    [Required]
    public Toggle? ToggleRaster;

    [Required]
    public SceneObject? HomePage;

    [Required]
    public SceneObject? HomeTrain;

    [Required]
    public SceneObject? HomeUser;

    [Required]
    public SceneObject? HomeRaster;

    public void InitToggleSet()
    {
        if (GameStatic.IsTrain)
            StartRoutine(OpenTrain());
    }

    public void ToggleSet()
    {
        Show(HomePage, ToggleHome);
        Show(HomeTrain, ToggleTrain);
        Show(HomeUser, ToggleUser);
        Show(HomeRaster, ToggleRaster);
        GameStatic.IsTrain = ToggleTrain is { IsOn: true };
        if (GameStatic.IsTrain && HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.HomeTrain?.InitGameTypeList();
    }

    private static void Show(SceneObject? panel, Toggle? toggle)
    {
        if (panel is not null && toggle is not null && panel.Active != toggle.IsOn)
            panel.Active = toggle.IsOn;
    }

    private IEnumerator OpenTrain()
    {
        yield return Wait.Seconds(0.01f);
        if (ToggleTrain is not null)
            ToggleTrain.IsOn = true;
    }
}
