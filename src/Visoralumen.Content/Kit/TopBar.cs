using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>The fixed bar of a game: home on the left, settings and sound on the right, the same in every game.</summary>
public sealed record TopBar(SceneObject Bar, Button Home, Button Settings, Toggle Sound)
{
    public static implicit operator SceneObject(TopBar bar) => bar.Bar;
}
