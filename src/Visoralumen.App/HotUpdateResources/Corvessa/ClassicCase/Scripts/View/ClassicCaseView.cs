using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;

/// <summary>
/// The case library: one list and one filter screen for each kind of case. Life cycle: none of its
/// own; the controller chooses the first kind at start, the kind buttons and the filter button call
/// the rest, and each reply shows the list of the chosen kind.
/// </summary>
public sealed class ClassicCaseView : Component
{
    public int _type = ClassicCaseConfig.Amblyopia;

    [Required]
    public ClassicCaseList? StrabismusList;

    [Required]
    public ClassicCaseList? AmblyopiaList;

    [Required]
    public ClassicCaseScreen? StrabismusScreen;

    [Required]
    public ClassicCaseScreen? AmblyopiaScreen;

    /// <summary>Shows a kind and asks for all of its cases, whatever the filter screens show.</summary>
    public void ButSetClassicCaseType(int type)
    {
        _type = type;
        if (ClassicCaseCtr.Instance.Alive())
            ClassicCaseCtr.Instance!.PostClassicCase(new ClassicCaseConfig.ClassicCasePlugin { type = type });
    }

    public void InitPanel()
    {
        if (StrabismusList is not null)
            StrabismusList.Owner.Active = _type == ClassicCaseConfig.Strabismus;
        if (AmblyopiaList is not null)
            AmblyopiaList.Owner.Active = _type == ClassicCaseConfig.Amblyopia;
        var shown = _type == ClassicCaseConfig.Strabismus ? StrabismusList : _type == ClassicCaseConfig.Amblyopia ? AmblyopiaList : null;
        shown?.InitPanel();
    }

    public void ButScreening()
    {
        if (_type == ClassicCaseConfig.Strabismus)
            StrabismusScreen?.SetActivePanel(ClassicCaseConfig.Strabismus);
        else if (_type == ClassicCaseConfig.Amblyopia)
            AmblyopiaScreen?.SetActivePanel(ClassicCaseConfig.Amblyopia);
    }
}
