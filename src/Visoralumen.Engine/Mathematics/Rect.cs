/*
 * Derives edges, centre and overlaps from a stored corner and size, expecting sizes that are not
 * negative.
 */
using System.Numerics;

namespace Visoralumen.Engine.Mathematics;

/// <summary>An axis-aligned rectangle: position of the lower-left corner and size, y up.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public readonly Vector2 Size => new(Width, Height);

    /// <summary>
    /// All four edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Strict comparisons mean rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.XMax > X && o.X < XMax && o.YMax > Y && o.Y < YMax;

    /// <summary>
    /// The corners are not reordered; a max below min gives a negative size.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public readonly Rect Intersect(Rect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(XMax, o.XMax);
        var y1 = Math.Min(YMax, o.YMax);
        // Without a common area the size stops at zero: x spans 0 to 2 and 5 to 6 give X 5, width
        // 0.
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
