namespace Visoralumen.Engine.UI;

/// <summary>Space kept free inside a layout's rectangle, in canvas units.</summary>
public struct RectPadding
{
    public float Left;

    public float Right;

    public float Top;

    public float Bottom;

    public RectPadding(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    /// <summary>The padding along an axis (0 x, 1 y).</summary>
    public readonly float Along(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The padding at the start of an axis: the left edge for x, the top edge for y.</summary>
    public readonly float Start(int axis) => axis == 0 ? Left : Top;
}
