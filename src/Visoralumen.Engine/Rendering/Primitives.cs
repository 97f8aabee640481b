/*
 * Builds each shape by appending vertices and triangles to a Builder, which then copies its lists
 * into a new Mesh. Create picks the method for the shape, and CreateObject puts the result on a
 * scene object. Vertices must be added before the triangles that name them, because Triangle reads
 * their positions and normals. It also settles the winding from those normals, so the shape
 * methods may give corners in either order.
 */
using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>Builds the primitive meshes with smooth or flat normals and texture coordinates.</summary>
public static class Primitives
{
    /// <summary>
    /// Segments in a full turn. Each ring holds Around + 1 vertices: the first and last share a
    /// place but have u = 0 and u = 1, so the texture does not run backwards across the seam.
    /// </summary>
    private const int Around = 24;
    /// <summary>
    /// Steps from pole to pole. It must stay even, so that Rings / 2 falls exactly on the equator,
    /// where Rounded splits a capsule.
    /// </summary>
    private const int Rings = 16;

    /// <summary>A new mesh of the shape; each call gives its own, so callers may change it.</summary>
    public static Mesh Create(PrimitiveType type)
    {
        var b = new Builder();
        // A value outside the enum matches no case and gives an empty mesh named after its number.
        switch (type)
        {
            case PrimitiveType.Cube:
                Cube(b);
                break;
            case PrimitiveType.Sphere:
                Rounded(b, 0.5f, 0f);
                break;
            case PrimitiveType.Capsule:
                Rounded(b, 0.5f, 0.5f);
                break;
            case PrimitiveType.Cylinder:
                Cylinder(b);
                break;
            case PrimitiveType.Quad:
                Face(b, Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f);
                break;
            case PrimitiveType.Plane:
                Plane(b);
                break;
        }

        var mesh = b.ToMesh();
        mesh.Name = type.ToString();
        return mesh;
    }

    /// <summary>An object with a mesh filter and a mesh renderer showing the shape in the material.</summary>
    public static SceneObject CreateObject(PrimitiveType type, Material material, Transform? parent = null, string? name = null)
    {
        var o = new SceneObject(name ?? type.ToString(), parent);
        o.AddComponent<MeshFilter>().Mesh = Create(type);
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }

    /// <summary>
    /// Each face adds its own four vertices, 24 in all, so normals stay flat and edges hard. The
    /// across axis is the viewer's right when facing that side from outside, which is why it is −x
    /// on the +z face; otherwise the picture there would be mirrored.
    /// </summary>
    private static void Cube(Builder b)
    {
        Face(b, new Vector3(0, 0, -0.5f), -Vector3.UnitZ, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f);
        Face(b, new Vector3(0, 0, 0.5f), Vector3.UnitZ, -Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f);
        Face(b, new Vector3(-0.5f, 0, 0), -Vector3.UnitX, -Vector3.UnitZ * 0.5f, Vector3.UnitY * 0.5f);
        Face(b, new Vector3(0.5f, 0, 0), Vector3.UnitX, Vector3.UnitZ * 0.5f, Vector3.UnitY * 0.5f);
        Face(b, new Vector3(0, 0.5f, 0), Vector3.UnitY, Vector3.UnitX * 0.5f, Vector3.UnitZ * 0.5f);
        Face(b, new Vector3(0, -0.5f, 0), -Vector3.UnitY, Vector3.UnitX * 0.5f, -Vector3.UnitZ * 0.5f);
    }

    /// <summary>A flat square face from a centre, a normal and half-size axes across and up it.</summary>
    private static void Face(Builder b, Vector3 c, Vector3 n, Vector3 across, Vector3 up)
    {
        // Index of this face's first corner, since earlier faces may already be in the builder.
        // The corners run lower-left, upper-left, upper-right, lower-right, with v = 0 at the top
        // edge.
        var i = b.Count;
        b.Add(c - across - up, n, new Vector2(0, 1));
        b.Add(c - across + up, n, new Vector2(0, 0));
        b.Add(c + across + up, n, new Vector2(1, 0));
        b.Add(c + across - up, n, new Vector2(1, 1));
        b.Triangle(i, i + 1, i + 2);
        b.Triangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// Lays an 11 × 11 grid of shared vertices for 10 × 10 cells of one unit each, giving 200
    /// triangles.
    /// </summary>
    private static void Plane(Builder b)
    {
        const int cells = 10;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
                b.Add(new Vector3(x - 5f, 0, z - 5f), Vector3.UnitY, new Vector2(x / (float)cells, 1f - (z / (float)cells)));
        }

        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                // A row holds 11 vertices, so the cell at x = 2, z = 1 starts at index 13 and its
                // neighbour one row on is 24.
                var i = (z * (cells + 1)) + x;
                b.Triangle(i, i + cells + 1, i + cells + 2);
                b.Triangle(i, i + cells + 2, i + 1);
            }
        }
    }

    /// <summary>A sphere, or a capsule when its halves are pulled apart by <paramref name="stretch"/> each way.</summary>
    private static void Rounded(Builder b, float radius, float stretch)
    {
        // A capsule repeats the equator ring so that each half keeps its own offset.
        var half = Rings / 2;
        // A sphere has 17 rings, a capsule 18.
        var ringList = stretch > 0 ? Rings + 2 : Rings + 1;
        for (var r = 0; r < ringList; r++)
        {
            // For a capsule, r = 8 and r = 9 both map to ring 8, the equator. The first is moved
            // up by stretch and the second down, so the band between them becomes the straight
            // wall.
            var ring = stretch > 0 && r > half ? r - 1 : r;
            // Angle from the +y pole: ring 0 is the top, ring 8 the equator at 90 degrees, ring 16
            // the bottom.
            var lat = MathF.PI * ring / Rings;
            var y = MathF.Cos(lat);
            var s = MathF.Sin(lat);
            var offset = stretch > 0 ? (r <= half ? stretch : -stretch) : 0f;
            for (var a = 0; a <= Around; a++)
            {
                var lon = 2f * MathF.PI * a / Around;
                var n = new Vector3(s * MathF.Cos(lon), y, s * MathF.Sin(lon));
                b.Add((n * radius) + new Vector3(0, offset, 0), n, new Vector2(a / (float)Around, r / (float)(ringList - 1)));
            }
        }

        for (var r = 0; r < ringList - 1; r++)
        {
            for (var a = 0; a < Around; a++)
            {
                // Here i is a vertex on ring r and j the one straight below it on the next ring.
                // At the poles one triangle of each pair has no area, and Triangle drops it.
                var i = (r * (Around + 1)) + a;
                var j = i + Around + 1;
                b.Triangle(i, i + 1, j + 1);
                b.Triangle(i, j + 1, j);
            }
        }
    }

    /// <summary>
    /// The wall comes first, then two caps with vertices of their own: rim points need a sideways
    /// normal for the wall and a vertical one for the cap.
    /// </summary>
    private static void Cylinder(Builder b)
    {
        const float r = 0.5f;
        var start = b.Count;
        for (var a = 0; a <= Around; a++)
        {
            var lon = 2f * MathF.PI * a / Around;
            var n = new Vector3(MathF.Cos(lon), 0, MathF.Sin(lon));
            b.Add((n * r) + new Vector3(0, 1, 0), n, new Vector2(a / (float)Around, 0));
            b.Add((n * r) - new Vector3(0, 1, 0), n, new Vector2(a / (float)Around, 1));
        }

        for (var a = 0; a < Around; a++)
        {
            // Wall vertices lie in pairs, top then bottom, so i + 1 is below i and i + 2 is the
            // next one along the top.
            var i = start + (a * 2);
            b.Triangle(i, i + 2, i + 3);
            b.Triangle(i, i + 3, i + 1);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(0, side, 0);
            var centre = b.Count;
            // The cap's centre lies at y = ±1, the same vector as its normal, so n serves as both.
            b.Add(n, n, new Vector2(0.5f, 0.5f));
            for (var a = 0; a <= Around; a++)
            {
                var lon = 2f * MathF.PI * a / Around;
                var c = MathF.Cos(lon);
                var s = MathF.Sin(lon);
                b.Add(new Vector3(c * r, side, s * r), n, new Vector2(0.5f + (c * 0.5f), 0.5f - (s * 0.5f)));
            }

            // A fan around the centre. The rim has 25 vertices, so the last triangle ends at
            // centre + 25 and needs no wrap to the start.
            for (var a = 0; a < Around; a++)
                b.Triangle(centre, centre + 1 + a, centre + 2 + a);
        }
    }

    private sealed class Builder
    {
        /// <summary>
        /// The three vertex lists grow together in Add, so one index names a vertex in each of
        /// them.
        /// </summary>
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> triangles = [];

        /// <summary>
        /// Also the index that the next added vertex will get.
        /// </summary>
        public int Count => positions.Count;

        public void Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
        }

        /// <summary>Adds a triangle wound clockwise seen from the side its normals face, whatever order it was given in.</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // The cross product is as long as twice the triangle's area, so this drops triangles
            // with almost none, whose direction could not be relied on for the test below.
            if (face.LengthSquared() < 1e-14f)
                return;
            // Swaps two corners when the cross product points against the summed normals. The
            // quad's first triangle gives (0, 0, −1), which agrees with its −z normal, so its
            // order stays.
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0)
                (b, c) = (c, b);
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        public Mesh ToMesh()
        {
            return new Mesh
            {
                Vertices = [.. positions],
                Normals = [.. normals],
                Uv = [.. uvs],
                Triangles = [.. triangles],
            };
        }
    }
}
