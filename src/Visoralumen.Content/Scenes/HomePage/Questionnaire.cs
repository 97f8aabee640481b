using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Content.Scenes.ClassicCase;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The vision-label questionnaire for the parent: the kind of amblyopia (each choice named with its
/// index) and the child's age group, then "提交"; "以后再说" closes it until the next start.
/// </summary>
public static class Questionnaire
{
    public static readonly string[] Kinds = ["近视型弱视", "远视型弱视", "散光型弱视", "屈光参差型弱视", "我不知道"];

    public static HomeTypeChoice Build()
    {
        var choices = new EngineObject[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
            choices[i] = CaseLayers.Choice(i.ToString(CultureInfo.InvariantCulture), Kinds[i], 256, false);
        var grid = Kit.Grid(2, new Vector2(256, 92), 16, choices);
        grid.Name = "弱视类型";
        var group = grid.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;

        var age = Kit.Dropdown("年龄段", 528, true, HomeTypeChoice.AgeTexts);
        var submit = Kit.Button("提交", width: 528);
        var dialog = Kit.Dialog("孩子的眼睛情况", "告诉我们孩子的情况，方便为孩子安排合适的训练。",
            [grid, Kit.Labelled("孩子的年龄", age), submit], Kit.SecondaryButton("以后再说"));
        dialog.Name = "弱视问卷";
        var choice = dialog.AddComponent<HomeTypeChoice>();
        choice.DropdownAge = age;
        foreach (var c in choices)
        {
            var toggle = (Toggle)c;
            toggle.Group = group;
            toggle.CallsOnChange(choice, q => q.ToggleChoiceType(toggle));
        }

        submit.Calls(choice, q => q.ButtonUserVisionLabels());
        return choice;
    }
}
