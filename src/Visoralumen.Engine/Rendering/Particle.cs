using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>One live particle, in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
