/*
 * Checks the camera's maths and what ends up in a frame's draw list. Cameras and meshes come from
 * WorldTest helpers, Graphics.BuildFrame turns them into batches, vertices and clears, and the
 * asserts read those. Projection is compared with a formula in the orthographic case and with the
 * frame's own ViewProjection matrix in the perspective one. The other tests cover culling, draw
 * order and two cameras in one frame. The expected pixel areas rest on a screen of 720 by 1280.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class CameraTests : WorldTest
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 0.5f, 0.5f)]
    public void AnOrthographicCameraMapsWorldToScreenAndBackExactly(float vx, float vy, float vw, float vh)
    {
        var cam = MakeCamera(new Vector3(1, 2, -10), orthographic: true, size: 4);
        cam.Viewport = new Rect(vx, vy, vw, vh);
        var pixels = cam.PixelRect;
        var aspect = pixels.Width / pixels.Height;

        foreach (var world in new[] { new Vector3(1, 2, 0), new Vector3(3, 5, 0), new Vector3(-2.5f, -1, 7) })
        {
            var screen = cam.WorldToScreenPoint(world);
            // With the half-size viewport, pixels is (360, 320, 360, 640) and aspect 0.5625, so
            // the view is 4.5 wide and 8 high around (1, 2). World (3, 5, 0) then gives x = 360 +
            // 360 × (0.5 + 2 / 4.5) = 700 and y = 320 + 640 × (0.5 + 3 / 8) = 880.
            var expectX = pixels.X + (pixels.Width * (0.5f + ((world.X - 1) / (2 * 4 * aspect))));
            var expectY = pixels.Y + (pixels.Height * (0.5f + ((world.Y - 2) / 8)));
            Assert.Equal(expectX, screen.X, 3);
            Assert.Equal(expectY, screen.Y, 3);
            // Screen Z carries the distance along the view from the camera at z = -10;
            // ScreenToWorldPoint needs it to find the way back.
            Assert.Equal(world.Z + 10, screen.Z, 4);

            var back = cam.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-4f, $"{world} came back as {back}");
        }
    }

    [Fact]
    public void APerspectiveRayThroughAPixelHitsThePointDrawnThere()
    {
        var cam = MakeCamera(new Vector3(0.5f, 1, -8));
        cam.Transform.LocalEulerAngles = new Vector3(10, -15, 0);
        cam.FieldOfView = 50;
        MakeMesh(PrimitiveType.Cube, new Material(ShaderKind.UnlitColor), new Vector3(-1, 0.5f, 2));

        var list = Graphics.BuildFrame();
        var state = list.Batches[0].State;
        var drawn = DrawnVertices(list);
        Assert.Equal(24, drawn.Count);
        foreach (var v in drawn)
        {
            // Where the renderer will put this vertex, from the matrix the frame carries.
            var clip = Vector4.Transform(new Vector4(v.Position, 1), state.ViewProjection);
            var pixel = new Vector2(((clip.X / clip.W) + 1) * 0.5f * Screen.Width, ((clip.Y / clip.W) + 1) * 0.5f * Screen.Height);
            var ray = cam.ScreenPointToRay(pixel);
            // With a unit Direction this projection gives the ray's nearest point to the vertex; a
            // positive value means the vertex lies ahead of the origin.
            var along = Vector3.Dot(v.Position - ray.Origin, ray.Direction);
            var miss = Vector3.Distance(ray.GetPoint(along), v.Position);
            Assert.True(along > 0 && miss < 1e-3f, $"ray through {pixel} misses {v.Position} by {miss}");
            Assert.Equal(pixel, new Vector2(cam.WorldToScreenPoint(v.Position).X, cam.WorldToScreenPoint(v.Position).Y), new Vector2Comparer(0.05f));
        }
    }

    [Fact]
    public void TheCullingMaskLayersAndTheViewDecideWhatIsDrawn()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10));
        cam.CullingMask = ~(1 << 3);
        var unlit = new Material(ShaderKind.UnlitColor);
        var seen = MakeMesh(PrimitiveType.Cube, unlit, Vector3.Zero);
        var hidden = MakeMesh(PrimitiveType.Cube, unlit, new Vector3(1, 0, 0));
        hidden.Owner.Layer = 3;
        // This cube is behind the camera and the next one far off to its side. Of the five cubes
        // one is left, with 6 faces × 4 corners = 24 vertices.
        MakeMesh(PrimitiveType.Cube, unlit, new Vector3(0, 0, -20));
        MakeMesh(PrimitiveType.Cube, unlit, new Vector3(60, 0, 0));
        var disabled = MakeMesh(PrimitiveType.Cube, unlit, new Vector3(0, 1, 0));
        disabled.Enabled = false;

        var drawn = DrawnVertices(Graphics.BuildFrame());
        Assert.Equal(24, drawn.Count);
        Assert.All(drawn, v => Assert.True(MathF.Abs(v.Position.X) <= 0.5f && MathF.Abs(v.Position.Y) <= 0.5f));

        // Moving a mesh into view brings it back; its cached vertices follow the transform.
        seen.Transform.Position = new Vector3(0, 0, -30);
        hidden.Owner.Layer = 0;
        drawn = DrawnVertices(Graphics.BuildFrame());
        Assert.Equal(24, drawn.Count);
        Assert.All(drawn, v => Assert.InRange(v.Position.X, 0.5f, 1.5f));
    }

    [Fact]
    public void OpaqueDrawsFirstThenTransparentByOrderAndFarToNear()
    {
        MakeCamera(new Vector3(0, 0, -10));
        MakeMesh(PrimitiveType.Quad, Material.TransparentVertexColor(), new Vector3(0, 0, 1), "near");
        MakeMesh(PrimitiveType.Quad, Material.TransparentVertexColor(), new Vector3(0, 0, 6), "far");
        var onTop = MakeMesh(PrimitiveType.Quad, Material.TransparentVertexColor(), new Vector3(0, 0, 9), "on top");
        onTop.SortingOrder = 1;
        MakeMesh(PrimitiveType.Quad, new Material(ShaderKind.UnlitColor), new Vector3(0, 0, 3), "solid");

        var list = Graphics.BuildFrame();
        var zs = new List<float>();
        var blends = new List<BlendMode>();
        foreach (var b in list.Batches)
        {
            // Quads may share a batch, so the walk goes quad by quad, six indices at a time.
            for (var i = b.FirstIndex; i < b.FirstIndex + b.IndexCount; i += 6)
            {
                zs.Add(list.Vertices[list.Indices[i]].Position.Z);
                blends.Add(b.State.Blend);
            }
        }

        // The solid quad comes first although it is not the farthest. Among the transparent ones,
        // order 0 goes far to near (6, 1), then order 1 follows at 9, which by distance alone
        // would have preceded both.
        Assert.Equal([3f, 6f, 1f, 9f], zs);
        Assert.Equal(BlendMode.Opaque, blends[0]);
        Assert.All(blends.Skip(1), b => Assert.Equal(BlendMode.Alpha, b));
        Assert.All(list.Batches.ToArray(), b => Assert.True(b.State.DepthTest));
    }

    [Fact]
    public void CamerasDrawByDepthAndRecordTheirClears()
    {
        var back = MakeCamera(new Vector3(0, 0, -10));
        back.Background = Color.Red;
        back.Depth = 0;
        var front = MakeCamera(new Vector3(0, 0, -10));
        front.Owner.Tag = "Untagged";
        front.Depth = 1;
        front.ClearFlags = CameraClearFlags.Depth;
        front.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        // Each camera sees one layer, 2 here and 0 for back, so each cube is drawn once and the
        // frame has two batches.
        front.CullingMask = 1 << 2;
        back.CullingMask = 1;
        MakeMesh(PrimitiveType.Cube, new Material(ShaderKind.UnlitColor), Vector3.Zero);
        var second = MakeMesh(PrimitiveType.Cube, new Material(ShaderKind.UnlitColor), Vector3.Zero);
        second.Owner.Layer = 2;

        var list = Graphics.BuildFrame();
        Assert.Equal(2, list.ClearCount);
        Assert.Equal(new ClearCommand(0, Color.Red, true, null), list.Clears[0]);
        var c = list.Clears[1];
        // The second clear comes before batch 1 and has no colour, so what the first camera drew
        // stays visible around the second cube.
        Assert.Equal((1, (Color?)null, true), (c.BeforeBatch, c.Color, c.Depth));
        Assert.Equal(new ScissorRect(360, 0, 360, 1280), c.Area);
        Assert.Equal(2, list.BatchCount);
        Assert.Equal(new ScissorRect(360, 0, 360, 1280), list.Batches[1].State.Scissor);
        Assert.Same(back, Camera.Main);

        // back keeps its tag, yet a disabled camera does not count as the main one, and front is
        // untagged.
        back.Enabled = false;
        Assert.Null(Camera.Main);
        front.Owner.Tag = Camera.MainCameraTag;
        Assert.Same(front, Camera.Main);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance cannot be split into hash groups, so one constant keeps the
        /// rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
