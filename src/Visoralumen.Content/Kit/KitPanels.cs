using System.Globalization;
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Dialogs, toasts, tab bars, the top bar and a game's start, difficulty, settings and result panels.</summary>
public static partial class Kit
{
    /// <summary>The names of the three difficulties, easiest first.</summary>
    public static readonly string[] Difficulties = ["简单", "普通", "困难"];

    /// <summary>A dialog with a title and buttons; see <see cref="Dialog(string, string, Button[])"/>.</summary>
    public static SceneObject Dialog(string title, params Button[] buttons) => MakeDialog(title, null, buttons);

    /// <summary>
    /// A dialog: a card with a title, a message and buttons over a dimmed backdrop that takes every
    /// press behind it. It starts hidden; its <see cref="Panel"/> opens it with a fade, and each of
    /// its buttons closes it after the button's own calls. Up to two buttons stand side by side.
    /// </summary>
    public static SceneObject Dialog(string title, string message, params Button[] buttons) => MakeDialog(title, message, buttons);

    /// <summary>A dialog like <see cref="Dialog(string, string, Button[])"/> with more parts (links, a picture, an input) between the message and the buttons.</summary>
    public static SceneObject Dialog(string title, string? message, EngineObject[] parts, params Button[] buttons) => MakeDialog(title, message, buttons, parts);

    /// <summary>The dialog's panel, for binding a button that opens it: <c>.Calls(Kit.PanelOf(dialog), p => p.Open())</c>.</summary>
    public static Panel PanelOf(SceneObject layer) => layer.GetComponent<Panel>() ?? throw new ArgumentException($"{layer.Name} is not a kit panel.", nameof(layer));

    /// <summary>A toast layer: messages shown on a dark plate near the bottom for 1.8 seconds.</summary>
    public static Toast Toast()
    {
        var layer = Screen("Toast", ToastOrder);
        var plate = Place(layer, Box("Plate", 600, 112), new Vector2(0.5f, 0f), new Vector2(0, 200));
        Plate(plate, Palette.ToastPlate, 40, "Back").RaycastTarget = false;
        var label = Text(string.Empty, TypeSize.Body, Palette.OnDark, width: 560, height: 104);
        Center(plate, label);
        label.Wrap = true;
        plate.Active = false;
        var toast = layer.AddComponent<Toast>();
        toast.Plate = plate;
        toast.Label = label;
        return toast;
    }

    /// <summary>A bar of tabs (a toggle group); the first tab is on and its page shown, the other pages hidden.</summary>
    public static TabBar TabBar(params Tab[] tabs)
    {
        const float width = 720f, height = 140f;
        var bar = Box("TabBar", width, height);
        var back = Plate(bar, Palette.Card, 36, "Back");
        back.Sprite = KitPictures.Plate(Pictures, Palette.Card, 36);
        var group = bar.AddComponent<ToggleGroup>();
        var each = (width - 24) / tabs.Length;
        var list = new List<Toggle>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var o = Place(bar, Box(tab.Label, each, 124), new Vector2(0f, 0.5f), new Vector2(12 + (i * each), 0));
            var hit = o.AddComponent<Image>();
            hit.Color = Engine.Mathematics.Color.Clear;
            var onLook = o.AddChild("On", rect: true);
            Stretch(onLook, 8, 4, 8, 4);
            Plate(onLook, Palette.Accent, 28).RaycastTarget = false;
            Place(o, Icon(tab.Icon, 56), new Vector2(0.5f, 1f), new Vector2(0, -14));
            var label = Place(o, Text(tab.Label, TypeSize.Caption, Palette.Ink, bold: true, width: each - 8, height: 40), new Vector2(0.5f, 0f), new Vector2(0, 12));
            var toggle = Control<Toggle>(o, hit);
            toggle.Group = group;
            toggle.SetIsOnWithoutNotify(i == 0);
            onLook.Active = i == 0;
            label.Color = i == 0 ? Palette.OnDark : Palette.Ink;
            var look = o.AddComponent<ToggleLook>();
            look.Toggle = toggle;
            look.On = onLook;
            look.Label = label;
            look.LabelOn = Palette.OnDark;
            look.LabelOff = Palette.Ink;
            var page = tab.Page.GetComponent<Panel>() ?? tab.Page.AddComponent<Panel>();
            toggle.ValueChanged.Calls(page, (p, on) => p.SetShown(on));
            tab.Page.Active = i == 0;
            list.Add(toggle);
        }

        return new TabBar(bar, group, list);
    }

    /// <summary>
    /// The fixed top bar of a game: home at the top left, settings and sound at the top right, with
    /// an optional title between. Sound starts on and sets the listener volume.
    /// </summary>
    public static TopBar TopBar(string? title = null)
    {
        var layer = Screen("TopBar", BarOrder);
        var home = Place(layer, IconButton("主页", "house"), new Vector2(0f, 1f), new Vector2(24, -24));
        var settings = Place(layer, IconButton("设置", "gear"), new Vector2(1f, 1f), new Vector2(-24 - 104 - 20, -24));
        var sound = Place(layer, SoundButton(), new Vector2(1f, 1f), new Vector2(-24, -24));
        if (title is not null)
        {
            var plate = Place(layer, Box("Title", 360, 88), new Vector2(0.5f, 1f), new Vector2(0, -32));
            Plate(plate, Palette.Card, 44).RaycastTarget = false;
            Center(plate, Text(title, TypeSize.Heading, Palette.Ink, bold: true, width: 340));
        }

        return new TopBar(layer, home, settings, sound);
    }

    /// <summary>A game's start panel: title, picture and "开始游戏".</summary>
    public static StartPanel StartPanel(string title, string icon)
    {
        var titleText = Title(title);
        var picture = Icon(icon, 260);
        var start = Button("开始游戏");
        var layer = Layer("StartPanel", PanelOrder, dim: false, Card(560, 32, titleText, picture, start));
        layer.Active = true;
        return new StartPanel(layer, titleText, picture, start);
    }

    /// <summary>
    /// The difficulty dialog ("简单", "普通", "困难"); <paramref name="bind"/> gets each button with
    /// its difficulty (0 to 2) and adds its call: <c>(b, d) => b.Calls(game, g => g.StartGame(d))</c>.
    /// </summary>
    public static SceneObject DifficultyPanel(Func<Button, int, Button>? bind = null)
    {
        var buttons = new Button[Difficulties.Length];
        for (var d = 0; d < buttons.Length; d++)
        {
            var b = Button(Difficulties[d], d == 2 ? ButtonStyle.Accent : d == 1 ? ButtonStyle.Primary : ButtonStyle.Secondary);
            buttons[d] = bind is null ? b : bind(b, d);
        }

        return Dialog("选择难度", buttons);
    }

    /// <summary>A game's settings panel (hidden): the sound switch, "继续游戏" (closes it) and "返回菜单".</summary>
    public static SettingsPanel SettingsPanel()
    {
        var sound = Switch("声音", on: true, width: 440);
        var resume = Button("继续游戏");
        var menu = SecondaryButton("返回菜单");
        var layer = Layer("SettingsPanel", PanelOrder, dim: true, Card(540, 28, Heading("设置"), sound, resume, menu));
        var panel = PanelOf(layer);
        resume.Calls(panel, p => p.Close());
        var soundSwitch = layer.AddComponent<SoundSwitch>();
        soundSwitch.Toggle = sound;
        sound.Calls(soundSwitch, (s, on) => s.SetSound(on));
        return new SettingsPanel(layer, sound, resume, menu);
    }

    /// <summary>A game's result panel (hidden): "本场得分：{0}", "历史最佳：{0}", "再玩一次" and "返回菜单".</summary>
    public static ResultPanel ResultPanel(int score = 0, int best = 0)
    {
        var scoreText = Text(string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", score), TypeSize.Heading, Palette.Ink, bold: true, width: 460);
        var bestText = Text(string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", best), TypeSize.Body, Palette.InkSoft, width: 460);
        var again = Button("再玩一次");
        var back = SecondaryButton("返回菜单");
        var layer = Layer("ResultPanel", PanelOrder, dim: true, Card(540, 26, Icon("trophy", 150), scoreText, bestText, again, back));
        return new ResultPanel(layer, scoreText, bestText, again, back);
    }

    private static SceneObject MakeDialog(string title, string? message, Button[] buttons, EngineObject[]? extra = null)
    {
        const float width = 600f;
        var parts = new List<EngineObject> { Heading(title, width: width - 72) };
        if (message is not null)
            parts.Add(Paragraph(message, width - 72, align: TextAnchor.UpperCenter));
        if (extra is not null)
            parts.AddRange(extra);
        if (buttons.Length is > 0 and <= 2)
        {
            var w = (width - 72 - (Gap * (buttons.Length - 1))) / buttons.Length;
            foreach (var b in buttons)
                b.RectTransform.SizeDelta = new Vector2(w, b.RectTransform.SizeDelta.Y);
            parts.Add(Row(Gap, buttons));
        }
        else
        {
            parts.AddRange(buttons);
        }

        var layer = Layer(title, DialogOrder, dim: true, Card(width, 28, [.. parts]));
        var panel = PanelOf(layer);
        foreach (var b in buttons)
            b.Calls(panel, p => p.Close());
        return layer;
    }

    /// <summary>A hidden full-window layer with a fading panel, a backdrop that takes every press, and a card in its middle.</summary>
    private static SceneObject Layer(string name, int order, bool dim, SceneObject card)
    {
        var layer = Screen(name, order);
        var backdrop = Fill(layer, "Backdrop", dim ? Palette.Dim : Engine.Mathematics.Color.Clear);
        backdrop.RaycastTarget = true;
        Center(layer, card);
        var group = layer.AddComponent<CanvasGroup>();
        var panel = layer.AddComponent<Panel>();
        panel.Group = group;
        layer.Active = false;
        return layer;
    }

    private static Toggle SoundButton()
    {
        const float size = 104f;
        var o = Box("声音", size, size);
        var face = Face(o, Palette.Card, size / 2, Palette.Outline);
        var onIcon = Center(o, Icon("speaker-high-volume", size * 0.6f), new Vector2(0, KitPictures.Lip / 2));
        var offIcon = Center(o, Icon("muted-speaker", size * 0.6f), new Vector2(0, KitPictures.Lip / 2));
        var toggle = Control<Toggle>(o, face);
        toggle.SetIsOnWithoutNotify(true);
        offIcon.Owner.Active = false;
        var look = o.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = onIcon.Owner;
        look.Off = offIcon.Owner;
        var soundSwitch = o.AddComponent<SoundSwitch>();
        soundSwitch.Toggle = toggle;
        toggle.Calls(soundSwitch, (s, on) => s.SetSound(on));
        return toggle;
    }
}
