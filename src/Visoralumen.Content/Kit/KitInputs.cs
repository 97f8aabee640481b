using System.Numerics;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Typing and reading parts: input fields, tick boxes, links and scrolling pages.</summary>
public static partial class Kit
{
    /// <summary>
    /// An input field on a white rounded plate with an outline, with a grey hint while empty. Its
    /// object is named <paramref name="name"/>, which a player types into by. An icon, when given,
    /// stands at its left.
    /// </summary>
    public static InputField Input(string name, string hint, InputContentType type = InputContentType.Standard,
        int limit = 0, float width = ContentWidth - 80, string? icon = null)
    {
        const float height = 100f;
        var o = Box(name, width, height);
        var face = Face(o, Palette.Card, ButtonRadius, Palette.Track, shadow: false);
        var left = 28f;
        if (icon is not null)
        {
            Place(o, Icon(icon, 52), new Vector2(0f, 0.5f), new Vector2(24, 0));
            left = 92f;
        }

        var view = o.AddChild("Viewport", rect: true);
        Stretch(view, left, 8, 24, 8);
        view.AddComponent<RectMask2D>();
        var text = Text(string.Empty, TypeSize.Body, Palette.Ink, align: TextAnchor.MiddleLeft, width: width - left - 24);
        text.Wrap = false;
        text.Owner.Name = "Text";
        text.Owner.Transform.SetParent(view.Transform, keepWorld: false);
        Stretch(text);
        var placeholder = Text(hint, TypeSize.Body, Palette.InkSoft, align: TextAnchor.MiddleLeft, width: width - left - 24);
        placeholder.Wrap = false;
        placeholder.Owner.Name = "Placeholder";
        placeholder.Owner.Transform.SetParent(view.Transform, keepWorld: false);
        Stretch(placeholder);
        var field = o.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.CaretColor = Palette.Accent;
        field.CaretWidth = 3f;
        field.PressedScale = 1f;
        field.HighlightedColor = Color.White;
        return field;
    }

    /// <summary>
    /// A tick box with its label: the whole row is pressed; the box shows a green tick when on.
    /// Its object is named <paramref name="name"/>.
    /// </summary>
    public static Toggle Tick(string name, float size = MinTouch)
    {
        var o = Box(name, size, size);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var box = Center(o, Box("Box", 48, 48));
        Plate(box, Palette.Outline, 12, "Edge").RaycastTarget = false;
        var inner = Center(box, Box("Inner", 40, 40));
        Plate(inner, Palette.Card, 9, "Face").RaycastTarget = false;
        var on = Center(box, Icon("check-mark-button", 52)).Owner;
        on.Name = "On";
        var toggle = Control<Toggle>(o, hit);
        toggle.PressedScale = 0.9f;
        toggle.SetIsOnWithoutNotify(false);
        on.Active = false;
        var look = o.AddComponent<App.Kit.ToggleLook>();
        look.Toggle = toggle;
        look.On = on;
        return toggle;
    }

    /// <summary>A text that reads as a link: orange, with a pressable area of at least 88 units high.</summary>
    public static Button Link(string text, float size = TypeSize.Caption, float? width = null)
    {
        var label = Text(text, size, Palette.Accent, bold: true, width: width ?? ((text.Length * size) + 8), height: MinTouch);
        var o = label.Owner;
        o.Name = text;
        label.RaycastTarget = true;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = label;
        button.PressedScale = 0.94f;
        button.PressedColor = new Color(0.7f, 0.7f, 0.7f);
        return button;
    }

    /// <summary>
    /// A vertical scroll view of the given size whose content is a column that grows with what is
    /// put in it (<see cref="ScrollPage.Content"/>); drag or use the wheel to scroll.
    /// </summary>
    public static ScrollPage Scroll(string name, float width, float height, float spacing = 0f, float padding = 0f)
    {
        var o = Box(name, width, height);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        o.AddComponent<RectMask2D>();
        var scroll = o.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Elastic;
        var content = o.AddChild("Content", rect: true);
        var rt = content.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, height);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new RectPadding(padding, padding, padding, padding);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = rt;
        scroll.Viewport = o.RectTransform;
        return new ScrollPage(o, scroll, content);
    }
}
