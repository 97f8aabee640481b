/*
 * Checks that building frames of a still scene allocates no managed memory once buffers and caches
 * have grown. The test fills a world with two cameras, a light, meshes, a sliced sprite, a line,
 * particles and a board of 10,000 tiles from BuildBoard, draws three frames to warm up, then
 * measures five more. Bytes are counted for the current thread, so work moved to another thread
 * would escape the measure.
 */
using System.Diagnostics;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class FrameAllocationTests(ITestOutputHelper output) : WorldTest
{
    [Fact]
    public void DrawingAStillWorldAllocatesNothingOnceWarm()
    {
        MakeCamera(new Vector3(0, 2, -10)).Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        var board = MakeCamera(new Vector3(0, 0, -10), orthographic: true, size: 6);
        board.Owner.Tag = "Untagged";
        board.Depth = 1;
        board.ClearFlags = CameraClearFlags.Depth;
        new SceneObject("Sun").AddComponent<Light>().Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        var lit = new Material(ShaderKind.Lit, new Color(0.9f, 0.5f, 0.1f));
        foreach (var type in Enum.GetValues<PrimitiveType>())
            MakeMesh(type, lit, new Vector3((int)type - 3, 0, 4));
        MakeMesh(PrimitiveType.Quad, Material.TransparentVertexColor(), new Vector3(0, 1, 2));

        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(new Texture(32, 32), border: new Vector4(4, 4, 4, 4));
        sprite.DrawMode = SpriteDrawMode.Sliced;
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2, 0, 1)]);
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.PlayOnEnable = false;
        sparks.Emit(50);

        // A board of 100 × 100 tiles, one quad each, in one vertex-coloured mesh.
        var tiles = BuildBoard(100);
        var tileObject = new SceneObject("Tiles");
        tileObject.Transform.Position = new Vector3(-5, -5, 0);
        tileObject.AddComponent<MeshFilter>().Mesh = tiles;
        tileObject.AddComponent<MeshRenderer>().SharedMaterial = Material.TransparentVertexColor();

        for (var i = 0; i < 3; i++)
            Graphics.BuildFrame();
        var watch = Stopwatch.StartNew();
        // The Stopwatch is an object, so it is created before this first reading. The second
        // reading is taken before the message is formatted, since that string would count too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            Graphics.BuildFrame();
            // A small step keeps the particles moving, so the measure covers their simulation and
            // redrawing as well.
            sparks.Simulate(0.001f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        output.WriteLine($"5 frames: {watch.Elapsed.TotalMilliseconds:0.0} ms, {Graphics.Frame.VertexCount} vertices, {Graphics.Frame.BatchCount} batches");
        Assert.Equal(0, allocated);
        // The board alone has 40,000 vertices, so a frame that left it out could not pass with an
        // easy zero.
        Assert.True(Graphics.Frame.VertexCount > 4 * 100 * 100);
    }

    private static Mesh BuildBoard(int size)
    {
        var n = size * size;
        var vertices = new Vector3[n * 4];
        var colors = new Color[n * 4];
        var triangles = new int[n * 6];
        for (var k = 0; k < n; k++)
        {
            // Whole-number division gives the column and the remainder the row. With size 100, k =
            // 205 is column 2, row 5, centred at (0.25, 0.55) and reaching from (0.2, 0.5) to
            // (0.3, 0.6).
            var cx = ((k / size) + 0.5f) * 0.1f;
            var cy = ((k % size) + 0.5f) * 0.1f;
            const float h = 0.05f;
            vertices[(4 * k) + 0] = new Vector3(cx - h, cy - h, 0);
            vertices[(4 * k) + 1] = new Vector3(cx - h, cy + h, 0);
            vertices[(4 * k) + 2] = new Vector3(cx + h, cy + h, 0);
            vertices[(4 * k) + 3] = new Vector3(cx + h, cy - h, 0);
            colors.AsSpan(4 * k, 4).Fill(new Color(k % 7 / 7f, 0.5f, 0.5f));
            // Both triangles share the diagonal between corners 1 and 3 and run the same way
            // round.
            triangles[(6 * k) + 0] = 4 * k;
            triangles[(6 * k) + 1] = (4 * k) + 3;
            triangles[(6 * k) + 2] = (4 * k) + 1;
            triangles[(6 * k) + 3] = (4 * k) + 3;
            triangles[(6 * k) + 4] = (4 * k) + 2;
            triangles[(6 * k) + 5] = (4 * k) + 1;
        }

        return new Mesh { Vertices = vertices, Colors = colors, Triangles = triangles };
    }
}
