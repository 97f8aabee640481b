/*
 * Intersects two rectangles from the larger lower-left and smaller upper-right corner; without
 * overlap the size is zero, never negative.
 */
namespace Visoralumen.Engine.Rendering;

/// <summary>A clip rectangle in window pixels, origin lower-left.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public ScissorRect Intersect(ScissorRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
