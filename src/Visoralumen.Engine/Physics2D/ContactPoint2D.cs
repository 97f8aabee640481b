using System.Numerics;

namespace Visoralumen.Engine.Physics2D;

/// <summary>One point where two 2D colliders touch. The normal points from the other collider towards the receiving one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
