using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// An open line through <see cref="Points"/> (at least two, in the object's local axes, moved by
/// <see cref="Collider2D.Offset"/>): a floor, wall or slope with no inside. A static edge
/// stops bodies from either side. See <see cref="Collider2D"/> for its life cycle.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] Points = [new(-0.5f, 0), new(0.5f, 0)];

    internal override Vector4 SizeParameters => Vector4.Zero;

    internal override int PointsHash => ShapeFactory2D.Hash(Points);

    internal override void CreateShapes(in Matrix3x2 placement, List<Shape> into)
    {
        if (Points is null)
            return;
        var shifted = Matrix3x2.CreateTranslation(Offset) * placement;
        ShapeFactory2D.Chain(Points, shifted, into);
    }
}
