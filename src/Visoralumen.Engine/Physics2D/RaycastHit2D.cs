using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>Where a 2D ray met a collider; <see cref="Collider"/> is null (and the hit tests false) when it met none.</summary>
public readonly record struct RaycastHit2D(Vector2 Point, Vector2 Normal, float Distance, float Fraction, Collider2D? Collider)
{
    /// <summary>The body the collider belongs to, if any.</summary>
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The body's transform when the collider belongs to one, else the collider's own.</summary>
    public Transform? Transform => Collider?.AttachedRigidbody?.Transform ?? Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
