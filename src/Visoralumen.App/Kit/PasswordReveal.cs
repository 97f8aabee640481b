using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// Shows a password field's text or masks it again. Life cycle: none of its own; the field's
/// show switch calls <see cref="SetShown"/> on each change.
/// </summary>
public sealed class PasswordReveal : Component
{
    public InputField? Field;

    public void SetShown(bool shown)
    {
        if (Field is not null)
            Field.ContentType = shown ? InputContentType.Standard : InputContentType.Password;
    }
}
