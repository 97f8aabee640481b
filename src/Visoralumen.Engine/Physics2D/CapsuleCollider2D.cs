using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// A rectangle with round ends around <see cref="Collider2D.Offset"/>: <see cref="Size"/> is its
/// whole width and height, ends included, and <see cref="Direction"/> says which way it is long.
/// A capsule no longer than it is wide is a disc. See <see cref="Collider2D"/> for its life cycle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size = new(0.5f, 1f);

    public CapsuleDirection2D Direction = CapsuleDirection2D.Vertical;

    internal override Vector4 SizeParameters => new(Size, (float)Direction, 0);

    internal override void CreateShapes(in Matrix3x2 placement, List<Shape> into)
    {
        var size = Vector2.Abs(Size);
        var vertical = Direction == CapsuleDirection2D.Vertical;
        var across = vertical ? size.X : size.Y;
        var along = vertical ? size.Y : size.X;
        var r = across * 0.5f;
        var half = MathF.Max(0, (along * 0.5f) - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var side = vertical ? Vector2.UnitX : Vector2.UnitY;
        if (half <= 0)
        {
            ShapeFactory2D.Circle(Offset, r, placement, into);
            return;
        }

        Span<Vector2> middle =
        [
            Offset - (axis * half) - (side * r),
            Offset - (axis * half) + (side * r),
            Offset + (axis * half) + (side * r),
            Offset + (axis * half) - (side * r),
        ];
        ShapeFactory2D.Polygon(middle, placement, into);
        ShapeFactory2D.Circle(Offset + (axis * half), r, placement, into);
        ShapeFactory2D.Circle(Offset - (axis * half), r, placement, into);
    }
}
