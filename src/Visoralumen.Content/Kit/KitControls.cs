using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Controls in the kit's look: buttons, icon buttons, switches, options and sliders.</summary>
public static partial class Kit
{
    /// <summary>
    /// A rounded button with its text: at least 88 units on each side, tinted and shrunk while
    /// pressed. Its object is named after the text. Bind it with <c>.Calls(target, t => t.Method())</c>.
    /// </summary>
    public static Button Button(string text, ButtonStyle style = ButtonStyle.Primary, float width = 440, float height = 104)
    {
        var (fill, outline, ink) = Colors(style);
        var o = Box(text, MathF.Max(MinTouch, width), MathF.Max(MinTouch, height));
        var face = Face(o, fill, ButtonRadius, outline);
        var label = Text(text, TypeSize.Button, ink, bold: true, width: o.RectTransform.SizeDelta.X - 24);
        label.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        Stretch(label, 12, KitPictures.Lip, 12, 0);
        return Control<Button>(o, face);
    }

    /// <summary>A white button with an orange outline.</summary>
    public static Button SecondaryButton(string text, float width = 440, float height = 104) =>
        Button(text, ButtonStyle.Secondary, width, height);

    /// <summary>A round button showing an icon; its object is named <paramref name="name"/>, which a player presses by.</summary>
    public static Button IconButton(string name, string icon, float size = 104, ButtonStyle style = ButtonStyle.Secondary)
    {
        var (fill, outline, _) = Colors(style);
        size = MathF.Max(MinTouch, size);
        var o = Box(name, size, size);
        var face = Face(o, fill, size / 2, outline);
        Center(o, Icon(icon, size * 0.6f), new Vector2(0, KitPictures.Lip / 2));
        return Control<Button>(o, face);
    }

    /// <summary>A button with an icon above its text, for cards and menus.</summary>
    public static Button TileButton(string text, string icon, float width = 200, float height = 200)
    {
        var o = Box(text, MathF.Max(MinTouch, width), MathF.Max(MinTouch, height));
        var face = Face(o, Palette.Card, CardRadius, Palette.Outline);
        const float top = 18, labelHeight = 44, labelBottom = 14 + KitPictures.Lip;

        // On a short tile the picture shrinks rather than run into the label.
        var iconSize = MathF.Min(MathF.Min(width, height) * 0.48f, height - top - labelBottom - labelHeight - 6);
        Place(o, Icon(icon, iconSize), new Vector2(0.5f, 1f), new Vector2(0, -top));
        Place(o, Text(text, TypeSize.Caption, Palette.Ink, bold: true, width: width - 16, height: labelHeight), new Vector2(0.5f, 0f), new Vector2(0, labelBottom));
        return Control<Button>(o, face);
    }

    /// <summary>
    /// A labelled switch on a plate: the whole row is pressed; the knob sits right on a green track
    /// when on, left on a sand track when off. Its object is named after the label.
    /// </summary>
    public static Toggle Switch(string label, bool on = false, float width = ContentWidth - 80)
    {
        var o = Box(label, width, 96);
        var plate = Plate(o, Palette.Soft, 24);
        Place(o, Text(label, TypeSize.Body, Palette.Ink, align: TextAnchor.MiddleLeft, width: width - 190), new Vector2(0f, 0.5f), new Vector2(28, 0));
        var track = Place(o, Box("Switch", 120, 64), new Vector2(1f, 0.5f), new Vector2(-24, 0));
        var onLook = track.AddChild("On", rect: true);
        Stretch(onLook);
        Plate(onLook, Palette.Good, 32, "Track");
        Knob(onLook, new Vector2(1f, 0.5f), new Vector2(-6, 0));
        var offLook = track.AddChild("Off", rect: true);
        Stretch(offLook);
        Plate(offLook, Palette.Track, 32, "Track");
        Knob(offLook, new Vector2(0f, 0.5f), new Vector2(6, 0));
        var toggle = Control<Toggle>(o, plate);
        toggle.SetIsOnWithoutNotify(on);
        onLook.Active = on;
        offLook.Active = !on;
        var look = o.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = onLook;
        look.Off = offLook;
        return toggle;
    }

    /// <summary>
    /// A row of options of which one is chosen (a toggle group): the chosen one is orange with
    /// white text, the others white with an outline. The first is chosen at the start.
    /// </summary>
    public static ToggleGroup Options(float width, params string[] labels)
    {
        const float spacing = 16f;
        var each = (width - (spacing * (labels.Length - 1))) / labels.Length;
        var toggles = new EngineObject[labels.Length];
        for (var i = 0; i < labels.Length; i++)
            toggles[i] = Option(labels[i], each, 96, i == 0);
        var row = Row(spacing, toggles);
        row.Name = "Options";
        var group = row.AddComponent<ToggleGroup>();
        foreach (var t in toggles)
            ((Toggle)t).Group = group;
        return group;
    }

    /// <summary>A slider on a rounded track with a round knob, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Slider Slider(string name, float min = 0, float max = 1, float value = 0.5f, float width = ContentWidth - 80)
    {
        const float h = 32f, knob = 64f;
        var o = Box(name, width, MinTouch);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = o.AddChild("Track", rect: true);
        Stretch(track, 0, (MinTouch - h) / 2, 0, (MinTouch - h) / 2);
        Plate(track, Palette.Track, h / 2, "Back").RaycastTarget = false;

        // The fill and the knob move within the track less its round ends.
        var area = track.AddChild("Area", rect: true);
        Stretch(area, h / 2, 0, h / 2, 0);
        var fill = area.AddChild("Fill", rect: true);
        Stretch(fill);
        var fillRt = fill.RectTransform;
        fillRt.SizeDelta = new Vector2(h, 0);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = KitPictures.Plate(Pictures, Palette.Good, h / 2);
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;
        var handle = area.AddChild("Knob", rect: true);
        var handleRt = handle.RectTransform;
        handleRt.SizeDelta = new Vector2(knob, knob);
        Face(handle, Palette.Card, knob / 2, Palette.Outline).RaycastTarget = false;
        var slider = o.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRt;
        slider.HandleRect = handleRt;
        slider.TargetGraphic = handle.GetComponentInChildren<Image>(includeInactive: true);
        slider.PressedScale = 1f;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    private static Toggle Option(string label, float width, float height, bool on)
    {
        var o = Box(label, width, MathF.Max(MinTouch, height));
        var off = Face(o, Palette.Card, ButtonRadius, Palette.Outline);
        var onLook = o.AddChild("On", rect: true);
        Stretch(onLook);
        Face(onLook, Palette.Accent, ButtonRadius, shadow: false).RaycastTarget = false;
        var text = Text(label, TypeSize.Button, on ? Palette.OnDark : Palette.Ink, bold: true, width: width - 16);
        text.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        Stretch(text, 8, KitPictures.Lip, 8, 0);
        var toggle = Control<Toggle>(o, off);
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

    private static void Knob(SceneObject parent, Vector2 anchor, Vector2 offset)
    {
        var k = Place(parent, Box("Knob", 52, 52), anchor, offset);
        Plate(k, Palette.Card, 26, "Face").RaycastTarget = false;
    }

    private static T Control<T>(SceneObject o, Graphic target)
        where T : Selectable, new()
    {
        var c = o.AddComponent<T>();
        c.TargetGraphic = target;
        c.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        c.HighlightedColor = new Color(0.97f, 0.97f, 0.97f);
        c.PressedScale = 0.93f;
        if (c is Engine.UI.Button or Toggle)
            o.AddComponent<ClickSound>().Control = c;
        return c;
    }

    private static (Color Fill, Color? Outline, Color Ink) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => (Palette.Card, Palette.Outline, Palette.Ink),
        ButtonStyle.Accent => (Palette.Accent, null, Palette.OnDark),
        ButtonStyle.Alert => (Palette.Alert, null, Palette.OnDark),
        _ => (Palette.Primary, null, Palette.Ink),
    };
}
