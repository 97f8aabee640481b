using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>A bar of tabs, each showing its page while it is on.</summary>
public sealed record TabBar(SceneObject Bar, ToggleGroup Group, IReadOnlyList<Toggle> Tabs)
{
    public static implicit operator SceneObject(TabBar bar) => bar.Bar;
}
