using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>A game's result panel: this round's score, the best score, play again and back.</summary>
public sealed record ResultPanel(SceneObject Panel, Text Score, Text Best, Button Again, Button Back)
{
    public static implicit operator SceneObject(ResultPanel panel) => panel.Panel;
}
