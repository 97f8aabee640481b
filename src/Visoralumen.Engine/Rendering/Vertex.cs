using System.Numerics;
using System.Runtime.InteropServices;

namespace Visoralumen.Engine.Rendering;

/// <summary>One vertex of the frame: world position, premultiplied RGBA8 colour, texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Vertex(Vector3 position, uint color, Vector2 uv)
{
    public Vector3 Position = position;
    public uint Color = color;
    public Vector2 Uv = uv;
}
