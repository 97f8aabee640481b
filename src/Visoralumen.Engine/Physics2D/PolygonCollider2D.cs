using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// A solid outline through <see cref="Points"/> (in the object's local axes, moved by
/// <see cref="Collider2D.Offset"/>), in either winding; a concave one is split into convex
/// parts. Editing the array in place is picked up at the next step. See <see cref="Collider2D"/>
/// for its life cycle.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    internal override Vector4 SizeParameters => Vector4.Zero;

    internal override int PointsHash => ShapeFactory2D.Hash(Points);

    internal override void CreateShapes(in Matrix3x2 placement, List<Shape> into)
    {
        if (Points is null)
            return;
        var shifted = Matrix3x2.CreateTranslation(Offset) * placement;
        ShapeFactory2D.Polygon(Points, shifted, into);
    }
}
