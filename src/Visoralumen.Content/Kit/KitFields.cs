using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Text entry in the kit's look: input fields and password fields.</summary>
public static partial class Kit
{
    /// <summary>The height of a field or a dropdown, in units.</summary>
    public const float FieldHeight = 104f;

    /// <summary>
    /// A one-line input field on a white plate with an orange outline: the text in ink, a quieter
    /// placeholder while it is empty, an orange caret. Its object is named <paramref name="name"/>,
    /// by which a player types into it. Bind it with <c>.Calls(target, (t, text) => t.Method(text))</c>.
    /// </summary>
    public static InputField Input(string name, string placeholder = "", float width = ContentWidth - 80,
        InputContentType type = InputContentType.Standard, int limit = 0) =>
        MakeField(name, placeholder, width, type, limit, 0);

    /// <summary>
    /// A password field: its characters show as dots until the eye switch at its right end
    /// (named "显示密码") is turned on, and again when it is turned off.
    /// </summary>
    public static PasswordField Password(string name, string placeholder = "", float width = ContentWidth - 80, int limit = 0)
    {
        const float eye = MinTouch;
        var field = MakeField(name, placeholder, width, InputContentType.Password, limit, eye + 8);
        field.AsteriskChar = '●';
        var o = field.Owner;
        var reveal = Place(o, Box("显示密码", eye, eye), new Vector2(1f, 0.5f), new Vector2(-8, 0));
        var face = Face(reveal, Palette.Soft, eye / 2, shadow: false);
        var shown = Center(reveal, Icon("eye", eye * 0.6f));
        var hidden = Center(reveal, Icon("see-no-evil-monkey", eye * 0.6f));
        var toggle = Control<Toggle>(reveal, face);
        toggle.SetIsOnWithoutNotify(false);
        shown.Owner.Active = false;
        var look = reveal.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = shown.Owner;
        look.Off = hidden.Owner;
        var revealer = reveal.AddComponent<PasswordReveal>();
        revealer.Field = field;
        toggle.Calls(revealer, (r, on) => r.SetShown(on));
        return new PasswordField(field, toggle);
    }

    private static InputField MakeField(string name, string placeholder, float width, InputContentType type, int limit, float reserveRight)
    {
        var o = Box(name, MathF.Max(MinTouch, width), FieldHeight);
        var face = Face(o, Palette.Card, 24, Palette.Outline, shadow: false);

        // The text slides inside a clipped area, so a long entry never spills over the outline.
        var area = o.AddChild("Text Area", rect: true);
        Stretch(area, 28, 10, 24 + reserveRight, 10);
        area.AddComponent<RectMask2D>();
        var hint = Text(placeholder, TypeSize.Body, Palette.InkSoft, align: TextAnchor.MiddleLeft, width: width);
        hint.Owner.Name = "Placeholder";
        hint.Owner.Transform.SetParent(area.Transform, keepWorld: false);
        Stretch(hint);
        var text = Text(string.Empty, TypeSize.Body, Palette.Ink, align: TextAnchor.MiddleLeft, width: width);
        text.Owner.Name = "Text";
        text.Owner.Transform.SetParent(area.Transform, keepWorld: false);
        Stretch(text);
        var field = Control<InputField>(o, face);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.CaretColor = Palette.Accent;
        field.CaretWidth = 3f;
        field.SelectionColor = new Color(1f, 0.76f, 0.2f, 0.45f);
        field.PressedScale = 1f;
        field.PressedColor = Palette.Soft;
        return field;
    }
}
