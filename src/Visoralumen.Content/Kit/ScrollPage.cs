using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>A scroll view: its frame, its scroll rectangle and the column that holds what scrolls.</summary>
public sealed record ScrollPage(SceneObject View, ScrollRect Scroll, SceneObject Content)
{
    /// <summary>Adds parts to the scrolling column, in order.</summary>
    public ScrollPage Add(params EngineObject[] parts)
    {
        foreach (var p in parts)
            Kit.Of(p).Transform.SetParent(Content.Transform, keepWorld: false);
        return this;
    }

    public static implicit operator SceneObject(ScrollPage page) => page.View;
}
