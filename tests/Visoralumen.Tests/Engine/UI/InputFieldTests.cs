/*
 * Exercises a one-line text field through queued keyboard, text, clipboard and pointer events. The
 * constructor builds a new field for each test case, and the tests focus it with a click before
 * typing. Type and Keys push events and step the engine, so their effects can be asserted on the
 * next line. Text and events are read from the field, while the caret is located in the drawn
 * vertices by CaretX and compared with a position worked out from glyph widths by Width.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Tests.Engine.UI;

public sealed class InputFieldTests : UITest
{
    /// <summary>
    /// The field under test and its two texts: label shows the value, or its mask, and placeholder
    /// shows while the value is empty.
    /// </summary>
    private readonly InputField field;
    private readonly UIText label;
    private readonly UIText placeholder;

    /// <summary>A 400 x 80 field centred at (360, 640); its text spans x 170..550.</summary>
    public InputFieldTests()
    {
        var o = Box(CanvasObject, "Field", 360, 640, 400, 80);
        o.AddComponent<Image>();
        o.AddComponent<RectMask2D>();
        label = Inset(o, "Text");
        placeholder = Inset(o, "Placeholder");
        placeholder.Content = "请输入";
        field = o.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        EngineHost.Step();
    }

    [Fact]
    public void TypedChineseEditsAtTheCaretAndEnterSubmits()
    {
        var changes = new List<string>();
        var ends = new List<string>();
        var submits = new List<string>();
        field.ValueChanged.Add(changes.Add);
        field.EndEdit.Add(ends.Add);
        field.Submit.Add(submits.Add);

        Click(new Vector2(360, 640));
        Assert.True(field.IsFocused);
        // Focus alone does not hide the placeholder; the first typed text does.
        Assert.True(placeholder.Enabled);
        Type("你好");
        Assert.Equal("你好", field.Text);
        Assert.Equal("你好", label.Content);
        Assert.False(placeholder.Enabled);

        // The caret is drawn after the text, where the next character goes.
        Assert.Equal(170 + Width("你好"), CaretX(), 1f);

        // The edits run 你好, 你们好, A你们好, A你们, 你们. Moving the caret raises no change, so the list
        // checked further down holds just the edits.
        Keys(Key.Left);
        Type("们");
        Keys(Key.Home);
        Type("A");
        Keys(Key.End, Key.Backspace);
        Assert.Equal("A你们", field.Text);
        Keys(Key.Home, Key.Delete);
        Assert.Equal("你们", field.Text);
        Keys(Key.Right);
        Assert.Equal(1, field.CaretPosition);
        Assert.Equal(170 + Width("你"), CaretX(), 1f);

        // A press at the left edge puts the caret first.
        Click(new Vector2(172, 640));
        Assert.Equal(0, field.CaretPosition);
        Type("我");
        Assert.Equal("我你们", field.Text);

        // Ctrl+A and typing replaces everything.
        InputQueue.Push(new InputEvent(InputEventKind.KeyDown, Key: Key.Control));
        Keys(Key.A);
        InputQueue.Push(new InputEvent(InputEventKind.KeyUp, Key: Key.Control));
        Assert.True(field.IsAllSelected);
        Type("好的");
        Assert.Equal("好的", field.Text);

        Keys(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["好的"], submits);
        Assert.Equal(["好的"], ends);
        // A typed string counts as one change, and so does replacing the selection: no empty
        // string appears before the last entry.
        Assert.Equal(["你好", "你们好", "A你们好", "A你们", "你们", "我你们", "好的"], changes);

        // Without the keyboard typing goes nowhere; a press elsewhere ends an edit.
        Type("x");
        Assert.Equal("好的", field.Text);
        Click(new Vector2(360, 640));
        // The click landed right of the short text, which puts the caret at its end, so 啊 is
        // appended.
        Type("啊");
        Click(new Vector2(700, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(["好的", "好的啊"], ends);
    }

    [Fact]
    public void APasswordIsMaskedAndItsValueKept()
    {
        field.ContentType = InputContentType.Password;
        field.AsteriskChar = '●';
        Click(new Vector2(360, 640));
        Type("ab密码1");
        Assert.Equal("ab密码1", field.Text);
        // One mask character stands for each of the five characters, Chinese or Latin.
        Assert.Equal("●●●●●", label.Content);

        // Switching to plain entry shows the text.
        field.ContentType = InputContentType.EmailAddress;
        EngineHost.Step();
        Assert.Equal("ab密码1", label.Content);
    }

    /// <summary>
    /// A limit of 0 means no limit. For numbers a minus counts only at the start and a decimal
    /// point only once, so -1.2.3 becomes -1.23. With a limit the text is cut after filtering:
    /// 验证码123 keeps four characters.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Phone, 0, "1a3-8 5", "1385")]
    [InlineData(InputContentType.Standard, 4, "验证码123", "验证码1")]
    [InlineData(InputContentType.Phone, 11, "138001380001234", "13800138000")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12-3.4", "-1234")]
    [InlineData(InputContentType.DecimalNumber, 0, "-1.2.3", "-1.23")]
    [InlineData(InputContentType.Alphanumeric, 0, "ab c_9号", "abc9")]
    public void TypingAndPastingPassTheFilterAndTheLimit(InputContentType type, int limit, string input, string expected)
    {
        field.ContentType = type;
        field.CharacterLimit = limit;
        Click(new Vector2(360, 640));
        Type(input);
        Assert.Equal(expected, field.Text);

        // The same text pasted with Ctrl+V gives the same result; a line break ends a one-line paste.
        field.Text = string.Empty;
        // The 99 after the line break must not arrive. The cases without a limit prove this, as a
        // limit could hide it.
        Services.Clipboard.SetText(input + "\n99");
        InputQueue.Push(new InputEvent(InputEventKind.KeyDown, Key: Key.Control));
        Keys(Key.V);
        InputQueue.Push(new InputEvent(InputEventKind.KeyUp, Key: Key.Control));
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void ALongLineSlidesToKeepTheCaretInViewAndAReadOnlyFieldRefusesEdits()
    {
        Click(new Vector2(360, 640));
        // Twenty characters are wider than the 380 units between x 170 and 550, so the label has
        // to move left to show the end.
        Type("一二三四五六七八九十一二三四五六七八九十");
        Assert.True(Width(field.Text) > 380);

        // The caret at the end stays inside the field's text area.
        Assert.InRange(CaretX(), 170, 550.5f);
        Assert.True(label.RectTransform.AnchoredPosition.X < 0);
        Keys(Key.Home);
        Assert.Equal(170, CaretX(), 1f);
        Assert.Equal(0, label.RectTransform.AnchoredPosition.X, 0.01f);

        // The caret is at the start after Home, so Delete would have a character to remove if the
        // field allowed it.
        field.ReadOnly = true;
        Type("多");
        Keys(Key.Delete);
        Assert.Equal(20, field.Text.Length);

        // A field that is not interactable does not take the keyboard.
        field.ReadOnly = false;
        field.Interactable = false;
        // Pressing elsewhere first ends the edit still open, so the last check depends only on the
        // press on the field.
        Click(new Vector2(700, 100));
        Click(new Vector2(360, 640));
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// Fills the parent except for 10 units at the left and right. Left alignment matters: the
    /// expected caret positions count from the left edge at x 170.
    /// </summary>
    private static UIText Inset(SceneObject parent, string name)
    {
        var o = parent.AddChild(name, rect: true);
        o.RectTransform.Stretch();
        o.RectTransform.OffsetMin = new Vector2(10, 0);
        o.RectTransform.OffsetMax = new Vector2(-10, 0);
        var t = o.AddComponent<UIText>();
        t.Alignment = TextAnchor.MiddleLeft;
        t.Color = Visoralumen.Engine.Mathematics.Color.Black;
        return t;
    }

    /// <summary>
    /// Sends the whole string as one text event, as an input method does when it commits several
    /// characters.
    /// </summary>
    private static void Type(string s)
    {
        InputQueue.Push(new InputEvent(InputEventKind.Text, Text: s));
        EngineHost.Step();
    }

    /// <summary>
    /// Presses and releases the keys one after another, with two frames for each. A Control press
    /// queued beforehand stays in force, since only the listed keys are released.
    /// </summary>
    private static void Keys(params Key[] keys)
    {
        foreach (var k in keys)
        {
            InputQueue.Push(new InputEvent(InputEventKind.KeyDown, Key: k));
            InputQueue.Push(new InputEvent(InputEventKind.KeyUp, Key: k));
            EngineHost.Step(2);
        }
    }

    /// <summary>
    /// Adds up the advances at the label's font size, giving the distance from the start of a line
    /// to the caret after s.
    /// </summary>
    private float Width(string s)
    {
        var font = FontLibrary.Get(false);
        var w = 0f;
        foreach (var c in s)
            w += font.Advance(c) * label.FontSize;
        return w;
    }

    /// <summary>The centre of the caret quad in this frame's drawing (the caret is shown right after an edit).</summary>
    private float CaretX()
    {
        var colour = field.CaretColor.ToPremultipliedRgba();
        var list = Graphics.BuildFrame();
        float sum = 0;
        var n = 0;
        for (var i = 0; i < list.VertexCount; i++)
        {
            if (list.Vertices[i].Color == colour)
            {
                sum += list.Vertices[i].Position.X;
                n++;
            }
        }

        // Exactly one quad may have the caret's colour. The check fails if the caret is hidden,
        // and also if text were drawn in the same colour, which would spoil the average.
        Assert.Equal(4, n);
        return sum / n;
    }
}
