/*
 * Runs an edit box from key input to the caret's place on screen. While the field is focused,
 * OnUpdate passes keys to HandleKeys, whose edits go through Insert or Erase to Apply; assigned
 * text goes through SetText. Refresh then runs, focused or not: it pushes the text to the text
 * component, measures a caret place for each index and slides a single line. The caret graphic and
 * pointer presses both rely on those measured places, so they are only as current as the last
 * Refresh.
 */
using System.Numerics;
using System.Text;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.Timing;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A box the user types into. Life cycle: that of <see cref="Selectable"/>. A press on it selects it
/// (through <see cref="EventSystem.SetSelected"/>) and puts the caret at the press; a press elsewhere
/// deselects it, which ends the edit. While it has the keyboard it takes each frame's typed text
/// (Chinese arrives composed), Backspace, Delete, Left, Right, Home, End, Ctrl+A (select all), Ctrl+V
/// (paste) and Enter (submit on one line, a new line otherwise); every character passes the content
/// type's filter and the character limit. It shows the text in <see cref="TextComponent"/>, masked
/// for passwords, or <see cref="Placeholder"/> while empty; on one line the text slides sideways so
/// the caret stays in view. The caret blinks on unscaled time. An unchanged field allocates nothing.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Without one, Refresh only switches the placeholder, and a press puts the caret at the end.
    /// </summary>
    public UIText? TextComponent;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>
    /// Applied to characters as they come in. Changing it later updates the masking but does not
    /// filter text already held.
    /// </summary>
    public InputContentType ContentType = InputContentType.Standard;

    /// <summary>
    /// Counts only for Standard content; the other content types are kept on one line.
    /// </summary>
    public InputLineType LineType = InputLineType.SingleLine;

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Shown in place of each character of a password.</summary>
    public char AsteriskChar = '*';

    /// <summary>
    /// Stops typing, pasting and erasing. The caret still moves, and code can still assign Text.
    /// </summary>
    public bool ReadOnly;

    /// <summary>Blinks a second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate = 0.85f;

    public float CaretWidth = 2f;

    public Color CaretColor = new(0.2f, 0.2f, 0.2f);

    public Color SelectionColor = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>
    /// Raised after the new text is stored, and not when an edit leaves the text equal.
    /// </summary>
    public Signal<string> ValueChanged = new();

    /// <summary>Raised with the text when the field loses the keyboard.</summary>
    public Signal<string> EndEdit = new();

    /// <summary>Raised with the text when Enter ends a one-line entry.</summary>
    public Signal<string> Submit = new();

    /// <summary>
    /// Scratch space shared by SetText and Insert. Both turn it into a string before raising
    /// ValueChanged, so a handler may assign Text without spoiling an edit in progress.
    /// </summary>
    private readonly StringBuilder builder = new();
    private string text = string.Empty;
    private string shown = string.Empty;
    /// <summary>
    /// The text instance that shown was made from, compared by reference so that an idle frame
    /// needs no string comparison.
    /// </summary>
    private string? shownFor;
    private InputContentType shownType;
    private char shownMask;
    /// <summary>
    /// Entry i is the baseline point of the caret before character i, and the entry at text.Length
    /// is the end. Only the first caretCount entries are valid, because the array grows ahead of
    /// need.
    /// </summary>
    private Vector2[] carets = new Vector2[16];
    private int caretCount;
    /// <summary>
    /// Moved to the present on focus, caret moves and edits, so the caret shows at once instead of
    /// vanishing mid-blink.
    /// </summary>
    private float blinkStart;
    /// <summary>
    /// Tells OnSelect to leave the caret where a press put it; selecting or deselecting the field
    /// clears it.
    /// </summary>
    private bool caretFromPointer;
    private bool selectAll;
    private float scroll;
    /// <summary>
    /// The text's position before any sliding. Slide works from it each time, so offsets do not add
    /// up.
    /// </summary>
    private Vector2 textOrigin;
    /// <summary>
    /// The component whose origin was recorded and which was given a caret child; a different one
    /// makes Refresh set up again.
    /// </summary>
    private UIText? placedText;
    private InputCaret? caretGraphic;

    /// <summary>The text; saved with the scene. A field that is not live yet takes it silently.</summary>
    [Saved]
    public string Text
    {
        get => text;
        set => SetText(value, notify: Created);
    }

    public bool IsFocused { get; private set; }

    /// <summary>The caret's place, in characters (UTF-16 units) from the start.</summary>
    public int CaretPosition { get; set; }

    /// <summary>Whether Ctrl+A selected the whole text (typing replaces it).</summary>
    public bool IsAllSelected => selectAll && text.Length > 0;

    private bool SingleLine => LineType == InputLineType.SingleLine || ContentType != InputContentType.Standard;

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void ActivateInputField() => EventSystem.SetSelected(Owner);

    public void DeactivateInputField()
    {
        // Checks the owner first, so that this field cannot take the selection away from another
        // object.
        if (EventSystem.Selected == Owner)
            EventSystem.SetSelected(null);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        // The base class decides whether the press counts; if it does not, the caret stays put.
        if (!IsPointerDown)
            return;
        // Brings the caret places up to date with the text before the press is matched against
        // them.
        Refresh();
        CaretPosition = IndexAt(data.Position);
        caretFromPointer = true;
        selectAll = false;
        blinkStart = Time.UnscaledNow;
    }

    /// <summary>
    /// Nothing is left to do on release, since the press has already placed the caret.
    /// </summary>
    public void OnPointerClick(PointerEventData data)
    {
    }

    public void OnSelect()
    {
        // A field that is not interactable may be selected but does not get the focus, so it takes
        // no keys.
        if (!IsInteractable())
            return;
        IsFocused = true;
        if (!caretFromPointer)
            CaretPosition = text.Length;
        caretFromPointer = false;
        blinkStart = Time.UnscaledNow;
    }

    public void OnDeselect()
    {
        caretFromPointer = false;
        // Both the event and the check in OnUpdate can lead here; this guard keeps EndEdit to one
        // call per edit.
        if (!IsFocused)
            return;
        IsFocused = false;
        selectAll = false;
        EndEdit.Raise(text);
    }

    /// <summary>The caret in the text's rectangle, from its lower-left corner; false while it blinks off.</summary>
    internal bool GetCaretBox(out Rect box)
    {
        box = default;
        // Each cycle is half on and half off: at a rate of 0.85 it lasts about 1.18 seconds, with
        // the caret visible for the first 0.59.
        if (CaretBlinkRate > 0 && ((Time.UnscaledNow - blinkStart) * CaretBlinkRate * 2 % 2) >= 1)
            return false;
        if (TextComponent is null || caretCount == 0)
            return false;
        // CaretPosition can be set freely from outside, so it is clamped to the measured places.
        var p = carets[Math.Clamp(CaretPosition, 0, caretCount - 1)];
        var (font, size) = FontOf(TextComponent);
        box = new Rect(p.X - (CaretWidth / 2), p.Y - (font.Descent * size), CaretWidth, (font.Ascent + font.Descent) * size);
        return true;
    }

    internal bool GetSelectionBox(out Rect box)
    {
        box = default;
        if (!IsAllSelected || TextComponent is null || caretCount == 0)
            return false;
        var (font, size) = FontOf(TextComponent);
        var first = carets[0];
        var last = carets[caretCount - 1];
        // The box runs from the bottom of the last line to the top of the first. Several lines are
        // covered over the full width, as their ends differ.
        var bottom = last.Y - (font.Descent * size);
        var top = first.Y + (font.Ascent * size);
        var left = SingleLine ? first.X : 0;
        var right = SingleLine ? last.X : TextComponent.RectTransform.Rect.Width;
        box = new Rect(left, bottom, right - left, top - bottom);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        blinkStart = Time.UnscaledNow;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Comes before IsFocused is cleared, because OnDeselect ignores an unfocused field and
        // EndEdit would be lost.
        DeactivateInputField();
        IsFocused = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Catches a selection that moved on without this field being told.
        if (IsFocused && EventSystem.Selected != Owner)
            OnDeselect();
        if (IsFocused && IsInteractable())
            HandleKeys();
        // Runs even without focus, so that assigned text and a changed rectangle are picked up
        // too.
        Refresh();
    }

    /// <summary>
    /// Falls back to the library's font for the weight, and to the set size while no shown size is
    /// known. Caret measuring, caret drawing and hit testing share it so that they agree.
    /// </summary>
    private static (Font Font, float Size) FontOf(UIText t) => (t.Font ?? FontLibrary.Get(t.Bold), t.ShownFontSize > 0 ? t.ShownFontSize : t.FontSize);

    private static bool IsControl(char c) => c < ' ' || c == '\u007f';

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        builder.Clear();
        for (var i = 0; i < value.Length; i++)
        {
            if (CharacterLimit > 0 && builder.Length >= CharacterLimit)
                break;
            var c = Accept(builder, builder.Length, value[i]);
            if (c != '\0')
                builder.Append(c);
        }

        var next = builder.Length == value.Length ? value : builder.ToString();
        // Done before the equality check, so a caret beyond the end is pulled back even when the
        // text stays the same.
        CaretPosition = Math.Min(CaretPosition, next.Length);
        if (next == text)
            return;
        text = next;
        if (notify)
            ValueChanged.Raise(text);
    }

    /// <summary>The character to insert at <paramref name="at"/>, or '\0' when the content type refuses it.</summary>
    private char Accept(StringBuilder current, int at, char c)
    {
        // Has to precede the control check, which would refuse the line break as well.
        if (c == '\n' && !SingleLine)
            return c;
        if (IsControl(c))
            return '\0';
        switch (ContentType)
        {
            case InputContentType.Phone:
                return char.IsAsciiDigit(c) ? c : '\0';
            case InputContentType.IntegerNumber:
                if (char.IsAsciiDigit(c))
                    return at == 0 && current.Length > 0 && current[0] == '-' ? '\0' : c;
                return c == '-' && at == 0 && (current.Length == 0 || current[0] != '-') ? c : '\0';
            case InputContentType.DecimalNumber:
                if (char.IsAsciiDigit(c))
                    return at == 0 && current.Length > 0 && current[0] == '-' ? '\0' : c;
                if (c == '-')
                    return at == 0 && (current.Length == 0 || current[0] != '-') ? c : '\0';
                if (c is '.' or ',')
                {
                    // One decimal point at most; a comma counts as a point and is returned as one.
                    for (var i = 0; i < current.Length; i++)
                    {
                        if (current[i] == '.')
                            return '\0';
                    }

                    return at == 0 && current.Length > 0 && current[0] == '-' ? '\0' : '.';
                }

                return '\0';
            case InputContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case InputContentType.EmailAddress:
                return char.IsAsciiLetterOrDigit(c) || c is '@' or '.' or '_' or '-' or '+' ? c : '\0';
            default:
                return c;
        }
    }

    private void HandleKeys()
    {
        var typed = Keyboard.Text;
        var pressed = Keyboard.Pressed;
        if (typed.Length == 0 && pressed.Count == 0)
            return;
        var ctrl = Keyboard.IsHeld(Key.Control);
        // Typed text goes in before the frame's keys, so "ab" with Backspace in one frame leaves
        // "a". With Ctrl held it is dropped, so a shortcut does not also type its letter.
        if (typed.Length > 0 && !ctrl)
            Insert(typed);
        // Rechecks the focus at each step, because Enter or a handler may end the edit and later
        // keys must not change the text.
        for (var i = 0; i < pressed.Count && IsFocused; i++)
        {
            switch (pressed[i])
            {
                case Key.Backspace:
                    Erase(before: true);
                    break;
                case Key.Delete:
                    Erase(before: false);
                    break;
                case Key.Left:
                    MoveCaret(PreviousIndex(CaretPosition));
                    break;
                case Key.Right:
                    MoveCaret(NextIndex(CaretPosition));
                    break;
                case Key.Home:
                    MoveCaret(0);
                    break;
                case Key.End:
                    MoveCaret(text.Length);
                    break;
                case Key.A when ctrl:
                    selectAll = text.Length > 0;
                    CaretPosition = text.Length;
                    break;
                case Key.V when ctrl:
                    Insert(Services.Clipboard.GetText() ?? string.Empty);
                    break;
                case Key.Enter when SingleLine:
                    // Kept before deselecting, since an EndEdit handler may change the text before
                    // Submit is raised.
                    var submitted = text;
                    DeactivateInputField();
                    Submit.Raise(submitted);
                    break;
                case Key.Enter:
                    Insert("\n");
                    break;
            }
        }
    }

    private void MoveCaret(int to)
    {
        selectAll = false;
        CaretPosition = Math.Clamp(to, 0, text.Length);
        blinkStart = Time.UnscaledNow;
    }

    /// <summary>
    /// Steps over a surrogate pair as a whole: with a pair at 1 and 2, the caret goes from 3 to 1.
    /// Stopping at 2 would let an edit split the character.
    /// </summary>
    private int PreviousIndex(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? i - 2 : i - 1;

    private int NextIndex(int i) => i >= text.Length ? text.Length : i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;

    private void Insert(string s)
    {
        if (ReadOnly || s.Length == 0)
            return;
        builder.Clear();
        var caret = Math.Clamp(CaretPosition, 0, text.Length);
        // A full selection leaves the builder empty, so the new characters replace the old text.
        if (IsAllSelected)
        {
            caret = 0;
        }
        else
        {
            builder.Append(text);
        }

        selectAll = false;
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];

            // A pasted line break ends a one-line paste.
            if (SingleLine && c is '\n' or '\r')
                break;
            // Keeps what fits: with a limit of 5, pasting "xyz" at the end of "abc" gives "abcxy".
            if (CharacterLimit > 0 && builder.Length >= CharacterLimit)
                break;
            // Checked against the text built so far, so earlier characters of a paste count. A
            // refused one is skipped: "1a2" enters an integer field as "12".
            var accepted = Accept(builder, caret, c);
            if (accepted == '\0')
                continue;
            builder.Insert(caret, accepted);
            caret++;
        }

        Apply(builder.ToString(), caret);
    }

    private void Erase(bool before)
    {
        if (ReadOnly)
            return;
        if (IsAllSelected)
        {
            Apply(string.Empty, 0);
            return;
        }

        var caret = Math.Clamp(CaretPosition, 0, text.Length);
        if (before && caret > 0)
        {
            var from = PreviousIndex(caret);
            Apply(text.Remove(from, caret - from), from);
        }
        else if (!before && caret < text.Length)
        {
            Apply(text.Remove(caret, NextIndex(caret) - caret), caret);
        }
    }

    /// <summary>
    /// The common end of typing, pasting and erasing. The caret and the text are set before
    /// ValueChanged is raised, so a handler sees the finished state.
    /// </summary>
    private void Apply(string next, int caret)
    {
        selectAll = false;
        CaretPosition = caret;
        blinkStart = Time.UnscaledNow;
        if (next == text)
            return;
        text = next;
        ValueChanged.Raise(text);
    }

    /// <summary>Shows the text (masked or not), the placeholder, and slides the text to keep the caret in view.</summary>
    private void Refresh()
    {
        if (Placeholder.Alive())
            Placeholder!.Enabled = text.Length == 0;
        var t = TextComponent;
        if (t is null)
            return;
        if (placedText != t)
        {
            placedText = t;
            // Must be read before the first Slide moves the text.
            textOrigin = t.RectTransform.AnchoredPosition;
            scroll = 0;
            var caretObject = t.Owner.AddChild("Caret", rect: true);
            caretObject.RectTransform.Stretch();
            caretGraphic = caretObject.AddComponent<InputCaret>();
            caretGraphic.Field = this;
        }

        if (!ReferenceEquals(shownFor, text) || shownType != ContentType || shownMask != AsteriskChar)
        {
            shownFor = text;
            shownType = ContentType;
            shownMask = AsteriskChar;
            // A surrogate pair gets a single mask character, matching the one glyph MeasureCarets
            // takes for it.
            shown = ContentType == InputContentType.Password ? new string(AsteriskChar, CountRunes(text)) : text;
        }

        if (!ReferenceEquals(t.Content, shown))
            t.Content = shown;
        if (SingleLine)
            t.Wrap = false;
        // Reads the text's layout, so content and wrapping are set first; Slide in turn needs the
        // measured places.
        MeasureCarets(t);
        if (SingleLine)
            Slide(t);
    }

    private static int CountRunes(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (!char.IsLowSurrogate(s[i]))
                n++;
        }

        return n;
    }

    /// <summary>Works out where the caret goes before each character of the text, in the text's rectangle.</summary>
    private void MeasureCarets(UIText t)
    {
        var layout = t.Layout;
        var (font, size) = FontOf(t);
        var box = t.RectTransform.Rect.Size;
        var glyphs = layout.Glyphs;
        var masked = ContentType == InputContentType.Password;
        // One more than the text's length, for the caret after the last character. At least
        // doubling keeps steady typing from allocating each time.
        if (carets.Length < text.Length + 1)
            carets = new Vector2[Math.Max(text.Length + 1, carets.Length * 2)];

        // Where an empty line would start, following the text's alignment.
        var col = (int)t.Alignment % 3;
        // The alignment value holds the column in its remainder by 3 and the row in its quotient:
        // 4 gives column 1, row 1, the middle of both.
        var row = (int)t.Alignment / 3;
        var lineHeight = (font.Ascent + font.Descent) * size;
        // Heights count up from the lower edge. In a box of 100 with a line of 20, a middle row
        // has its top at 60.
        var top = row == 0 ? box.Y : row == 1 ? (box.Y + lineHeight) / 2 : lineHeight;
        var x = col == 0 ? 0 : col == 1 ? box.X / 2 : box.X;
        var baseline = top - (font.Ascent * size);
        var step = font.LineHeight * size * t.LineSpacing;
        var g = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsLowSurrogate(c) && i > 0)
            {
                // The second half of a pair shares the first half's place and uses up no glyph.
                carets[i] = carets[i - 1];
                continue;
            }

            var shownChar = masked ? AsteriskChar : c;
            if (shownChar == '\n')
            {
                carets[i] = new Vector2(x, baseline);
                x = 0;
                baseline -= step;
            }
            else if (shownChar is ' ' or '\t' || g >= glyphs.Length)
            {
                // Spaces and tabs take no entry in the glyph list, so their width comes from the
                // font and g stays. The same path serves characters beyond the last glyph.
                carets[i] = new Vector2(x, baseline);
                x += font.Advance(shownChar) * size;
            }
            else
            {
                var p = glyphs[g++];
                // The layout's own position replaces the running one, which carries wrapped lines
                // and alignment into the caret places.
                carets[i] = new Vector2(p.X, p.Baseline);
                x = p.X + (font.Advance(p.CodePoint) * size);
                baseline = p.Baseline;
            }
        }

        carets[text.Length] = new Vector2(x, baseline);
        caretCount = text.Length + 1;
    }

    private void Slide(UIText t)
    {
        var width = t.RectTransform.Rect.Width;
        var caretX = carets[Math.Clamp(CaretPosition, 0, caretCount - 1)].X;
        var end = carets[caretCount - 1].X;
        // Moves only as far as needed: in a width of 100, a caret at 130 sets the scroll to 30.
        if (caretX - scroll > width)
            scroll = caretX - width;
        else if (caretX - scroll < 0)
            scroll = caretX;
        // Closes the gap left by erasing: with the end at 110 and a scroll of 30 only 80 of 100 is
        // filled, so the scroll drops to 10.
        if (scroll > 0 && end - scroll < width)
            scroll = MathF.Max(0, end - width);
        var at = textOrigin - new Vector2(scroll, 0);
        if (t.RectTransform.AnchoredPosition != at)
            t.RectTransform.AnchoredPosition = at;
    }

    private int IndexAt(Vector2 screen)
    {
        if (TextComponent is null || caretCount == 0)
            return text.Length;
        var rt = TextComponent.RectTransform;
        var local3 = rt.InverseTransformPoint(new Vector3(screen, 0));
        var r = rt.Rect;
        // Shifted to the rectangle's lower-left corner, the origin the caret places use.
        var local = new Vector2(local3.X - r.X, local3.Y - r.Y);
        var (font, size) = FontOf(TextComponent);
        // From the baseline up to the middle of a line: an ascent of 0.8 and a descent of 0.2 at
        // size 20 give 6.
        var mid = (font.Ascent - font.Descent) * size / 2;
        var best = text.Length;
        var bestLine = float.MaxValue;
        var bestX = float.MaxValue;
        for (var i = 0; i < caretCount; i++)
        {
            // Skips the place inside a surrogate pair, so a press cannot put the caret there.
            if (i > 0 && i < text.Length && char.IsLowSurrogate(text[i]))
                continue;
            var p = carets[i];
            var dy = MathF.Abs(p.Y + mid - local.Y);
            var dx = MathF.Abs(p.X - local.X);
            // The nearest line wins first, then the nearest caret on it. Heights within half a
            // unit count as the same line, so rounding does not outweigh the sideways distance.
            if (dy < bestLine - 0.5f || (MathF.Abs(dy - bestLine) <= 0.5f && dx < bestX))
            {
                bestLine = dy;
                bestX = dx;
                best = i;
            }
        }

        return best;
    }
}
