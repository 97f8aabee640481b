/*
 * Builds one black fruit shape by name and fills it on a canvas. Draw asks Path for the outline,
 * which joins simple Silhouette pieces and the hand-drawn curves below, then passes it to
 * Silhouette.Fill with the side of the picture. Outlines use coordinates of about 0 to 100 with y
 * growing downwards, whatever the side is.
 */
using SkiaSharp;

namespace Visoralumen.Content.Pictures.Vision;

/// <summary>The fruit set as black silhouettes: apple, pear, cherries, banana, grapes and strawberry.</summary>
internal static class Fruit
{
    /// <summary>
    /// Optotypes.Set makes its fruit sprites in this order and puts the names in their keys. A name
    /// added here also needs a case in Path, or drawing it throws ArgumentException.
    /// </summary>
    public static readonly string[] Names = ["apple", "pear", "cherry", "banana", "grapes", "strawberry"];

    public static void Draw(SKCanvas c, string name, int side)
    {
        using var path = Path(name);
        Silhouette.Fill(c, path, side);
    }

    private static SKPath Path(string name) => name switch
    {
        "apple" => Silhouette.Union(
            Apple(),
            Silhouette.Stroke(6, 50, 26, 52, 8),
            Leaf(54, 14, 78, 4)),
        "pear" => Silhouette.Union(
            Silhouette.Circle(50, 74, 26),
            Silhouette.Circle(50, 40, 15),
            Silhouette.Polygon(35, 42, 65, 42, 76, 70, 24, 70),
            Silhouette.Stroke(5, 50, 26, 54, 10),
            Leaf(55, 16, 74, 10)),
        "cherry" => Silhouette.Union(
            Silhouette.Circle(26, 78, 22),
            Silhouette.Circle(74, 74, 22),
            Silhouette.Stroke(5, 26, 58, 48, 8, 72, 54),
            Leaf(48, 10, 74, 2)),
        "banana" => Banana(),
        "grapes" => Silhouette.Union(
            Silhouette.Circle(32, 32, 13), Silhouette.Circle(56, 32, 13), Silhouette.Circle(80, 32, 13),
            Silhouette.Circle(44, 54, 13), Silhouette.Circle(68, 54, 13),
            Silhouette.Circle(56, 76, 13),
            Silhouette.Circle(20, 54, 10),
            Silhouette.Stroke(5, 56, 20, 58, 4),
            Leaf(58, 12, 84, 6)),
        "strawberry" => Silhouette.Union(
            Strawberry(),
            Silhouette.Polygon(30, 24, 40, 12, 50, 20, 60, 12, 70, 24),
            Silhouette.Stroke(5, 50, 18, 50, 4)),
        _ => throw new ArgumentException($"No fruit {name}.", nameof(name)),
    };

    /// <summary>
    /// Runs from the notch at the top (50, 30) down the right side, through the dent at (50, 96)
    /// and up the left. The halves mirror each other about x = 50, so a point changed to 94 on one
    /// side needs 6 on the other.
    /// </summary>
    private static SKPath Apple()
    {
        var p = new SKPathBuilder();
        p.MoveTo(50, 30);
        p.CubicTo(64, 20, 94, 22, 94, 54);
        p.CubicTo(94, 80, 76, 100, 62, 100);
        p.CubicTo(56, 100, 54, 96, 50, 96);
        p.CubicTo(46, 96, 44, 100, 38, 100);
        p.CubicTo(24, 100, 6, 80, 6, 54);
        p.CubicTo(6, 22, 36, 20, 50, 30);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Two curves join the same ends, with control points 10 above and 10 below the midpoint. A
    /// quadratic curve reaches only half way to its control, so the leaf bulges about 5 each way.
    /// </summary>
    private static SKPath Leaf(float x0, float y0, float x1, float y1)
    {
        var p = new SKPathBuilder();
        var mx = (x0 + x1) / 2;
        var my = (y0 + y1) / 2;
        p.MoveTo(x0, y0);
        p.QuadTo(mx - 2, my - 10, x1, y1);
        p.QuadTo(mx + 2, my + 10, x0, y0);
        p.Close();
        return p.Detach();
    }

    private static SKPath Banana()
    {
        var p = new SKPathBuilder();
        p.MoveTo(12, 10);
        p.LineTo(22, 8);
        p.CubicTo(26, 50, 52, 74, 94, 70);
        p.CubicTo(90, 90, 64, 98, 44, 92);
        p.CubicTo(18, 82, 6, 50, 12, 10);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Starts at the bottom tip and mirrors about x = 50. The top dips to y = 22, just above the
    /// crown's base at 24 in Path, so the two pieces join.
    /// </summary>
    private static SKPath Strawberry()
    {
        var p = new SKPathBuilder();
        p.MoveTo(50, 100);
        p.CubicTo(30, 86, 14, 62, 14, 42);
        p.CubicTo(14, 26, 30, 20, 50, 22);
        p.CubicTo(70, 20, 86, 26, 86, 42);
        p.CubicTo(86, 62, 70, 86, 50, 100);
        p.Close();
        return p.Detach();
    }
}
