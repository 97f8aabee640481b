/*
 * Checks the ribbon that a LineRenderer adds to a frame, by reading positions and colours from the
 * draw list. Each drawn point becomes two vertices side by side, so point i owns vertices 2i and
 * 2i + 1. One test covers colour and width along the line, the other repeated points and
 * smoothing.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class LineRendererTests : WorldTest
{
    [Fact]
    public void ColourAndWidthRunFromStartToEndAlongTheLength()
    {
        MakeCamera(new Vector3(0, 0, -10));
        var line = new SceneObject("Trail").AddComponent<LineRenderer>();
        line.StartColor = Color.Yellow;
        line.EndColor = Color.Red.WithAlpha(0);
        line.StartWidth = 0.4f;
        line.EndWidth = 0f;

        // Points 0 to 1 and 1 to 4: the middle point sits at a quarter of the length.
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(4, 0, 0)]);
        var list = Graphics.BuildFrame();
        var v = list.Vertices;
        // Three points give 3 × 2 vertices, and the two stretches between them 2 × 6 indices.
        Assert.Equal(6, list.VertexCount);
        Assert.Equal(12, list.IndexCount);
        Assert.Equal(Color.Yellow.ToPremultipliedRgba(), v[0].Color);
        Assert.Equal(Color.Lerp(Color.Yellow, Color.Red.WithAlpha(0), 0.25f).ToPremultipliedRgba(), v[2].Color);
        // Colours are premultiplied, so alpha 0 clears the red as well.
        Assert.Equal(0u, v[4].Color);
        Assert.Equal(0.4f, Vector3.Distance(v[0].Position, v[1].Position), 4);
        Assert.Equal(0.3f, Vector3.Distance(v[2].Position, v[3].Position), 4);

        // The ribbon faces the camera: it spreads across y, not along the view axis.
        Assert.Equal(0f, v[0].Position.Z, 4);
        Assert.Equal(0.4f, MathF.Abs(v[0].Position.Y - v[1].Position.Y), 4);
    }

    [Fact]
    public void ATrailThatCollapsesOntoItsNewestPointGetsShorterAndVanishes()
    {
        MakeCamera(new Vector3(0, 0, -10));
        var line = new SceneObject("Trail").AddComponent<LineRenderer>();
        var a = new Vector3(-1, 0, 0);
        var b = new Vector3(1, 1, 0);
        line.SetPositions([a, a, b, b, b]);
        Assert.Equal(4, Graphics.BuildFrame().VertexCount);
        // Repeated points are skipped in drawing but stay stored: index 1 is still the second a.
        Assert.Equal(a, line.GetPosition(1));

        line.SetPositions([b, b, b, b, b]);
        Assert.Equal(0, Graphics.BuildFrame().VertexCount);

        // Smoothing adds curve points between the given ones, through them.
        line.Smoothing = 3;
        line.SetPositions([a, b, new Vector3(2, -1, 0)]);
        var list = Graphics.BuildFrame();
        // Three added points split each of the 2 stretches into 4, which makes 9 points. b is
        // point 4, at vertices 8 and 9, whose middle lies on the centre line.
        Assert.Equal(((2 * 4) + 1) * 2, list.VertexCount);
        var mid = (list.Vertices[8].Position + list.Vertices[9].Position) / 2;
        Assert.True(Vector3.Distance(mid, b) < 1e-4f);
    }
}
