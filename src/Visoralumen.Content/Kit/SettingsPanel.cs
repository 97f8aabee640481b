using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>A game's settings panel: the sound switch, resume and back to the menu.</summary>
public sealed record SettingsPanel(SceneObject Panel, Toggle Sound, Button Resume, Button Menu)
{
    public static implicit operator SceneObject(SettingsPanel panel) => panel.Panel;
}
