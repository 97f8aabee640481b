using System.Globalization;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;

/// <summary>
/// The filter screen of one kind of case: six groups of toggles, each toggle named with its filter
/// code ("0", any, first). Life cycle: none of its own; the filter button opens and closes it,
/// confirming posts the chosen codes, resetting only switches every group back to "any".
/// </summary>
public sealed class ClassicCaseScreen : Component
{
    public int _type = ClassicCaseConfig.Amblyopia;

    [Required]
    public ToggleGroup? TogglesType;

    [Required]
    public ToggleGroup? TogglesAge;

    [Required]
    public ToggleGroup? TogglesEye;

    [Required]
    public ToggleGroup? TogglesTime;

    [Required]
    public ToggleGroup? TogglesDegree;

    [Required]
    public ToggleGroup? TogglesProgress;

    public void SetActivePanel(int index)
    {
        _type = index;
        if (!ClassicCaseCtr.Instance.Alive())
            return;
        if (Owner.Active)
            ClassicCaseCtr.Instance!.CloseObject(Owner);
        else
            ClassicCaseCtr.Instance!.OpenObject(Owner);
    }

    public void BtnConfirm()
    {
        var plugin = new ClassicCaseConfig.ClassicCasePlugin
        {
            type = _type,
            age = GetAllToggles(TogglesAge),
            typesOfAmblyopia = GetAllToggles(TogglesType),
            singleDoubleEyes = GetAllToggles(TogglesEye),
            trainTime = GetAllToggles(TogglesTime),
            severity = GetAllToggles(TogglesDegree),
            progress = GetAllToggles(TogglesProgress),
        };
        SetActivePanel(_type);
        if (ClassicCaseCtr.Instance.Alive())
            ClassicCaseCtr.Instance!.PostClassicCase(plugin);
    }

    public void BtnReset()
    {
        SetFirstOn(TogglesType);
        SetFirstOn(TogglesAge);
        SetFirstOn(TogglesEye);
        SetFirstOn(TogglesTime);
        SetFirstOn(TogglesDegree);
        SetFirstOn(TogglesProgress);
    }

    /// <summary>The code of the first toggle that is on, among the group's shown toggles in child order; 0 when none is.</summary>
    public static int GetAllToggles(ToggleGroup? group)
    {
        if (group is null)
            return 0;
        foreach (var toggle in group.Owner.GetComponentsInChildren<Toggle>())
        {
            if (toggle.IsOn)
                return int.TryParse(toggle.Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : 0;
        }

        return 0;
    }

    public static void SetAllTogglesOff(ToggleGroup? group)
    {
        if (group is null)
            return;
        foreach (var toggle in group.Owner.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.SetIsOnWithoutNotify(false);
    }

    private static void SetFirstOn(ToggleGroup? group)
    {
        if (group is null)
            return;
        var toggles = group.Owner.GetComponentsInChildren<Toggle>(includeInactive: true);
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].IsOn = i == 0;
    }
}
