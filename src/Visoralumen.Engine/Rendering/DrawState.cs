using System.Numerics;

namespace Visoralumen.Engine.Rendering;

/// <summary>Everything that must match for triangles to share one draw call.</summary>
public readonly record struct DrawState(Texture? Texture, Matrix4x4 ViewProjection, BlendMode Blend = BlendMode.Alpha, bool DepthTest = false, ScissorRect? Scissor = null);
