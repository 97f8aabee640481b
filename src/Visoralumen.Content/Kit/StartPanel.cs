using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>A game's start panel: its title, its picture and the start button.</summary>
public sealed record StartPanel(SceneObject Panel, Text Title, Image Picture, Button Start)
{
    public static implicit operator SceneObject(StartPanel panel) => panel.Panel;
}
