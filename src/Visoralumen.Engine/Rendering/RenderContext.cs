using System.Numerics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// What a camera tells a renderer while it draws: the list to append to, the camera's matrices and
/// axes. One instance a camera, reused every frame.
/// </summary>
public sealed class RenderContext
{
    public DrawList List { get; internal set; } = null!;

    public Camera Camera { get; internal set; } = null!;

    public Matrix4x4 ViewProjection { get; internal set; }

    public ScissorRect? Scissor { get; internal set; }

    public Vector3 CameraPosition { get; internal set; }

    public Vector3 CameraForward { get; internal set; }

    public Vector3 CameraRight { get; internal set; }

    public Vector3 CameraUp { get; internal set; }

    /// <summary>Sets the state for a renderer's triangles; opaque ones write depth, the others only test it.</summary>
    public void SetState(Texture? texture, bool transparent, BlendMode blend = BlendMode.Alpha) =>
        List.SetState(new DrawState(texture ?? Texture.White, ViewProjection, transparent ? blend : BlendMode.Opaque, DepthTest: true, Scissor));

    /// <summary>Direction from a world point towards the viewer: the camera's position in perspective, its back in orthographic.</summary>
    public Vector3 ToViewer(Vector3 point)
    {
        if (Camera.Orthographic)
            return -CameraForward;
        var d = CameraPosition - point;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : -CameraForward;
    }
}
