using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>A rectangle around <see cref="Collider2D.Offset"/> in the object's local axes. See <see cref="Collider2D"/> for its life cycle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full width and height before scaling.</summary>
    public Vector2 Size = Vector2.One;

    internal override Vector4 SizeParameters => new(Size, 0, 0);

    internal override void CreateShapes(in Matrix3x2 placement, List<Shape> into)
    {
        var h = Vector2.Abs(Size) * 0.5f;
        var o = Offset;
        Span<Vector2> corners = [o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y)];
        ShapeFactory2D.Polygon(corners, placement, into);
    }
}
