using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.UI;

/// <summary>
/// What a graphic writes into while its canvas draws: the frame's draw list, the graphic's
/// matrix from its own space to window pixels, the clip and the alpha of the groups above it.
/// Positions given to it are in the graphic's own space (canvas units relative to its pivot).
/// </summary>
public sealed class UIDrawContext
{
    private DrawList list = null!;
    private Matrix4x4 viewProjection;

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The clip in window pixels, or null for none.</summary>
    public ScissorRect? Scissor { get; internal set; }

    /// <summary>From the graphic's space to window pixels.</summary>
    public Matrix4x4 Matrix { get; internal set; } = Matrix4x4.Identity;

    public DrawList List => list;

    /// <summary>The drawing graphic's <see cref="Graphic.Tint"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Packs a straight-alpha colour, tinted and faded by the groups, as the premultiplied vertex colour.</summary>
    public uint Pack(Color c)
    {
        var t = Tint;
        return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * Alpha).ToPremultipliedRgba();
    }

    /// <summary>Selects the texture for the triangles that follow (null for plain colour).</summary>
    public void UseTexture(Texture? texture) =>
        list.SetState(new DrawState(texture ?? Texture.White, viewProjection, BlendMode.Alpha, false, Scissor));

    /// <summary>
    /// A rectangle in the graphic's space; <paramref name="uv"/> is in texture space (its X and Y the
    /// top-left corner, v growing downwards).
    /// </summary>
    public void Rect(Rect local, Rect uv, uint color) => list.AddRect(Matrix, local, uv, color);

    /// <summary>A vertex in the graphic's space; returns its index for <see cref="Triangle"/>.</summary>
    public int Vertex(Vector2 local, Vector2 uv, uint color)
    {
        var i = list.ReserveVertices(1);
        list.Vertices[i] = new Vertex(Vector3.Transform(new Vector3(local, 0), Matrix), color, uv);
        return i;
    }

    public void Triangle(int a, int b, int c) => list.AddTriangle(a, b, c);

    internal void Begin(DrawList target, Canvas canvas, Matrix4x4 projection)
    {
        list = target;
        Canvas = canvas;
        viewProjection = projection;
        Alpha = 1f;
        Scissor = null;
    }

    internal void End() => list = null!;
}
