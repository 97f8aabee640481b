/*
 * Builds a single screen with a title bar, four pages and a tab bar. The toast and the dialog are
 * made before the pages because the page methods wire their buttons to them. Each page method
 * creates its controls, links them to a toast, panel or ValueLabel through Calls, and returns the
 * page object that the tab bar shows. Starting texts and fill amounts are set by hand here, so
 * they have to match the starting values of the controls that later change them.
 */
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Sampler;

/// <summary>
/// The sampler: every kit part on four tabbed pages that scroll, each control wired to something
/// that shows: buttons raise toasts, the dialog opens and closes, the slider moves a number and a
/// ring, the switch moves its knob, options light up, a card fades in and out, typing greets, the
/// password hides and shows, the dropdown names its choice, the list scrolls with its bar.
/// </summary>
public sealed class SamplerScene : ISceneDefinition
{
    public const string SceneName = "Sampler";

    /// <summary>
    /// The dropdown and its label both use this array, so a chosen index means the same fruit in
    /// both. The first entry also appears in the label's starting text.
    /// </summary>
    private static readonly string[] Fruits = ["苹果", "香蕉", "葡萄", "西瓜", "草莓", "橙子"];

    public string Name => SceneName;

    /// <summary>
    /// The context is not passed on, so pictures go to the store that Kit has current when this is
    /// called.
    /// </summary>
    public void Build(Scene scene, ContentContext ctx) => Build(scene);

    /// <summary>Builds the sampler with the kit's current picture store (memory, outside a content build).</summary>
    public void Build(Scene scene)
    {
        var screen = Kit.Screen("Sampler", Kit.PageOrder, Palette.Background);
        var toast = Kit.Toast();
        var dialog = Kit.Dialog("小提示", "看一会儿，就让眼睛休息一下，望望远处的绿树吧！", Kit.Button("知道了"));
        dialog.Name = "对话框";

        var title = Kit.Place(screen, Kit.Box("TitleBar", 720, 112), new Vector2(0.5f, 1f));
        // The plate is decoration, so it is kept from catching touches. The same is done for the
        // other plain faces and pictures on these pages that turn RaycastTarget off.
        Kit.Plate(title, Palette.Accent, 36, "Back").RaycastTarget = false;
        Kit.Center(title, Kit.Title("组件样本", Palette.OnDark), new Vector2(0, 4));

        // The order matters: the tabs below pick these pages by index.
        var pages = new[]
        {
            ButtonsPage(toast, dialog),
            ControlsPage(toast),
            PicturesPage(toast),
            TextPage(),
        };
        foreach (var page in pages)
        {
            Kit.Place(screen, page, new Vector2(0.5f, 1f));
            // The page is stretched after it has been placed on the screen. The insets of 148 and
            // 116 are both larger than the title bar's height of 112.
            Kit.Stretch(page, 0, 148, 0, 116);
        }

        var tabs = Kit.TabBar(
            new Tab("按钮", "video-game", pages[0]),
            new Tab("控件", "control-knobs", pages[1]),
            new Tab("图片", "framed-picture", pages[2]),
            new Tab("文字", "books", pages[3]));
        Kit.Place(screen, tabs.Bar, new Vector2(0.5f, 0f));
    }

    private static SceneObject ButtonsPage(Toast toast, SceneObject dialog)
    {
        var primary = Kit.Button("主要按钮", width: 286).Calls(toast, t => t.Show("你按了主要按钮"));
        var secondary = Kit.SecondaryButton("次要按钮", width: 286).Calls(toast, t => t.Show("你按了次要按钮"));
        var star = Kit.IconButton("星星", "glowing-star").Calls(toast, t => t.Show("闪闪亮的小星星"));
        var bell = Kit.IconButton("铃铛", "bell").Calls(toast, t => t.Show("叮铃铃"));
        var heart = Kit.IconButton("爱心", "red-heart", style: ButtonStyle.Primary).Calls(toast, t => t.Show("送你一颗爱心"));
        // The button works on the dialog's Panel component, not on the object. Just the opening is
        // wired here; the dialog's own button was handed to Kit.Dialog.
        var open = Kit.Button("打开对话框", ButtonStyle.Accent, width: 286).Calls(Kit.PanelOf(dialog), p => p.Open());
        var alert = Kit.Button("红色按钮", ButtonStyle.Alert, width: 286).Calls(toast, t => t.Show("这是一个醒目的按钮"));
        // Two buttons of 286 with a gap of 20 make 592, the same width as the switches and options
        // in the second card, so the edges line up.
        return Page(
            "按钮页",
            Kit.Card(Kit.ContentWidth, Kit.Heading("按钮"), Kit.Row(20, primary, secondary), Kit.Row(40, star, bell, heart), Kit.Row(20, open, alert)),
            Kit.Card(Kit.ContentWidth, 16, Kit.Switch("背景音乐", on: true, width: 592), Kit.Switch("震动提示", width: 592), Kit.Options(592, "小猫", "小狗", "小熊")));
    }

    private static SceneObject ControlsPage(Toast toast)
    {
        var volume = Kit.Text("音量：50", TypeSize.Body, Palette.Ink, bold: true, width: 300);
        // Track and ring have the same size and thickness, so the coloured part covers the track
        // exactly. The ring and the sun icon are children of the track, which is why the card
        // below receives ringBack alone.
        var ringBack = Kit.Picture(KitPictures.Ring(Kit.Pictures, Palette.Track, 200, 28), 200, 200, name: "RingBack");
        var ring = Kit.Picture(KitPictures.Ring(Kit.Pictures, Palette.Good, 200, 28), 200, 200, ImageType.Filled, "Ring");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.5f;
        Kit.Center(Kit.Of(ringBack), ring);
        Kit.Center(Kit.Of(ringBack), Kit.Icon("sun", 96));
        // The label component sits on the text it changes and also holds the ring, so one slider
        // event updates both. With a scale of 100 the starting value 0.5 reads as 50, matching the
        // text and the half-filled ring set above.
        var label = Kit.Of(volume).AddComponent<ValueLabel>();
        label.Label = volume;
        label.Format = "音量：{0}";
        label.Scale = 100;
        label.Fill = ring;
        var slider = Kit.Slider("音量", value: 0.5f, width: 560).Calls(label, (l, v) => l.ShowValue(v));

        var fading = Kit.Card(560, Kit.Row(24, Kit.Icon("butterfly", 96), Kit.Text("我会慢慢出现和消失", width: 360)));
        fading.Name = "渐隐卡片";
        // The group covers the card and all that is in it, so the panel can fade icon and text
        // together, over half a second.
        var group = fading.AddComponent<CanvasGroup>();
        var fade = fading.AddComponent<Panel>();
        fade.Group = group;
        fade.FadeSeconds = 0.5f;
        // The button stays outside the fading card; inside it, it would vanish along with the card
        // and could not bring it back.
        var fadeButton = Kit.SecondaryButton("淡入淡出", width: 270).Calls(fade, p => p.Switch());
        var hint = Kit.Button("显示提示", width: 270).Calls(toast, t => t.Show("提示会在一会儿后自己消失"));

        var chosen = Kit.Text("你选了：苹果", TypeSize.Body, Palette.Ink, bold: true, width: 560);
        var choice = Kit.Of(chosen).AddComponent<ValueLabel>();
        choice.Label = chosen;
        choice.Format = "你选了：{0}";
        // The label keeps its own copy of the names in the dropdown's order. Choosing index 2, for
        // example, has to give 葡萄 in both.
        choice.Choices = [.. Fruits];
        var dropdown = Kit.Dropdown("水果", 560, 4, Fruits).Calls(choice, (l, i) => l.ShowChoice(i));

        var greeting = Kit.Text("写下名字，我来问好", TypeSize.Body, Palette.InkSoft, width: 560);
        var greet = Kit.Of(greeting).AddComponent<ValueLabel>();
        greet.Label = greeting;
        greet.Format = "你好，{0}！";
        // This repeats the starting text, so clearing the name brings back the first prompt
        // instead of a greeting with no name.
        greet.EmptyText = "写下名字，我来问好";
        var name = Kit.Input("名字", "请输入你的名字", 560, limit: 12).Calls(greet, (l, text) => l.ShowEntry(text));
        var password = Kit.Password("密码", "请输入密码", 560, limit: 16);

        return Page(
            "控件页",
            Kit.Card(Kit.ContentWidth, Kit.Heading("滑块与进度环"), ringBack, volume, slider),
            Kit.Card(Kit.ContentWidth, Kit.Heading("下拉菜单"), dropdown, chosen),
            Kit.Card(Kit.ContentWidth, Kit.Heading("输入框"), name, greeting, password),
            Kit.Card(Kit.ContentWidth, Kit.Heading("渐变与提示"), fading, Kit.Row(20, fadeButton, hint)));
    }

    private static SceneObject PicturesPage(Toast toast)
    {
        var kinds = new (string Label, string Icon)[]
        {
            ("苹果", "red-apple"), ("西瓜", "watermelon"), ("小猫", "cat-face"),
            ("火箭", "rocket"), ("彩虹", "rainbow"), ("气球", "balloon"),
        };
        var tiles = new EngineObject[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // The message is made once per tile and captured by that tile's handler. Reading
            // kinds[i] inside the handler would use the loop's final i, 6, which is past the last
            // entry.
            var message = $"这是{kinds[i].Label}";
            tiles[i] = Kit.TileButton(kinds[i].Label, kinds[i].Icon, 176, 168).Calls(toast, t => t.Show(message));
        }

        // Three columns of 176 with two gaps of 20 come to 568 across, and the six tiles fill two
        // rows.
        var grid = Kit.Grid(3, new Vector2(176, 168), 20, tiles);

        var simple = Kit.Icon("teddy-bear", 120);
        var sliced = Kit.Box("九宫格", 160, 120);
        Kit.Face(sliced, Palette.Primary, 28).RaycastTarget = false;
        Kit.Center(sliced, Kit.Text("九宫格", TypeSize.Caption, Palette.Ink, bold: true, width: 150));
        var tiled = Kit.Picture(KitPictures.StarTile(Kit.Pictures, Palette.Soft, Palette.Outline, 40), 120, 120, ImageType.Tiled, "平铺");
        var raw = Kit.Box("照片", 160, 120);
        var rawImage = raw.AddComponent<RawImage>();
        // The picture is made at 320 by 240 and shown at 160 by 120, so the 4:3 shape is kept.
        // RawImage takes the texture directly.
        rawImage.Texture = KitPictures.Landscape(Kit.Pictures, 320, 240);
        rawImage.RaycastTarget = false;
        var kindsRow = Kit.Row(12, simple, sliced, tiled, raw);
        // The captions repeat the widths and the gap of the row above, 120, 160, 120 and 160 with
        // 12 between, so each stays under its picture. Changing a width there means changing it
        // here.
        var captions = Kit.Row(12, Caption("图片", 120), Caption("拉伸", 160), Caption("平铺", 120), Caption("照片", 160));

        return Page(
            "图片页",
            Kit.Card(Kit.ContentWidth, Kit.Heading("卡片与图标"), grid),
            Kit.Card(Kit.ContentWidth, 12, Kit.Heading("图片的种类"), kindsRow, captions));
    }

    private static SceneObject TextPage()
    {
        const string story = "小兔子每天早上都会去森林里散步。它看见高高的大树、红红的蘑菇，还有在花丛中飞来飞去的蝴蝶。" +
            "走累了，它就坐在小河边，看着远处的山，让眼睛好好休息。回家的路上，它把今天看到的一切都讲给妈妈听。";
        var items = new EngineObject[]
        {
            Kit.ListItem("sun", "早上好", "先做一做眼保健操", 480),
            Kit.ListItem("glass-of-milk", "喝杯牛奶", "早餐要吃饱", 480),
            Kit.ListItem("carrot", "吃点蔬菜", "胡萝卜对眼睛有好处", 480),
            Kit.ListItem("evergreen-tree", "看看远处", "望一望窗外的绿树", 480),
            Kit.ListItem("soccer-ball", "出去玩", "在太阳下跑一跑", 480),
            Kit.ListItem("books", "读一本书", "书要离眼睛远一点", 480),
            Kit.ListItem("toothbrush", "刷牙洗脸", "干干净净去睡觉", 480),
            Kit.ListItem("crescent-moon", "早点睡觉", "睡足了眼睛才明亮", 480),
        };
        // The list scrolls within a page that scrolls as well, so this page shows one scroll area
        // nested in another.
        return Page(
            "文字页",
            Kit.Card(Kit.ContentWidth, Kit.Heading("小故事"), Kit.Paragraph(story, 560)),
            Kit.Card(Kit.ContentWidth, 16, Kit.Heading("今日清单"), Kit.List("清单", 584, 480, items)));
    }

    private static Text Caption(string text, float width) => Kit.Text(text, TypeSize.Caption, Palette.InkSoft, width: width, height: 40);

    /// <summary>
    /// ScrollPage returns a component, while placing, stretching and the tabs work on the object
    /// that owns it.
    /// </summary>
    private static SceneObject Page(string name, params EngineObject[] cards) => Kit.ScrollPage(name, cards).Owner;
}
