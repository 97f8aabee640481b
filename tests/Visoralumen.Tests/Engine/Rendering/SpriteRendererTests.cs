/*
 * Checks the quads a SpriteRenderer adds to a frame: how many each draw mode makes and how wide,
 * and in what order and with what texture coordinates several sprites are drawn. Each quad takes
 * four vertices in a row, so quad i starts at vertex 4i.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class SpriteRendererTests : WorldTest
{
    [Theory]
    [InlineData(SpriteDrawMode.Simple, 1, 0.5f)]
    [InlineData(SpriteDrawMode.Sliced, 9, 0.1f)]
    [InlineData(SpriteDrawMode.Tiled, 6, 0.5f)]
    public void DrawModesCutTheSpriteIntoTheRightQuads(SpriteDrawMode mode, int quads, float firstQuadWidth)
    {
        MakeCamera(new Vector3(0, 0, -10), orthographic: true);
        var texture = new Texture(50, 50);
        // 50 pixels at 100 to the unit make the sprite 0.5 wide and its border 0.1. Sliced gives 3
        // × 3 quads, the first as wide as the border; Tiled fills 1.5 × 1 with 3 × 2 whole copies.
        var sprite = new Sprite(texture, pixelsPerUnit: 100, border: new Vector4(10, 10, 10, 10));
        var r = new SceneObject("Card").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawMode = mode;
        r.Size = new Vector2(1.5f, 1f);

        var list = Graphics.BuildFrame();
        Assert.Equal(quads * 4, list.VertexCount);
        Assert.Same(texture, list.Batches[0].State.Texture);
        var v = list.Vertices;
        Assert.Equal(firstQuadWidth, v[2].Position.X - v[0].Position.X, 4);

        var total = DrawnVertices(list);
        var width = total.Max(x => x.Position.X) - total.Min(x => x.Position.X);
        // Simple keeps the sprite's own size and takes no notice of Size.
        Assert.Equal(mode == SpriteDrawMode.Simple ? 0.5f : 1.5f, width, 4);
    }

    [Fact]
    public void SpritesSortByOrderThenDistanceAndFlipTheirPicture()
    {
        MakeCamera(new Vector3(0, 0, -10), orthographic: true);
        var sprite = new Sprite(new Texture(10, 10));
        SpriteRenderer Make(float z, int order, Color c)
        {
            var r = new SceneObject("S").AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = c;
            r.SortingOrder = order;
            r.Transform.Position = new Vector3(0, 0, z);
            return r;
        }

        Make(0, 1, Color.Red);
        Make(5, 0, Color.Green);
        var flipped = Make(1, 0, Color.Blue);
        flipped.FlipX = true;

        var list = Graphics.BuildFrame();
        var colors = new[] { list.Vertices[0].Color, list.Vertices[4].Color, list.Vertices[8].Color };
        // Green at z = 5 is farther than blue at 1, both with order 0; red has order 1 and comes
        // last although it was made first.
        Assert.Equal(new[] { Color.Green, Color.Blue, Color.Red }.Select(c => c.ToPremultipliedRgba()), colors);
        Assert.Equal(1f, list.Vertices[4].Uv.X);
        Assert.Equal(0f, list.Vertices[0].Uv.X);
    }
}
