using System.Numerics;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>The kit's dropdown: a white button with the chosen option and an arrow, opening a scrolling list below or above it.</summary>
public static partial class Kit
{
    /// <summary>The height of one entry of an open dropdown's list, in units.</summary>
    public const float DropdownItemHeight = 96f;

    /// <summary>Rows an open dropdown list shows before it scrolls, when the caller does not say.</summary>
    public const int DropdownRows = 5;

    /// <summary>
    /// A dropdown whose list shows up to <see cref="DropdownRows"/> entries and hangs below it, or
    /// above it when <paramref name="opensUp"/> is set (for boxes low on the screen).
    /// </summary>
    public static Dropdown Dropdown(string name, float width, bool opensUp, params string[] options) =>
        Dropdown(name, width, DropdownRows, opensUp, options);

    /// <summary>
    /// A dropdown named <paramref name="name"/> showing the first of <paramref name="options"/>.
    /// Its list opens below it with up to <paramref name="visibleItems"/> entries at a time (more
    /// scroll); the chosen entry carries a tick. Bind it with <c>.Calls(target, (t, index) => t.Method(index))</c>.
    /// </summary>
    public static Dropdown Dropdown(string name, float width, int visibleItems, params string[] options) =>
        Dropdown(name, width, visibleItems, false, options);

    private static Dropdown Dropdown(string name, float width, int visibleItems, bool opensUp, string[] options)
    {
        var o = Box(name, MathF.Max(MinTouch, width), FieldHeight);
        var face = Face(o, Palette.Card, ButtonRadius, Palette.Outline);
        var caption = Text(string.Empty, TypeSize.Body, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: width - 120);
        caption.Owner.Name = "Caption";
        OneLine(caption);
        caption.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        Stretch(caption, 28, KitPictures.Lip, 84, 0);
        Place(o, Picture(KitPictures.Chevron(Pictures, Palette.Accent, 48), 48, 48, name: "Arrow"), new Vector2(1f, 0.5f), new Vector2(-28, KitPictures.Lip / 2));

        var shown = Math.Clamp(visibleItems, 1, Math.Max(1, options.Length));
        var (template, itemText) = DropdownList(width, (shown * DropdownItemHeight) + 16);
        template.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        template.AnchorMin = new Vector2(0f, opensUp ? 1f : 0f);
        template.AnchorMax = new Vector2(1f, opensUp ? 1f : 0f);
        template.Pivot = new Vector2(0.5f, opensUp ? 0f : 1f);
        template.SizeDelta = new Vector2(0, template.SizeDelta.Y);
        template.AnchoredPosition = new Vector2(0, opensUp ? 8 : -8);
        template.Owner.Active = false;

        var dropdown = Control<Dropdown>(o, face);
        dropdown.PressedScale = 1f;
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        dropdown.ItemText = itemText;
        foreach (var option in options)
            dropdown.Options.Add(new DropdownOption(option));
        dropdown.SetValueWithoutNotify(0);
        caption.Content = options.Length > 0 ? options[0] : string.Empty;
        return dropdown;
    }

    /// <summary>A label above a dropdown, as one part.</summary>
    public static SceneObject Labelled(string label, EngineObject part)
    {
        var size = SizeOf(part);
        var text = Text(label, TypeSize.Caption, Palette.InkSoft, bold: true, align: TextAnchor.MiddleLeft, width: size.X, height: 40);
        var column = Column(6, text, part);
        column.Name = label;
        return column;
    }

    /// <summary>Keeps an option on one line: a long one shrinks, down to the smallest type size, rather than wrap under itself.</summary>
    private static void OneLine(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = TypeSize.Smallest;
        text.MaxSize = text.FontSize;
    }

    /// <summary>The list a dropdown copies when it opens: a card with a clipped, scrolling view of one entry.</summary>
    private static (RectTransform Template, Text ItemText) DropdownList(float width, float height)
    {
        var list = Box("Template", width, height);
        Face(list, Palette.Card, 24, Palette.Outline).RaycastTarget = true;
        var view = list.AddChild("Viewport", rect: true);
        Stretch(view, 8, 8, 8, 8);
        view.AddComponent<RectMask2D>();
        view.AddComponent<Image>().Color = Color.Clear;
        var content = view.AddChild("Content", rect: true);
        var crt = content.RectTransform;
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = Vector2.One;
        crt.Pivot = new Vector2(0.5f, 1f);
        crt.SizeDelta = new Vector2(0, DropdownItemHeight);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;

        var item = content.AddChild("Item", rect: true);
        var irt = item.RectTransform;
        irt.AnchorMin = new Vector2(0, 1);
        irt.AnchorMax = Vector2.One;
        irt.Pivot = new Vector2(0.5f, 1f);
        irt.SizeDelta = new Vector2(0, DropdownItemHeight);
        var back = Plate(item, Palette.Soft, 20, "Back");
        var label = Text(string.Empty, TypeSize.Body, Palette.Ink, align: TextAnchor.MiddleLeft, width: width - 120);
        label.Owner.Name = "Label";
        OneLine(label);
        label.Owner.Transform.SetParent(item.Transform, keepWorld: false);
        Stretch(label, 24, 0, 80, 0);
        var tick = Place(item, Icon("check-mark", 44), new Vector2(1f, 0.5f), new Vector2(-20, 0));
        tick.Owner.Name = "Tick";
        var toggle = Control<Toggle>(item, back);
        toggle.Checkmark = tick;
        toggle.PressedScale = 1f;
        return (list.RectTransform, label);
    }
}
