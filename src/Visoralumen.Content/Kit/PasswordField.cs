using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>A masked password field and the switch inside it that shows or hides the text.</summary>
public sealed record PasswordField(InputField Field, Toggle Reveal)
{
    public static implicit operator SceneObject(PasswordField password) => password.Field.Owner;
}
