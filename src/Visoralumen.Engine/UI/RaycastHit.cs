using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>A graphic under a screen point.</summary>
public readonly record struct RaycastHit(Graphic Graphic, Vector2 ScreenPosition)
{
    public SceneObject Object => Graphic.Owner;
}
