/*
 * Builds a solver capsule with the object's scale multiplied into its sizes. The solver's capsule
 * stands along Y, so the returned turn lays it along the chosen axis, while the centre is given
 * separately by LocalCenter.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> is its whole length along
/// <see cref="Direction"/>, rounded ends included. See <see cref="Collider"/> for its life cycle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center;

    public float Radius = 0.5f;

    public float Height = 2f;

    public CapsuleDirection Direction = CapsuleDirection.Y;

    /// <summary>
    /// Direction counts here because changing it alters the shape while both lengths stay the same.
    /// </summary>
    internal override Vector4 SizeParameters => new(Radius, Height, (float)Direction, 0);

    internal override Vector3 LocalCenter => Center;

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion turn)
    {
        offset = Vector3.Zero;
        float along, across;
        switch (Direction)
        {
            case CapsuleDirection.X:
                along = scale.X;
                // The cross-section must stay round, so the larger sideways scale wins.
                across = MathF.Max(scale.Y, scale.Z);
                turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
                break;
            case CapsuleDirection.Z:
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                break;
            default:
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                turn = Quaternion.Identity;
                break;
        }

        var r = Positive(Radius * across);
        // Solver length excludes the caps: the defaults at scale (2, 3, 1) give r = 1 and 2 × 3 -
        // 2 = 4. Too small a height gives 0, a sphere.
        var length = MathF.Max(0, (MathF.Abs(Height) * along) - (2 * r));
        return new CapsuleShape(r, length);
    }
}
