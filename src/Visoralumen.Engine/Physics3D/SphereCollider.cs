using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Visoralumen.Engine.Physics3D;

/// <summary>A ball around <see cref="Center"/>, its radius scaled by the largest world scale. See <see cref="Collider"/> for its life cycle.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;

    public float Radius = 0.5f;

    internal override Vector4 SizeParameters => new(Radius, 0, 0, 0);

    internal override Vector3 LocalCenter => Center;

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion turn)
    {
        offset = Vector3.Zero;
        turn = Quaternion.Identity;
        return new SphereShape(Positive(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
    }
}
