/*
 * Checks mesh geometry, the light worked into vertex colours when a frame is built, and the
 * refresh of a mesh that changes after being drawn. The first test looks at the arrays of the
 * built-in shapes; the others build frames and read colours back through DrawnVertices. Poles
 * picks the highest and lowest drawn vertex, which on the sphere face straight up and down.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class MeshTests : WorldTest
{
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Quad)]
    [InlineData(PrimitiveType.Plane)]
    public void PrimitivesHaveUnitNormalsThatFaceOutAndAgreeWithTheirWinding(PrimitiveType type)
    {
        var mesh = Primitives.Create(type);
        var p = mesh.Vertices;
        var n = mesh.Normals;
        Assert.Equal(p.Length, n.Length);
        Assert.Equal(p.Length, mesh.Uv.Length);
        Assert.All(n, v => Assert.Equal(1f, v.Length(), 4));
        // The solids surround the origin, so position and outward normal point roughly the same
        // way. A flat shape lies in a plane through the origin, where the product is 0 and says
        // nothing.
        if (type is not (PrimitiveType.Quad or PrimitiveType.Plane))
        {
            for (var i = 0; i < p.Length; i++)
                Assert.True(Vector3.Dot(n[i], p[i]) > 0, $"{type} normal {i} points inwards");
        }

        var t = mesh.Triangles;
        Assert.True(t.Length >= 6);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges follows the corner order, so swapping two corners
            // would turn it against the summed normals.
            var face = Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]);
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, $"{type} triangle {i / 3} is wound against its normals");
        }

        // Recalculated normals agree in direction with the built ones wherever a triangle uses the vertex.
        var built = (Vector3[])n.Clone();
        // The clone above keeps the built normals for comparison even if this call writes into the
        // same array.
        mesh.RecalculateNormals();
        // For unit normals a product above 0.5 means they are less than 60 degrees apart.
        foreach (var i in t.Distinct())
            Assert.True(Vector3.Dot(built[i], mesh.Normals[i]) > 0.5f, $"{type} vertex {i}");
    }

    [Fact]
    public void TheFaceTowardsTheLightIsBrighterAndLitColoursFollowTheLight()
    {
        MakeCamera(new Vector3(0, 0, -10));
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var red = new Material(ShaderKind.Lit, new Color(1, 0.2f, 0.2f));
        MakeMesh(PrimitiveType.Sphere, red, Vector3.Zero);

        var (top, bottom) = Poles(Graphics.BuildFrame());
        Assert.True(top.R > bottom.R + 0.4f, $"top {top} bottom {bottom}");
        Assert.True(top.R > top.G * 3, "the lit face keeps its colour");
        var ambient = Lighting.Ambient;
        // The bottom faces away from the light, so the ambient part is what remains, and the
        // material's red of 1 passes it unchanged.
        Assert.Equal(ambient.R, bottom.R, 1);

        // Turning the light to shine upwards swaps the bright pole though nothing else changed.
        sun.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var (top2, bottom2) = Poles(Graphics.BuildFrame());
        Assert.True(bottom2.R > top2.R + 0.4f, $"top {top2} bottom {bottom2}");

        // Vertex colours multiply the lit colour.
        var quad = MakeMesh(PrimitiveType.Quad, new Material(ShaderKind.Lit), new Vector3(3, 0, 0));
        var mesh = quad.Filter!.Mesh!;
        mesh.Colors = [Color.Blue, Color.Blue, Color.Blue, Color.Blue];
        // The quad around x = 3 lies past 2; the sphere around the origin does not.
        var drawn = DrawnVertices(Graphics.BuildFrame()).Where(v => v.Position.X > 2).ToList();
        Assert.Equal(4, drawn.Count);
        Assert.All(drawn, v => Assert.True(Unpack(v.Color) is { R: 0, G: 0, B: > 0 }));
    }

    [Fact]
    public void AMeshChangedInPlaceIsRedrawnAfterMarkChanged()
    {
        MakeCamera(new Vector3(0, 0, -10));
        var r = MakeMesh(PrimitiveType.Quad, new Material(ShaderKind.VertexColor), Vector3.Zero);
        var mesh = r.Filter!.Mesh!;
        mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
        // This first frame fills the caches, so the next one shows whether the change is noticed.
        // SetQuadColor has to report it by itself, as nothing else is called in between.
        Graphics.BuildFrame();
        mesh.SetQuadColor(0, Color.Green);
        var drawn = DrawnVertices(Graphics.BuildFrame());
        Assert.All(drawn, v => Assert.Equal(Color.Green.ToPremultipliedRgba(), v.Color));
    }

    private static (Color Top, Color Bottom) Poles(DrawList list)
    {
        var drawn = DrawnVertices(list);
        var top = drawn.MaxBy(v => v.Position.Y);
        var bottom = drawn.MinBy(v => v.Position.Y);
        return (Unpack(top.Color), Unpack(bottom.Color));
    }
}
