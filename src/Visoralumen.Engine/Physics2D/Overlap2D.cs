using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Narrow = nkast.Aether.Physics2D.Collision.Collision;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Whether two solver shapes overlap, told by the same contact builders the solver runs each
/// step. The library's general overlap test copies the outlines on every call; these do not.
/// </summary>
internal static class Overlap2D
{
    // One reused segment for each side, standing in for a piece of a line collider.
    private static readonly EdgeShape PieceA = new(default, new nkast.Aether.Physics2D.Common.Vector2(1, 0));
    private static readonly EdgeShape PieceB = new(default, new nkast.Aether.Physics2D.Common.Vector2(1, 0));

    public static bool Test(Shape a, int childA, ref ATransform xa, Shape b, int childB, ref ATransform xb)
    {
        a = Piece(a, childA, PieceA);
        b = Piece(b, childB, PieceB);
        var m = default(Manifold);
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Narrow.CollideCircles(ref m, ca, ref xa, cb, ref xb);
                break;
            case (PolygonShape pa, CircleShape cb):
                Narrow.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, PolygonShape pb):
                Narrow.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Narrow.CollidePolygons(ref m, pa, ref xa, pb, ref xb);
                break;
            case (EdgeShape ea, CircleShape cb):
                Narrow.CollideEdgeAndCircle(ref m, ea, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, EdgeShape eb):
                Narrow.CollideEdgeAndCircle(ref m, eb, ref xb, ca, ref xa);
                break;
            case (EdgeShape ea, PolygonShape pb):
                Narrow.CollideEdgeAndPolygon(ref m, ea, ref xa, pb, ref xb);
                break;
            case (PolygonShape pa, EdgeShape eb):
                Narrow.CollideEdgeAndPolygon(ref m, eb, ref xb, pa, ref xa);
                break;
            default:
                // Two lines have no inside to overlap.
                return false;
        }

        return m.PointCount > 0;
    }

    private static Shape Piece(Shape shape, int child, EdgeShape piece)
    {
        if (shape is not ChainShape chain)
            return shape;
        var v = chain.Vertices;
        piece.Set(v[child], v[child + 1]);
        return piece;
    }
}
