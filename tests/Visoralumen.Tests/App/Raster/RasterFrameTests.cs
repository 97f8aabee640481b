/*
 * Reads the raster's motion, tile size and draw order back from the vertices of the built frame
 * instead of from the layer's own fields. A test starts a step with InitSet, advances a frame, and
 * lets RasterQuad find the picture's batch by its texture and recover origin, tile, angle and
 * corners. Motion is summed from frame to frame through Wrap, because a repeating pattern only
 * shows its position within one tile. The constructor switches shared engine settings that Dispose
 * has to put back.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.Tests.App.Raster;

/// <summary>
/// The raster as the frame draws it, in window pixels: each motion moves the drawn pattern the
/// right way at the right speed, the grain prefixes give tiles in their ratios, and the layer lands
/// in front of the game's canvas or behind the cameras. The window is 1080 x 1920, so the canvas
/// scale is 1.5 and layer units differ from pixels.
/// </summary>
public sealed class RasterFrameTests : RasterTest
{
    private const int Width = 1080;
    private const int Height = 1920;
    /// <summary>
    /// 1080 / 720 and 1920 / 1280 both give 1.5.
    /// </summary>
    private const float CanvasScale = 1.5f;
    private const float Frame = 1f / 60;

    /// <summary>
    /// The base constructor has already built the layer by now, so a frame is stepped at the end to
    /// let it take up the new window size and the cached pictures.
    /// </summary>
    public RasterFrameTests()
    {
        Services.UseHeadless(new HeadlessServices(Width, Height));
        Graphics.BuildWithoutRenderer = true;
        ShippedRasters.Cache();
        EngineHost.Step(1);
    }

    public override void Dispose()
    {
        // These settings are static and would leak into later tests, so they are restored before
        // the base class cleans up.
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        base.Dispose();
    }

    [Theory]
    [InlineData(SportsType.Up, 100f, 0, 1)]
    [InlineData(SportsType.Down, 100f, 0, -1)]
    [InlineData(SportsType.Left, 100f, -1, 0)]
    [InlineData(SportsType.Right, 100f, 1, 0)]
    [InlineData(SportsType.Up, 37f, 0, 1)]
    [InlineData(SportsType.Left, 250f, -1, 0)]
    public void A_scroll_moves_the_drawn_pattern_its_way_at_twice_its_speed(SportsType type, float speed, int dx, int dy)
    {
        Run.InitSet(Step("oblique_blackandwhite", type, speed));
        // One frame runs before the first reading, so that the starting position comes from a
        // layer already laid out and moving.
        EngineHost.Frame(Frame);
        var quad = RasterQuad(Run.TypeTransform[0]);
        var previous = quad.Origin;
        var moved = Vector2.Zero;
        // Sixty frames of 1/60 make one second, so the sum compares directly with a speed per
        // second.
        for (var i = 0; i < 60; i++)
        {
            EngineHost.Frame(Frame);
            quad = RasterQuad(Run.TypeTransform[0]);

            // The pattern repeats every tile, so a step is only known up to whole tiles.
            var d = quad.Origin - previous;
            // Wrap gives the true step only while it is shorter than half a tile. At speed 250 a
            // frame moves 12.5 pixels, so the tile must be larger than 25.
            moved += new Vector2(Wrap(d.X, quad.Tile.X), Wrap(d.Y, quad.Tile.Y));
            previous = quad.Origin;
        }

        // Twice the speed in layer units, then scaled to pixels: speed 100 gives 300 pixels in the
        // second, with 6 pixels of tolerance.
        var expected = 2f * speed * CanvasScale;
        Assert.True(MathF.Abs(moved.X - (dx * expected)) <= 0.02f * expected && MathF.Abs(moved.Y - (dy * expected)) <= 0.02f * expected,
            $"{type} at {speed}: moved {moved} px in a second, expected {dx * expected}, {dy * expected}");
        AssertCoversWindow(quad);
    }

    [Theory]
    [InlineData(SportsType.Clockwise, 30f, -1)]
    [InlineData(SportsType.InverseTime, 30f, 1)]
    [InlineData(SportsType.Clockwise, 5f, -1)]
    [InlineData(SportsType.InverseTime, 90f, 1)]
    public void A_rotation_turns_the_drawn_pattern_its_way_at_its_speed_and_covers_the_corners(SportsType type, float speed, int sign)
    {
        Run.InitSet(Step("oblique_blackandwhite", type, speed));
        // For rotations the picture sits on a child of holder 1, not on the holder itself as with
        // scrolls.
        var picture = Run.TypeTransform[1].Children[0].Owner.RectTransform;
        EngineHost.Frame(Frame);
        var previous = RasterQuad(picture).Angle;
        var turned = 0f;
        for (var i = 0; i < 60; i++)
        {
            EngineHost.Frame(Frame);
            var quad = RasterQuad(picture);
            // The angle jumps from 180 to -180, so a turn from 179 to -179 reads as -358 and Wrap
            // brings it back to 2.
            turned += Wrap(quad.Angle - previous, 360f);
            previous = quad.Angle;
            // Checked in each frame, since a turning quad could uncover a corner at some angles
            // only.
            AssertCoversWindow(quad);
        }

        Assert.True(MathF.Abs(turned - (sign * speed)) <= 0.02f * speed, $"{type} at {speed}: turned {turned} degrees in a second");
    }

    [Fact]
    public void Grain_prefixes_draw_tiles_in_the_ratios_20_40_60_80_100()
    {
        (string Prefix, float Grain)[] grades = [("minuteness_", 20f), ("blockette_", 40f), (string.Empty, 60f), ("crude_", 80f), ("coarse_", 100f)];
        var tiles = new List<Vector2>();
        foreach (var (prefix, _) in grades)
        {
            Run.InitSet(Step(prefix + "vertical_redandblue", SportsType.Left, 100));
            EngineHost.Frame(Frame);
            tiles.Add(RasterQuad(Run.TypeTransform[0]).Tile);
        }

        // Index 2 is the entry with no prefix and grain 60, so the order of the grades matters
        // here.
        var plain = tiles[2];
        Assert.True(plain.X > 4, $"plain tile {plain}");
        for (var i = 0; i < grades.Length; i++)
        {
            // Expected size relative to the plain tile: grain 20 gives a third and grain 100 gives
            // 1.67.
            var want = grades[i].Grain / 60f;
            Assert.True(MathF.Abs((tiles[i].X / plain.X) - want) < 0.01f * want && MathF.Abs((tiles[i].Y / plain.Y) - want) < 0.01f * want,
                $"'{grades[i].Prefix}' tile {tiles[i]} against plain {plain}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_front_it_is_drawn_faint_after_the_game_canvas_and_behind_it_whole_before_the_cameras(bool front)
    {
        // Each drawn thing gets its own texture, because BatchOf tells batches apart by texture
        // reference.
        var gameTexture = Texture.Solid(10, 200, 10, 255);
        var game = new SceneObject("Game", rect: true);
        game.AddComponent<Canvas>();
        var button = game.AddChild("Button", rect: true);
        button.RectTransform.SizeDelta = new Vector2(100, 100);
        button.AddComponent<Image>().Sprite = new Sprite(gameTexture);

        var worldTexture = Texture.Solid(200, 10, 10, 255);
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().Orthographic = true;
        var fruit = new SceneObject("Fruit");
        fruit.AddComponent<SpriteRenderer>().Sprite = new Sprite(worldTexture);

        Run.InitSet(Step("vertical_redandblue", SportsType.Left, 100));
        Layer.RasterLocation(front);
        EngineHost.Frame(Frame);
        var rasterTexture = Run.TypeTransform[0].Owner.GetComponent<Image>()!.Sprite!.Texture;

        var list = Graphics.BuildFrame();
        // Batches are drawn in list order, so a higher index lies in front of a lower one.
        int raster = BatchOf(list, rasterTexture), canvas = BatchOf(list, gameTexture), world = BatchOf(list, worldTexture);
        Assert.True(raster >= 0 && canvas >= 0 && world >= 0, $"batches: raster {raster}, canvas {canvas}, world {world}");
        Assert.True(world < canvas, "the cameras draw before the game's canvas");
        if (front)
            Assert.True(raster > canvas, $"in front: raster batch {raster} after the game's canvas {canvas}");
        else
            Assert.True(raster < world, $"behind: raster batch {raster} before the cameras {world}");

        // Alpha is the top byte of the packed colour; 122 of 255 is about 48 percent.
        var alpha = list.Vertices[list.Indices[list.Batches[raster].FirstIndex]].Color >> 24;
        Assert.Equal(front ? 122u : 255u, alpha);
    }

    /// <summary>The one quad that draws the holder's picture: where the pattern's origin lies, its tile and its turn, in window pixels.</summary>
    private static DrawnQuad RasterQuad(RectTransform holder)
    {
        var texture = holder.Owner.GetComponent<Image>()!.Sprite!.Texture;
        var list = Graphics.BuildFrame();
        var batch = BatchOf(list, texture);
        Assert.True(batch >= 0, "the raster is not drawn");
        var b = list.Batches[batch];
        // Six indices are two triangles, so the picture is one quad and shares its batch with
        // nothing else.
        Assert.Equal(6, b.IndexCount);
        var v = list.Vertices;
        var i = list.Indices;
        var v0 = v[i[b.FirstIndex]];
        var v1 = v[i[b.FirstIndex + 1]];
        var v2 = v[i[b.FirstIndex + 2]];

        // The quad maps texture coordinates to pixels affinely: pixel = origin + u * U + v * V.
        Vector2 p0 = Xy(v0.Position), e1 = Xy(v1.Position) - p0, e2 = Xy(v2.Position) - p0;
        Vector2 t1 = v1.Uv - v0.Uv, t2 = v2.Uv - v0.Uv;
        // Two edges in pixels and in texture coordinates give two equations for U and V, solved
        // with the determinant. Edges (600, 0) and (600, 900) with texture steps (2, 0) and (2, 3)
        // give U = (300, 0) and V = (0, 300), a tile of 300 pixels. The three vertices must not
        // lie on one line in texture space, or the determinant is zero.
        var det = (t1.X * t2.Y) - (t2.X * t1.Y);
        var u = ((e1 * t2.Y) - (e2 * t1.Y)) / det;
        var w = ((e2 * t1.X) - (e1 * t2.X)) / det;
        var origin = p0 - (v0.Uv.X * u) - (v0.Uv.Y * w);
        var corners = new Vector2[4];
        var seen = 0;
        // The two triangles share two vertices, so repeats are dropped to leave the four corners.
        for (var k = 0; k < 6 && seen < 4; k++)
        {
            var p = Xy(v[i[b.FirstIndex + k]].Position);
            if (Array.IndexOf(corners, p, 0, seen) < 0)
                corners[seen++] = p;
        }

        return new DrawnQuad(origin, new Vector2(u.Length(), w.Length()), MathF.Atan2(u.Y, u.X) * 180f / MathF.PI, corners);
    }

    private static Vector2 Xy(Vector3 p) => new(p.X, p.Y);

    private static int BatchOf(DrawList list, Texture texture)
    {
        for (var k = 0; k < list.BatchCount; k++)
        {
            if (ReferenceEquals(list.Batches[k].State.Texture, texture) && list.Batches[k].IndexCount > 0)
                return k;
        }

        return -1;
    }

    /// <summary>A step reduced to the nearest one within half a period.</summary>
    private static float Wrap(float step, float period)
    {
        // Without a period there is nothing to reduce, and the division below would fail to give a
        // usable number.
        if (period <= 0)
            return step;
        // With a period of 300, a step of 290 becomes -10: the nearest equal position lies just
        // behind.
        return step - (MathF.Round(step / period) * period);
    }

    /// <summary>Every window corner lies inside the drawn quad (a convex polygon).</summary>
    private static void AssertCoversWindow(DrawnQuad quad)
    {
        var c = quad.Corners;
        var centre = (c[0] + c[1] + c[2] + c[3]) / 4;
        // Corners arrive in index order, which need not follow the outline. Sorting by angle about
        // the centre puts them counter-clockwise, as the edge test below requires; it reorders the
        // quad's own array.
        Array.Sort(c, (a, b) => MathF.Atan2(a.Y - centre.Y, a.X - centre.X).CompareTo(MathF.Atan2(b.Y - centre.Y, b.X - centre.X)));
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(Width, 0), new Vector2(0, Height), new Vector2(Width, Height) })
        {
            for (var k = 0; k < 4; k++)
            {
                var edge = c[(k + 1) % 4] - c[k];
                var to = corner - c[k];
                // The cross product is positive when the window corner lies to the left of the
                // edge, which is inside for this order. The small negative limit absorbs rounding
                // when a corner falls right on an edge.
                Assert.True((edge.X * to.Y) - (edge.Y * to.X) >= -0.5f, $"window corner {corner} is outside the raster quad {string.Join(' ', c)}");
            }
        }
    }

    private readonly record struct DrawnQuad(Vector2 Origin, Vector2 Tile, float Angle, Vector2[] Corners);
}
