/*
 * Checks the geometry that the UI hands to the renderer: sliced and tiled images, clipping,
 * fading, culling, draw order and memory use. A test puts boxes on the shared canvas, calls Build
 * to run one frame and get a DrawList, then reads its vertices, batches or counts, in some cases
 * through Quads. Hit testing is checked beside drawing where both must agree on what is visible or
 * on top. Positions are in window pixels, which equal canvas units while the window is 720 wide.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.UI;

public sealed class DrawingTests : UITest
{
    /// <summary>
    /// The two windows have the same shape, so the canvas scale is 1 and then 2 and the expected
    /// pixels differ only by that factor.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1440, 2560)]
    public void SlicedCornersKeepTheirSizeWhileTheMiddleStretches(int width, int height)
    {
        Window.Width = width;
        Window.Height = height;
        var scale = width / 720f;
        var sprite = new Sprite(new Texture(30, 30), border: new Vector4(10, 10, 10, 10));
        var image = Box(CanvasObject, "Panel", 360, 640, 200, 100).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        // Nine quads form a 3 x 3 grid, with index 0 at the lower left and 4 in the middle. The
        // box spans from (260, 590), and taking a 10-unit border off both sides of 200 x 100
        // leaves 180 x 80. The corner's UVs cover 10 of the texture's 30 pixels whatever the
        // scale.
        var quads = Quads(Build());
        Assert.Equal(9, quads.Count);
        var corner = quads[0];
        Assert.Equal(new Vector2(260, 590) * scale, corner.Min);
        Assert.Equal(new Vector2(10, 10) * scale, corner.Size);
        Assert.Equal(10f / 30, corner.UvSize.X, 1e-5f);
        Assert.Equal(10f / 30, corner.UvSize.Y, 1e-5f);
        var middle = quads[4];
        Assert.Equal(new Vector2(180, 80) * scale, middle.Size);
    }

    [Fact]
    public void TiledWholeTexturesRepeatFromTheLowerLeftCornerAtTheirGrain()
    {
        var texture = new Texture(50, 25);
        var image = Box(CanvasObject, "Raster", 360, 640, 200, 100).AddComponent<Image>();
        image.Sprite = new Sprite(texture);
        image.Type = ImageType.Tiled;
        CanvasObject.GetComponent<CanvasScaler>()!.ReferencePixelsPerUnit = 50;

        // One quad is enough for 64 tiles because its UVs run from 0 to 8, which shows repeated
        // tiles only if the texture wraps; hence the check of Repeat.
        var quad = Assert.Single(Quads(Build()));
        Assert.True(texture.Repeat);

        // Grain 50 halves the tiles to 25 x 12.5 units: 8 by 8 tiles; v is 1 at the bottom edge.
        Assert.Equal(new Vector2(8, 8), quad.UvSize);
        Assert.Equal(new Vector2(0, 1), quad.UvAtMin);
    }

    [Fact]
    public void AMaskClipsDrawingAndHitsAndGroupsFade()
    {
        // The mask covers x 310..410 and y 590..690. Inner is centred in it but four times as wide
        // and high, so it reaches x 160..560 and only the mask can cut it.
        var mask = Box(CanvasObject, "Mask", 360, 640, 100, 100);
        mask.AddComponent<RectMask2D>();
        mask.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box(mask, "Inner", 50, 50, 400, 400).AddComponent<Image>();
        inner.Color = new Color(1, 0, 0, 1);

        var list = Build();
        var batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal(new ScissorRect(310, 590, 100, 100), batch.State.Scissor);
        // The group's 0.5 multiplies the image's alpha of 1 before the colour is premultiplied.
        Assert.Equal(new Color(1, 0, 0, 0.5f).ToPremultipliedRgba(), list.Vertices[0].Color);

        var hits = new List<RaycastHit>();
        EventSystem.RaycastAll(new Vector2(360, 640), hits);
        Assert.Equal("Inner", Assert.Single(hits).Object.Name);
        // x 500 lies within Inner's own rectangle but outside the mask, so an empty result shows
        // that clipping applies to hits too.
        EventSystem.RaycastAll(new Vector2(500, 640), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void PicturesThatCannotBeSeenOrAreClearAreLeftOutButTextIsNot()
    {
        var mask = Box(CanvasObject, "Mask", 360, 640, 100, 100);
        mask.AddComponent<RectMask2D>();
        var seen = Box(mask, "Seen", 50, 50, 20, 20).AddComponent<Image>();
        seen.Color = new Color(1, 0, 0, 1);
        // Edge spans 95..115 in a mask 100 high, so 5 units of it show. It must be kept: only a
        // picture wholly outside may be dropped.
        var edge = Box(mask, "Edge", 50, 105, 20, 20).AddComponent<Image>();
        edge.Color = new Color(0, 1, 0, 1);
        Box(mask, "Below", 50, -200, 20, 20).AddComponent<Image>();
        Box(mask, "Beside", 300, 50, 20, 20).AddComponent<RawImage>();
        Box(CanvasObject, "OffWindow", -100, 640, 50, 50).AddComponent<Image>();
        // This image covers the whole canvas but has zero alpha, so it must add no vertices.
        Box(CanvasObject, "Catcher", 360, 640, 720, 1280).AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var text = Box(mask, "Caption", 50, -200, 100, 20).AddComponent<Visoralumen.Engine.UI.Text>();
        text.Content = "A";

        var list = Build();
        // Only the first VertexCount entries are read, since the array may be longer than what
        // this frame filled.
        var colours = list.Vertices.AsSpan(0, list.VertexCount).ToArray().Select(v => v.Color).Distinct().ToList();
        Assert.Contains(new Color(1, 0, 0, 1).ToPremultipliedRgba(), colours);
        Assert.Contains(new Color(0, 1, 0, 1).ToPremultipliedRgba(), colours);

        // Two pictures and the one glyph of the caption, which may spill out of its box.
        Assert.Equal(12, list.VertexCount);
    }

    [Fact]
    public void ANegativeSortingOrderDrawsBeforeTheCamerasAndTheRestAfter()
    {
        // The probe stands between the two canvases in the draw order and records how many indices
        // were there when its turn came.
        var camera = new CameraProbe();
        Graphics.Register(camera);
        Box(CanvasObject, "Front", 100, 100, 50, 50).AddComponent<Image>();
        var behind = new SceneObject("Behind", rect: true);
        behind.AddComponent<Canvas>().SortingOrder = -1;
        Box(behind, "Back", 100, 100, 50, 50).AddComponent<Image>();

        var list = Build();
        // A quad takes 6 indices, so only Back was drawn before the probe and Front came after it.
        // The hits run the other way, topmost first.
        Assert.Equal(6, camera.IndicesBefore);
        Assert.Equal(12, list.IndexCount);

        var hits = new List<RaycastHit>();
        EventSystem.RaycastAll(new Vector2(100, 100), hits);
        Assert.Equal(["Front", "Back"], hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void DrawingAWarmCanvasAllocatesNothing()
    {
        var sprite = new Sprite(new Texture(30, 30), border: new Vector4(10, 10, 10, 10));
        // The remainders by 4 and 3 vary independently, so twenty items go through the twelve
        // pairs of image type and fill method.
        for (var i = 0; i < 20; i++)
        {
            var o = Box(CanvasObject, $"Item{i}", 100 + (i * 20), 300, 80, 80);
            var image = o.AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = (ImageType)(i % 4);
            image.FillMethod = (FillMethod)(i % 3);
            image.FillAmount = 0.7f;
            o.AddComponent<Button>();
        }

        // A few frames run first so that buffers and caches filled on first use are not counted.
        EngineHost.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            Graphics.BuildFrame();
        var drawing = GC.GetAllocatedBytesForCurrentThread() - before;
        EngineHost.Step(30);
        // The counter has run on since before the drawing loop, so that loop's share is taken off
        // to leave the 30 whole frames.
        var frames = GC.GetAllocatedBytesForCurrentThread() - before - drawing;
        // With drawing and the canvas's components switched off, the same 30 frames give the
        // baseline. The counter is read again only after this loop, because collecting the
        // components allocates.
        Graphics.BuildWithoutRenderer = false;
        foreach (var c in CanvasObject.GetComponentsInChildren<Component>())
            c.Enabled = false;
        before = GC.GetAllocatedBytesForCurrentThread();
        EngineHost.Step(30);
        var empty = GC.GetAllocatedBytesForCurrentThread() - before;
        // The frame loop's own work allocates a little; the canvas, its controls and the event system add nothing to it.
        Assert.Equal(0, drawing);
        Assert.InRange(frames - empty, -512, 512);
    }

    /// <summary>
    /// Runs a frame before drawing, so that objects and settings made by the test have been through
    /// the engine's update when the list is built.
    /// </summary>
    private static DrawList Build()
    {
        EngineHost.Step();
        return Graphics.BuildFrame();
    }

    /// <summary>
    /// Splits the vertices into groups of four, one per quad, and takes the bounds of their
    /// positions and UVs. It suits upright rectangles only: a rotated quad has no vertex at its
    /// minimum corner, and First would throw. The exact float comparison holds because the minimum
    /// comes from those same vertices.
    /// </summary>
    private static List<Quad> Quads(DrawList list)
    {
        var quads = new List<Quad>();
        for (var i = 0; i + 3 < list.VertexCount; i += 4)
        {
            var v = list.Vertices.AsSpan(i, 4).ToArray();
            var min = new Vector2(v.Min(p => p.Position.X), v.Min(p => p.Position.Y));
            var max = new Vector2(v.Max(p => p.Position.X), v.Max(p => p.Position.Y));
            var uvMin = new Vector2(v.Min(p => p.Uv.X), v.Min(p => p.Uv.Y));
            var uvMax = new Vector2(v.Max(p => p.Uv.X), v.Max(p => p.Uv.Y));
            var atMin = v.First(p => p.Position.X == min.X && p.Position.Y == min.Y).Uv;
            quads.Add(new Quad(min, max - min, uvMax - uvMin, atMin));
        }

        return quads;
    }

    /// <summary>
    /// UvSize is an extent and so never negative; UvAtMin is what tells a flipped texture from an
    /// upright one.
    /// </summary>
    private sealed record Quad(Vector2 Min, Vector2 Size, Vector2 UvSize, Vector2 UvAtMin);

    /// <summary>Stands for the cameras' pass: notes how much was drawn before it.</summary>
    private sealed class CameraProbe : IDrawPass
    {
        /// <summary>
        /// Starts at -1 so that a probe that was never drawn differs from one drawn before anything
        /// else, which would record 0.
        /// </summary>
        public int IndicesBefore { get; private set; } = -1;

        public int Bucket => 1;

        public float Order => 0;

        public bool IsDrawn => true;

        public void Draw(DrawList list) => IndicesBefore = list.IndexCount;
    }
}
