using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Visoralumen.Engine.Physics3D;

/// <summary>A box around <see cref="Center"/> in the object's local axes. See <see cref="Collider"/> for its life cycle.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;

    /// <summary>Full edge lengths before scaling.</summary>
    public Vector3 Size = Vector3.One;

    internal override Vector4 SizeParameters => new(Size, 0);

    internal override Vector3 LocalCenter => Center;

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion turn)
    {
        offset = Vector3.Zero;
        turn = Quaternion.Identity;
        var s = Size * scale;
        return new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
    }
}
