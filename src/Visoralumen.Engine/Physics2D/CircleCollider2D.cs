using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>A disc around <see cref="Collider2D.Offset"/>, its radius scaled by the larger of the x and y scales. See <see cref="Collider2D"/> for its life cycle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override Vector4 SizeParameters => new(Radius, 0, 0, 0);

    internal override void CreateShapes(in Matrix3x2 placement, List<Shape> into) => ShapeFactory2D.Circle(Offset, Radius, placement, into);
}
