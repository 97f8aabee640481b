using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.UI;

/// <summary>
/// The blinking caret and the select-all highlight of an <see cref="InputField"/>. The field puts it
/// on a child of its text, stretched over the text's rectangle, so it moves when the text scrolls.
/// Life cycle: drawn by its canvas like any graphic; it asks its field what to draw.
/// </summary>
public sealed class InputCaret : Graphic
{
    internal InputField? Field;

    public InputCaret() => RaycastTarget = false;

    protected internal override void Populate(UIDrawContext context, Rect rect)
    {
        if (Field is null || !Field.IsFocused)
            return;
        context.UseTexture(null);
        if (Field.GetSelectionBox(out var selection))
            context.Rect(new Rect(rect.X + selection.X, rect.Y + selection.Y, selection.Width, selection.Height), default, context.Pack(Field.SelectionColor));
        if (Field.GetCaretBox(out var caret))
            context.Rect(new Rect(rect.X + caret.X, rect.Y + caret.Y, caret.Width, caret.Height), default, context.Pack(Field.CaretColor));
    }
}
