using System.Numerics;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// One contact or overlap change waiting to be told to both sides. A is the collider created
/// first; contact normals in the buffer point towards A. Bodies are kept because a leaving
/// collider has already let go of its own.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    long Key,
    Collider A,
    Collider B,
    Rigidbody? BodyA,
    Rigidbody? BodyB,
    Vector3 RelativeVelocity,
    int ContactStart,
    int ContactCount);
