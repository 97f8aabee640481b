/*
 * Builds a training scene of three full-screen layers from Kit parts and wires their buttons to
 * the components that run them. The set-up screen carries QH_ConfigPanel and starts visible; the
 * drill and history layers each carry a Panel and start inactive. The config component is made
 * first because the drill page's home button calls it, and both other layers are made before the
 * set-up card, whose records button opens the history panel. After building, control lies with
 * QH_ConfigPanel, QH_DrillPanel and QH_HistoryPanel, which work through the references handed to
 * them here.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;
using Visoralumen.App.Kit;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Vision;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.QuantitativeHyperopia;

/// <summary>
/// The hyperopia drill: the set-up page (picture set, distance, start and end level, eye, eye
/// distance), the drill page (a white page with the picture at its true size, the right, wrong, step
/// and mode buttons and "结束训练") and the history page (a scrolling table of the stored records).
/// </summary>
public sealed class QuantitativeHyperopiaScene : ISceneDefinition
{
    public const string SceneName = "QuantitativeHyperopia";

    /// <summary>The name the loading panel shows.</summary>
    public const string DisplayName = "远视量化训练";

    /// <summary>
    /// The options appear in the dropdown in this order, so moving an entry changes which index
    /// stands for which distance.
    /// </summary>
    public static readonly string[] Distances = ["一米（小）", "二米（中）", "三米（大）"];

    public static readonly string[] Eyes = ["双眼", "左眼", "右眼"];

    public static readonly string[] EyeDistances = ["一米", "二米", "三米"];

    public string Name => SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // The page builders reach Kit.Pictures and the other Kit helpers without being passed a
        // context, so the whole build has to run inside this scope.
        using (Kit.Use(ctx))
            Build(scene);
    }

    /// <summary>
    /// Expects a Kit.Use scope to be open already, as the overload above arranges.
    /// </summary>
    public void Build(Scene scene)
    {
        var screen = Kit.Screen("QuantitativeHyperopia", Kit.PageOrder, Palette.Background);
        var config = screen.AddComponent<QH_ConfigPanel>();
        var bar = TitleBar(screen, DisplayName);
        Kit.Place(bar, Kit.IconButton("主页", "house", 88).Calls(config, c => c.ButtonQuitTrain()), new Vector2(0f, 0.5f), new Vector2(16, 0));

        // The drill page takes config for its home button and gives back its own component, so the
        // two can reach each other.
        var drillLayer = DrillPage(config, out var drill);
        config.DrillPanel = drill;
        var history = HistoryPage();

        // List.Reverse works in place, so the end levels are reversed in a copy and the start
        // levels keep the order of LevelCaptions. The same index therefore means different levels
        // in the two dropdowns: with captions A, B, C, index 0 is A as the start level but C as
        // the end level, and end index i is caption Count - 1 - i.
        var levels = new List<string>(QH_Tool.LevelCaptions);
        var descending = new List<string>(levels);
        descending.Reverse();
        config.VersionDropdown = Kit.Dropdown("视标", 290, false, Optotypes.SetNames);
        config.DistanceDropdown = Kit.Dropdown("距离", 290, false, Distances);
        config.StartPlanDropdown = Kit.Dropdown("开始视力", 290, false, [.. levels]);
        config.EndPlanDropdown = Kit.Dropdown("结束视力", 290, false, [.. descending]);
        config.EyeDropdown = Kit.Dropdown("眼睛", 290, false, Eyes);
        config.EyeDistanceDropdown = Kit.Dropdown("眼距", 290, false, EyeDistances);
        var tip = Kit.Text("结束视力不能低于开始视力", TypeSize.Body, Palette.Alert, bold: true, width: 560, height: 44);
        config.Text_Tip = tip;
        // The card's column measures this fixed slot and not the tip inside it, so the rows below
        // stay put whether or not the tip is showing.
        var tipSlot = Kit.Box("TipSlot", 560, 44);
        Kit.Center(tipSlot, tip);
        var start = Kit.Button("开始训练", width: 290).Calls(config, c => c.But_Affirm());
        var records = Kit.SecondaryButton("训练记录", width: 290).Calls(Kit.PanelOf(history), p => p.Open());

        // Both cards stand whole above the window's bottom edge: the gaps are kept tight.
        var setup = Kit.Card(Kit.ContentWidth, 10,
            Kit.Heading("训练设置"),
            Kit.Row(20, Kit.Labelled("视标", config.VersionDropdown), Kit.Labelled("距离", config.DistanceDropdown)),
            Kit.Row(20, Kit.Labelled("开始视力", config.StartPlanDropdown), Kit.Labelled("结束视力", config.EndPlanDropdown)),
            Kit.Row(20, Kit.Labelled("眼睛", config.EyeDropdown), Kit.Labelled("眼距", config.EyeDistanceDropdown)),
            tipSlot,
            Kit.Row(20, start, records));
        var help = Kit.Card(Kit.ContentWidth, 8,
            Kit.Row(16, Kit.Icon("straight-ruler", 64), Kit.Heading("怎样训练", width: 480)),
            Kit.Paragraph("让孩子站在选好的距离外看屏幕，图片按真实大小显示。自动模式每隔几秒换一张；手动模式里，孩子说对了按“看对了”，说错了按“看错了”。结束后，记录会保存在“训练记录”里。", 560, TypeSize.Caption, Palette.InkSoft));
        var page = Kit.Column(16, setup, help);
        page.Name = "ConfigPage";
        // The title bar is 112 high, so an offset of 128 leaves a gap of 16 under it.
        Kit.Place(screen, page, new Vector2(0.5f, 1f), new Vector2(0, -128));
        _ = drillLayer;
    }

    private static SceneObject TitleBar(SceneObject layer, string title)
    {
        // The title is 420 wide in a bar of 720, which leaves 150 on either side. The widest
        // button put there, the history page's back button, starts at 16 and is 130 wide, so it
        // ends at 146, just clear of the title.
        var bar = Kit.Place(layer, Kit.Box("TitleBar", 720, 112), new Vector2(0.5f, 1f));
        Kit.Plate(bar, Palette.Accent, 36, "Back").RaycastTarget = false;
        Kit.Center(bar, Kit.Title(title, Palette.OnDark, width: 420), new Vector2(0, 4));
        return bar;
    }

    /// <summary>The drill page: white from edge to edge, so the picture is black on white.</summary>
    private static SceneObject DrillPage(QH_ConfigPanel config, out QH_DrillPanel drill)
    {
        var layer = Kit.Screen("DrillPage", Kit.PanelOrder, Color.White);
        var panel = layer.AddComponent<Panel>();
        drill = layer.AddComponent<QH_DrillPanel>();
        var d = drill;

        var title = Kit.Place(layer, Kit.Heading(string.Empty, Palette.Ink, width: 440), new Vector2(0.5f, 1f), new Vector2(0, -40));
        var tip = Kit.Place(layer, Kit.Text("请孩子说出图片的样子或开口方向", TypeSize.Body, Palette.InkSoft, width: 660, height: 48), new Vector2(0.5f, 1f), new Vector2(0, -112));
        Kit.Place(layer, Kit.IconButton("主页", "house", 88).Calls(config, c => c.ButtonQuitTrain()), new Vector2(0f, 1f), new Vector2(24, -24));
        var picture = Kit.Center(layer, Kit.Box("OnlyImage", 100, 100), new Vector2(0, 80));
        var image = picture.AddComponent<Image>();
        // The picture is there to be looked at, so it is kept from taking pointer hits.
        image.RaycastTarget = false;

        var right = Kit.Button("看对了", ButtonStyle.Primary, 300).Calls(d, x => x.TrueOrFalseOnClick(true));
        var wrong = Kit.Button("看错了", ButtonStyle.Alert, 300).Calls(d, x => x.TrueOrFalseOnClick(false));
        var back = Kit.SecondaryButton("上一张", 200).Calls(d, x => x.DownOrTopOnClick(false));
        var forward = Kit.SecondaryButton("下一张", 200).Calls(d, x => x.DownOrTopOnClick(true));
        var mode = ModeButton(d, out var modeLabel, out var modeIcon);
        // Ending goes through the panel's Close and calls nothing on the drill component directly,
        // so work due at the end has to hang on the closing.
        var end = Kit.SecondaryButton("结束训练", 300).Calls(panel, p => p.Close());
        // The three button rows are stacked from the bottom edge in steps of 120: 24, 144 and 264.
        Kit.Place(layer, Kit.Row(20, right, wrong), new Vector2(0.5f, 0f), new Vector2(0, 264));
        Kit.Place(layer, Kit.Row(20, back, mode, forward), new Vector2(0.5f, 0f), new Vector2(0, 144));
        Kit.Place(layer, end, new Vector2(0.5f, 0f), new Vector2(0, 24));

        drill.Text_Self = modeLabel;
        drill.Title = title;
        drill.Text_Tip = tip;
        drill.OnlyImage = image;
        drill.Img_Self = modeIcon;
        // The order matters: the second icon is the one the mode button starts with, next to the
        // Auto caption.
        drill.OnlyImageSprites = [KitPictures.Icon(Kit.Pictures, "backhand-index-pointing-right", 56), KitPictures.Icon(Kit.Pictures, "play-button", 56)];
        // But_Top is the step back, which passes false, and But_Down is the step forward, which
        // passes true.
        drill.But_Top = back.Owner;
        drill.But_Down = forward.Owner;
        drill.But_True = right.Owner;
        drill.But_False = wrong.Owner;
        // Skins follow the order of Optotypes.SetNames, which also fills the picture set dropdown,
        // so option i and Skins[i] are the same set.
        for (var set = 0; set < Optotypes.SetNames.Length; set++)
            drill.Skins.Add(new QH_DrillPanel.Skin { Name = QH_Tool.GetSkinName(set), Sprites = Optotypes.Set(Kit.Pictures, set) });
        layer.Active = false;
        return layer;
    }

    private static Button ModeButton(QH_DrillPanel drill, out Text label, out Image icon)
    {
        var button = Kit.Button(QH_DrillPanel.Auto, ButtonStyle.Accent, 200);
        button.Owner.Name = "模式";
        label = button.Owner.GetComponentInChildren<Text>()!;
        // The icon starts at 20 and is 48 wide, so it ends at 68 and an inset of 76 leaves 8
        // before the caption. The lip is left out of the caption's area, and the icon is raised by
        // half the lip to sit level with it.
        Kit.Stretch(label, 76, KitPictures.Lip, 12, 0);
        label.Alignment = TextAnchor.MiddleLeft;
        icon = Kit.Place(button.Owner, Kit.Icon("play-button", 48), new Vector2(0f, 0.5f), new Vector2(20, KitPictures.Lip / 2));
        button.Calls(drill, x => x.ButtonSelfOnClick());
        return button;
    }

    /// <summary>The history page: a header over a scrolling table, or a card saying there is nothing yet.</summary>
    private static SceneObject HistoryPage()
    {
        var layer = Kit.Screen("HistoryPage", Kit.PanelOrder + 1, Palette.Background);
        var panel = layer.AddComponent<Panel>();
        var history = layer.AddComponent<QH_HistoryPanel>();
        var bar = TitleBar(layer, "训练记录");
        Kit.Place(bar, Kit.SecondaryButton("返回", 130, 88).Calls(panel, p => p.Close()), new Vector2(0f, 0.5f), new Vector2(16, 0));

        // Header, table and rows share this width, so the header captions line up with the
        // columns; the rightmost cell ends at 500 + 176 = 676.
        const float width = 680f;
        var header = Kit.Place(layer, Kit.Box("Header", width, 100), new Vector2(0.5f, 1f), new Vector2(0, -128));
        Kit.Plate(header, Palette.Accent, 24).RaycastTarget = false;
        Cells(header, Palette.OnDark, true, "序号", "视标", "距离", "视力", "眼睛", "眼距", "翻看", "看对", "看错", "时间");

        var view = Kit.Place(layer, Kit.Box("Table", width, 1000), new Vector2(0.5f, 1f), new Vector2(0, -240));
        var viewRt = view.RectTransform;
        // These anchors replace the fixed height of 1000 given above: the table now stretches with
        // the layer, from 240 below its top to 24 above its bottom. The header ends at 128 + 100 =
        // 228, which leaves a gap of 12. They must be set after Kit.Place, which sets its own.
        viewRt.AnchorMin = new Vector2(0.5f, 0f);
        viewRt.AnchorMax = new Vector2(0.5f, 1f);
        viewRt.OffsetMin = new Vector2(-width / 2, 24);
        viewRt.OffsetMax = new Vector2(width / 2, -240);
        view.AddComponent<RectMask2D>();
        // An invisible image gives the pointer something to hit over the whole viewport, so a drag
        // can also start in the gaps between rows.
        view.AddComponent<Image>().Color = Color.Clear;
        var content = view.AddChild("Content", rect: true);
        var crt = content.RectTransform;
        // Anchored and pivoted at the top edge, the content grows downwards as rows are added and
        // the first row stays at the top.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = Vector2.One;
        crt.Pivot = new Vector2(0.5f, 1);
        crt.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // The fitter takes its height from the layout group, which gives the scroll its range:
        // three rows of 100 with gaps of 10 make 320.
        var fit = content.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Content = crt;
        scroll.Viewport = viewRt;

        var row = Kit.Box("Row", width, 100);
        Kit.Plate(row, Palette.Card, 20).RaycastTarget = false;
        var element = row.AddComponent<LayoutElement>();
        element.PreferredHeight = 100;
        // Ten null entries become empty texts in Cells, so the template has all its cells ready to
        // be filled.
        Cells(row, Palette.Ink, false, new string[10]);
        // The template hangs on the layer and not in the content, so the column never lays it out
        // as a record.
        Kit.Place(layer, row, new Vector2(0.5f, 0f));
        row.Active = false;

        var empty = Kit.Card(560, 16,
            Kit.Icon("spiral-notepad", 140),
            Kit.Heading("还没有训练记录"),
            Kit.Paragraph("做完一次远视量化训练，这里就会列出每个视力等级的翻看次数和对错。", 480, TypeSize.Caption, Palette.InkSoft, TextAnchor.UpperCenter));
        empty.Name = "NoData";
        Kit.Place(layer, empty, new Vector2(0.5f, 1f), new Vector2(0, -260));

        history.RowTemplate = row;
        history.Image_NoData = empty;
        history.Content = content;
        layer.Active = false;
        return layer;
    }

    /// <summary>
    /// The ten cells of a row in two lines: number, set, distance and level above; eye, eye distance,
    /// stepped, right, wrong and time below. The texts are the row's only texts, in record order.
    /// </summary>
    private static void Cells(SceneObject row, Color ink, bool header, params string[] texts)
    {
        (float X, float W, bool Top)[] cells =
        [
            (14, 60, true), (80, 150, true), (236, 170, true), (412, 190, true),
            (80, 80, false), (164, 80, false), (248, 84, false), (336, 78, false), (418, 78, false), (500, 176, false),
        ];
        // The cell table sets the count, so texts needs at least ten entries; a shorter array
        // throws and extra entries are ignored.
        for (var i = 0; i < cells.Length; i++)
        {
            var (x, w, top) = cells[i];
            var t = Kit.Text(texts[i] ?? string.Empty, TypeSize.Caption, ink, bold: header || i == 0, align: TextAnchor.MiddleLeft, width: w, height: 40);
            // Without wrapping, a long value stays on its own line and does not run down into the
            // cells beneath.
            t.Wrap = false;
            t.Owner.Name = "Cell" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Cells are 40 high in a row of 100: the upper line covers 8 to 48 and the lower 52 to
            // 92, leaving 4 between them and 8 at either edge.
            Kit.Place(row, t, new Vector2(0f, 1f), new Vector2(x, top ? -8 : -52));
        }
    }
}
