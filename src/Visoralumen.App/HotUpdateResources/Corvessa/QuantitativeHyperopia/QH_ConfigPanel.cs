using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

/// <summary>
/// The drill's set-up page: picture set, distance, start and end level, eye and eye distance. Life
/// cycle: hides its warning when it starts; the start button checks that the end level is not below
/// the start level (else the warning shows for a second), then opens the drill page with the first
/// record and the levels from start to end.
/// </summary>
public sealed class QH_ConfigPanel : Component
{
    [Required]
    public Dropdown? VersionDropdown;

    [Required]
    public Dropdown? DistanceDropdown;

    /// <summary>Levels from the lowest up.</summary>
    [Required]
    public Dropdown? StartPlanDropdown;

    /// <summary>Levels from the highest down.</summary>
    [Required]
    public Dropdown? EndPlanDropdown;

    [Required]
    public Dropdown? EyeDropdown;

    [Required]
    public Dropdown? EyeDistanceDropdown;

    /// <summary>The range warning; its text comes from the scene.</summary>
    [Required]
    public Text? Text_Tip;

    [Required]
    public QH_DrillPanel? DrillPanel;

    public void But_Affirm()
    {
        if (VersionDropdown is null || DistanceDropdown is null || StartPlanDropdown is null || EndPlanDropdown is null
            || EyeDropdown is null || EyeDistanceDropdown is null || DrillPanel is null)
            return;
        var end = EndPlanDropdown.Options.Count - 1 - EndPlanDropdown.Value;
        var start = StartPlanDropdown.Value;
        if (end < start)
        {
            ShowRangeWarning();
            return;
        }

        var record = new QH_Data
        {
            VersionDropdown = Caption(VersionDropdown),
            DistanceDropdown = Caption(DistanceDropdown),
            PlanDropdown = Caption(StartPlanDropdown),
            EyeDropdown = Caption(EyeDropdown),
            EyeDistanceDropdown = Caption(EyeDistanceDropdown),
            DateTime = QH_Tool.PlaceholderTime,
        };
        var levels = new List<string>();
        for (var i = start; i <= end && i < StartPlanDropdown.Options.Count; i++)
            levels.Add(StartPlanDropdown.Options[i].Text);

        // The drill page empties its records when it opens, so it opens before it is handed the drill.
        DrillPanel.Owner.Active = true;
        DrillPanel.StartGameTran(VersionDropdown.Value, record, levels);
    }

    public void ButtonQuitTrain() => StartupGuard.SwitchScene("HomePage");

    protected override void OnStart()
    {
        if (Text_Tip is not null)
            Text_Tip.Owner.Active = false;
    }

    private static string Caption(Dropdown d) => d.Value >= 0 && d.Value < d.Options.Count ? d.Options[d.Value].Text : string.Empty;

    private void ShowRangeWarning()
    {
        if (Text_Tip is null || Text_Tip.Owner.Active)
            return;
        var tip = Text_Tip.Owner;
        tip.Active = true;
        Invoke(() => tip.Active = false, 1f);
    }
}
