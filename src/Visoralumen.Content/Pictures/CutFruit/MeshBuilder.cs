using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.CutFruit;

/// <summary>
/// Collects the vertices of a fruit's parts and, beside them, the vertices of its outline shell:
/// round parts grow outwards along their normals, flat parts (leaves, cut faces) grow within
/// their own plane from their middle. The shell is drawn dark a little behind the fruit, so only
/// its rim shows.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];
    private readonly List<Vector3> shell = [];

    /// <summary>How far the shell stands out from the surface, in mesh units.</summary>
    public float OutlineWidth { get; set; } = 0.012f;

    public int Count => positions.Count;

    /// <summary>Adds a vertex of a round part.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        normal = Vector3.Normalize(normal);
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        shell.Add(position + (normal * OutlineWidth));
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// A flat polygon (a fan around its first point's centroid) facing <paramref name="normal"/>,
    /// each point with its colour; its shell grows in the plane away from the middle.
    /// </summary>
    public void Flat(ReadOnlySpan<Vector3> points, ReadOnlySpan<Color> pointColors, Vector3 normal, Color middle)
    {
        var centre = Vector3.Zero;
        foreach (var p in points)
            centre += p;
        centre /= points.Length;
        var first = FlatVertex(centre, centre, normal, middle);
        for (var i = 0; i < points.Length; i++)
            FlatVertex(points[i], centre, normal, pointColors[i]);
        for (var i = 0; i < points.Length; i++)
            Triangle(first, first + 1 + i, first + 1 + ((i + 1) % points.Length));
    }

    /// <summary>Adds a vertex of a flat part; its shell point lies further from <paramref name="centre"/> in the part's plane.</summary>
    public int FlatVertex(Vector3 position, Vector3 centre, Vector3 normal, Color color)
    {
        normal = Vector3.Normalize(normal);
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        var away = position - centre;
        away -= normal * Vector3.Dot(away, normal);
        var grow = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) * OutlineWidth : Vector3.Zero;
        shell.Add(position + grow);
        return positions.Count - 1;
    }

    /// <summary>
    /// A surface of revolution about the y axis from a profile of (radius, height) points, bottom
    /// to top, between the angles <paramref name="from"/> and <paramref name="to"/> (radians).
    /// <paramref name="paint"/> gives the colour at a profile point index and angle.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int around, float from, float to, Func<int, float, Color> paint, Matrix4x4? place = null)
    {
        var m = place ?? Matrix4x4.Identity;
        var first = Count;
        var columns = around + 1;
        for (var i = 0; i < profile.Length; i++)
        {
            var prev = profile[Math.Max(0, i - 1)];
            var next = profile[Math.Min(profile.Length - 1, i + 1)];
            var d = next - prev;

            // The outward normal of a profile running upwards is (dy, -dr) turned about the axis.
            var n2 = new Vector2(d.Y, -d.X);
            if (n2.LengthSquared() < 1e-12f)
                n2 = new Vector2(0, i == 0 ? -1 : 1);
            n2 = Vector2.Normalize(n2);
            if (profile[i].X < 1e-5f)
                n2 = new Vector2(0, i == 0 ? -1 : 1);
            for (var j = 0; j < columns; j++)
            {
                var a = from + ((to - from) * j / around);
                var (s, c) = MathF.SinCos(a);
                var p = new Vector3(profile[i].X * c, profile[i].Y, profile[i].X * s);
                var n = new Vector3(n2.X * c, n2.Y, n2.X * s);
                Vertex(Vector3.Transform(p, m), Vector3.TransformNormal(n, m), paint(i, a));
            }
        }

        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < around; j++)
            {
                var a = first + (i * columns) + j;
                var b = a + columns;
                Quad(a, b, b + 1, a + 1);
            }
        }
    }

    /// <summary>A tube along a path, its radius at each point given, closed with flat ends (rim and middle colour) when asked.</summary>
    public void Sweep(ReadOnlySpan<Vector3> path, ReadOnlySpan<float> radii, int around, Func<int, float, Color> paint, (Color Rim, Color Middle)? startCap, (Color Rim, Color Middle)? endCap)
    {
        var first = Count;
        var columns = around + 1;
        Span<Vector3> sides = stackalloc Vector3[path.Length];
        Span<Vector3> ups = stackalloc Vector3[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            var t = Vector3.Normalize(path[Math.Min(path.Length - 1, i + 1)] - path[Math.Max(0, i - 1)]);
            var up = Vector3.UnitZ;
            var side = Vector3.Normalize(Vector3.Cross(t, up));
            up = Vector3.Cross(side, t);
            sides[i] = side;
            ups[i] = up;
            for (var j = 0; j < columns; j++)
            {
                var a = 2 * MathF.PI * j / around;
                var (s, c) = MathF.SinCos(a);
                var n = (side * c) + (up * s);
                Vertex(path[i] + (n * radii[i]), n, paint(i, a));
            }
        }

        for (var i = 0; i + 1 < path.Length; i++)
        {
            for (var j = 0; j < around; j++)
            {
                var a = first + (i * columns) + j;
                var b = a + columns;
                Quad(a, b, b + 1, a + 1);
            }
        }

        if (startCap is { } sc)
            Cap(path[0], sides[0], ups[0], radii[0], around, path[0] - path[1], sc.Rim, sc.Middle);
        if (endCap is { } ec)
            Cap(path[^1], sides[^1], ups[^1], radii[^1], around, path[^1] - path[^2], ec.Rim, ec.Middle);
    }

    public Mesh ToMesh(string name) => Make(name, positions);

    /// <summary>The outline shell: the same triangles over the grown points, in one colour.</summary>
    public Mesh ToShell(string name)
    {
        var mesh = Make(name, shell);
        mesh.Colors = [];
        return mesh;
    }

    private void Cap(Vector3 centre, Vector3 side, Vector3 up, float radius, int around, Vector3 facing, Color rim, Color middle)
    {
        Span<Vector3> ring = stackalloc Vector3[around];
        Span<Color> ringColors = stackalloc Color[around];
        for (var j = 0; j < around; j++)
        {
            var (s, c) = MathF.SinCos(2 * MathF.PI * j / around);
            ring[j] = centre + (((side * c) + (up * s)) * radius);
            ringColors[j] = rim;
        }

        Flat(ring, ringColors, facing, middle);
    }

    private Mesh Make(string name, List<Vector3> points) => new()
    {
        Name = name,
        Vertices = [.. points],
        Normals = [.. normals],
        Colors = [.. colors],
        Triangles = [.. triangles],
    };
}
