using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Clips the graphics of its object and of everything below it to its rectangle on screen, with a
/// scissor rectangle; nested masks intersect. Pointer hits outside it do not reach those graphics.
/// It has no hooks; the canvas reads it while drawing and ray-casting.
/// </summary>
public sealed class RectMask2D : Component
{
}
