/*
 * Builds the layers that lie over the case lists: the dialog with the large picture and a filter
 * screen for either kind of case. Screen stacks six labelled rows from Group, and Group makes each
 * option with Choice. An option's object is named with its index in the label array, so the order
 * of those arrays is part of what a filter means. Screen hands the six toggle groups to the
 * ClassicCaseScreen component, which the three buttons call.
 */
using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.ClassicCase;

/// <summary>The layers above the lists: the large picture of a case and the two filter screens.</summary>
public static class CaseLayers
{
    /// <summary>
    /// The position in the array is the option's code: "不限" is 0, "3~5岁" is 1 and "12岁+" is 4.
    /// Inserting or moving a label shifts the codes after it; the same holds for the arrays below.
    /// </summary>
    public static readonly string[] Ages = ["不限", "3~5岁", "6~8岁", "9~11岁", "12岁+"];
    public static readonly string[] AmblyopiaKinds = ["不限", "近视型", "远视型", "散光型", "参差型"];
    public static readonly string[] StrabismusKinds = ["不限", "内斜", "外斜", "上斜", "间歇外斜"];
    public static readonly string[] Eyes = ["不限", "单眼", "双眼"];
    public static readonly string[] TrainTimes = ["不限", "1月内", "1~3月", "3~6月", "半年+"];
    public static readonly string[] Severities = ["不限", "轻度", "中度", "重度"];
    public static readonly string[] Progresses = ["不限", "有改善", "明显改善", "基本恢复"];

    /// <summary>The large picture: a dialog whose loader fits the case's picture at its own proportions.</summary>
    public static LoadTextureUrl Detail(out SceneObject layer)
    {
        var holder = Kit.Box("大图", 528, 528);
        // The loader is returned apart from the layer because a card needs both: the layer to show
        // and the loader to fill.
        var loader = CaseLists.Pictures(holder, "大图框", 528, 528, Vector2.Zero);
        layer = Kit.Dialog("案例图片", null, [holder], Kit.Button("关闭", width: 300));
        layer.Name = "案例大图";
        return loader;
    }

    /// <summary>
    /// A filter screen over the whole window: six rows of choices, each choice named with its code
    /// (0 = any), and the reset, close and confirm buttons.
    /// </summary>
    public static ClassicCaseScreen Screen(int type, string[] kinds)
    {
        // Any type other than 2 gets the strabismus wording, and kinds is not checked against
        // type, so the caller must pass a matching pair.
        var title = type == 2 ? "筛选弱视案例" : "筛选斜视案例";
        var layer = Kit.Screen(title, Kit.PanelOrder, Palette.Background);
        var screen = layer.AddComponent<ClassicCaseScreen>();
        screen._type = type;

        screen.TogglesType = Group(type == 2 ? "弱视类型" : "斜视类型", kinds, out var kindRow);
        screen.TogglesAge = Group("年龄", Ages, out var ageRow);
        screen.TogglesEye = Group("单眼或双眼", Eyes, out var eyeRow);
        screen.TogglesTime = Group("训练时长", TrainTimes, out var timeRow);
        screen.TogglesDegree = Group("程度", Severities, out var degreeRow);
        screen.TogglesProgress = Group("进展", Progresses, out var progressRow);

        var reset = Kit.SecondaryButton("重置", width: 196, height: 96).Calls(screen, s => s.BtnReset());
        var close = Kit.SecondaryButton("取消", width: 196, height: 96).Calls(screen, s => s.SetActivePanel(type));
        var confirm = Kit.Button("确定", width: 196, height: 96).Calls(screen, s => s.BtnConfirm());
        // The three buttons take 3 * 196 + 2 * 26 = 640 units, which stays within the 660 of the
        // choice rows above them.
        var column = Kit.Column(18, Kit.Title(title, Palette.Ink), kindRow, ageRow, eyeRow, timeRow, degreeRow, progressRow, Kit.Row(26, reset, close, confirm));
        Kit.Center(layer, column);
        // Switched off last, once the rows and buttons are in place, so the screen starts hidden.
        layer.Active = false;
        return screen;
    }

    /// <summary>A labelled row of choices; the first ("不限") is on.</summary>
    private static ToggleGroup Group(string label, string[] labels, out SceneObject row)
    {
        const float width = 660f, spacing = 12f;
        // The choices share the width left after the gaps: five labels get (660 - 48) / 5 = 122.4
        // each, four get 156 and three get 212, so all rows end at the same edge. The array needs
        // at least one label.
        var each = (width - (spacing * (labels.Length - 1))) / labels.Length;
        var toggles = new EngineObject[labels.Length];
        for (var i = 0; i < labels.Length; i++)
            toggles[i] = Choice(i.ToString(CultureInfo.InvariantCulture), labels[i], each, i == 0);
        var choices = Kit.Row(spacing, toggles);
        choices.Name = label;
        var group = choices.AddComponent<ToggleGroup>();
        // The cast holds because Choice made each element. The toggles join the group with only
        // index 0 on, so it begins with exactly one choice selected.
        foreach (var t in toggles)
            ((Toggle)t).Group = group;
        row = Kit.Column(8, Kit.Text(label, TypeSize.Caption, Palette.InkSoft, bold: true, align: TextAnchor.MiddleLeft, width: width, height: 38), choices);
        return group;
    }

    /// <summary>One choice: white with an outline, orange with white text while on; its object carries the code.</summary>
    public static Toggle Choice(string code, string label, float width, bool on)
    {
        var o = Kit.Box(code, width, 92);
        var off = Kit.Face(o, Palette.Card, Kit.ButtonRadius, Palette.Outline);
        var onLook = o.AddChild("On", rect: true);
        Kit.Stretch(onLook);
        // The orange face takes no raycasts, so a press goes to the white face beneath it, which
        // is the toggle's target graphic.
        Kit.Face(onLook, Palette.Accent, Kit.ButtonRadius, shadow: false).RaycastTarget = false;
        var text = Kit.Text(label, TypeSize.Caption, on ? Palette.OnDark : Palette.Ink, bold: true, width: width - 8);
        // Parented after the "On" object, so the label comes later among the children than the
        // orange face. With keepWorld false it keeps its local placement, which Stretch then sets.
        text.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        Kit.Stretch(text, 4, KitPictures.Lip, 4, 0);
        var toggle = o.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        toggle.PressedScale = 0.93f;
        o.AddComponent<ClickSound>().Control = toggle;
        // Sets the starting state without notifying listeners. The look therefore has to be
        // matched by hand: onLook.Active here and the text colour chosen when the label was made.
        toggle.SetIsOnWithoutNotify(on);
        onLook.Active = on;
        var look = o.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = onLook;
        look.Label = text;
        look.LabelOn = Palette.OnDark;
        look.LabelOff = Palette.Ink;
        return toggle;
    }
}
