using System.Numerics;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// One contact or overlap change waiting to be told to both sides. A is the collider created
/// first; contact normals in the buffer point towards A. Bodies are kept because a leaving
/// collider has already let go of its own.
/// </summary>
internal readonly record struct Physics2DEvent(
    Physics2DEventKind Kind,
    long Key,
    Collider2D A,
    Collider2D B,
    Rigidbody2D? BodyA,
    Rigidbody2D? BodyB,
    Vector2 RelativeVelocity,
    int ContactStart,
    int ContactCount);
