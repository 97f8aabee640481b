using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Visoralumen.Engine.Physics2D;

/// <summary>Makes solver shapes from points in a collider's own axes and the placement into its body's axes.</summary>
internal static class ShapeFactory2D
{
    private const float MinArea = 1e-8f;
    private const float MinRadius = 1e-4f;

    public static void Circle(Vector2 center, float radius, in Matrix3x2 m, List<Shape> into)
    {
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var r = MathF.Max(MathF.Abs(radius) * scale, MinRadius);
        var shape = new CircleShape(r, 1f) { Position = Vector2.Transform(center, m).ToA() };
        into.Add(shape);
    }

    /// <summary>A solid polygon; a concave one is split into convex parts, a flat one gives nothing.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, in Matrix3x2 m, List<Shape> into)
    {
        if (points.Length < 3)
            return;
        var vertices = new Vertices(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector2.Transform(points[i], m).ToA();

            // Repeated points give edges of no length, which the solver cannot use.
            if (vertices.Count > 0 && Near(vertices[^1], p))
                continue;
            vertices.Add(p);
        }

        if (vertices.Count >= 2 && Near(vertices[0], vertices[^1]))
            vertices.RemoveAt(vertices.Count - 1);
        if (vertices.Count < 3 || MathF.Abs(vertices.GetSignedArea()) < MinArea)
            return;
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            into.Add(new PolygonShape(vertices, 1f));
            return;
        }

        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception)
        {
            // A self-crossing outline cannot be split; its hull stands in for it.
            parts = [vertices];
        }

        foreach (var part in parts)
        {
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea)
                into.Add(new PolygonShape(part, 1f));
        }
    }

    private static bool Near(AVector2 a, AVector2 b) => (a - b).LengthSquared() < 1e-12f;
}
