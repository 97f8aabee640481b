using System.Numerics;

namespace Visoralumen.Engine.Physics3D;

/// <summary>One point where two colliders touch. The normal points from the other collider towards the receiving one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
