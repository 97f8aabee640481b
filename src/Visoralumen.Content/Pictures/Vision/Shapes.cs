/*
 * Turns a shape name into an outline and paints it on a canvas. Draw asks Path for the outline,
 * laid out in a box of about 100 by 100 units with y pointing down, and hands it to
 * Silhouette.Fill, which scales and centres it. The coordinates therefore set only the
 * proportions, not the final size.
 */
using SkiaSharp;

namespace Visoralumen.Content.Pictures.Vision;

/// <summary>The simple shapes set: circle, square, triangle, star, heart and cross.</summary>
internal static class Shapes
{
    /// <summary>
    /// Each name here has its case in Path; a name added without one makes Draw throw
    /// ArgumentException.
    /// </summary>
    public static readonly string[] Names = ["circle", "square", "triangle", "star", "heart", "cross"];

    public static void Draw(SKCanvas c, string name, int side)
    {
        using var path = Path(name);
        Silhouette.Fill(c, path, side);
    }

    private static SKPath Path(string name)
    {
        switch (name)
        {
            case "circle":
                return Silhouette.Circle(50, 50, 50);
            case "square":
                return Silhouette.Polygon(0, 0, 100, 0, 100, 100, 0, 100);
            case "triangle":
                return Silhouette.Polygon(50, 0, 100, 100, 0, 100);
            case "star":
                {
                    var xy = new float[20];
                    for (var i = 0; i < 10; i++)
                    {
                        // Even points lie on radius 50 and odd ones on 21, turning 36 degrees a
                        // step from the top: point 0 is (50, 0), point 1 about (62.3, 33.0).
                        var r = i % 2 == 0 ? 50f : 21f;
                        var a = (-90f + (i * 36f)) * MathF.PI / 180f;
                        xy[2 * i] = 50 + (r * MathF.Cos(a));
                        xy[(2 * i) + 1] = 50 + (r * MathF.Sin(a));
                    }

                    return Silhouette.Polygon(xy);
                }

            case "heart":
                {
                    var p = new SKPathBuilder();
                    p.MoveTo(50, 100);
                    p.CubicTo(20, 78, 0, 58, 0, 30);
                    p.CubicTo(0, 12, 13, 0, 28, 0);
                    p.CubicTo(39, 0, 46, 6, 50, 16);
                    p.CubicTo(54, 6, 61, 0, 72, 0);
                    p.CubicTo(87, 0, 100, 12, 100, 30);
                    p.CubicTo(100, 58, 80, 78, 50, 100);
                    p.Close();
                    return p.Detach();
                }

            case "cross":
                return Silhouette.Polygon(34, 0, 66, 0, 66, 34, 100, 34, 100, 66, 66, 66, 66, 100, 34, 100, 34, 66, 0, 66, 0, 34, 34, 34);
            default:
                throw new ArgumentException($"No shape {name}.", nameof(name));
        }
    }
}
