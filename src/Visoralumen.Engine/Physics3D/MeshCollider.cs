using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// The convex hull of a mesh: <see cref="Mesh"/>, or the object's <see cref="MeshFilter"/> mesh
/// when that is null. Changing the mesh, or editing it and calling <see cref="Mesh.MarkChanged"/>,
/// rebuilds the hull at the next fixed step. A flat mesh gets a thin slab. See
/// <see cref="Collider"/> for its life cycle.
/// </summary>
public sealed class MeshCollider : Collider
{
    // A point cloud's support search visits every point, so large meshes are thinned to hull samples.
    private const int MaxHullPoints = 256;
    private const float MinThickness = 1e-3f;

    public Mesh? Mesh;

    internal override Vector4 SizeParameters => Vector4.Zero;

    internal override Mesh? ShapeMesh => Mesh ?? GetComponent<MeshFilter>()?.Mesh;

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 offset, out Quaternion turn)
    {
        offset = Vector3.Zero;
        turn = Quaternion.Identity;
        var mesh = ShapeMesh;
        if (mesh is null || mesh.VertexCount == 0)
            return null;
        var source = mesh.Vertices;
        var points = new JVector[source.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < source.Length; i++)
        {
            var p = source[i] * scale;
            points[i] = p.ToJ();
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var size = max - min;
        if (size.X >= MinThickness && size.Y >= MinThickness && size.Z >= MinThickness)
        {
            try
            {
                if (points.Length > MaxHullPoints)
                    points = [.. ShapeHelper.SampleHull(points, 3)];
                return new PointCloudShape(points);
            }
            catch (ArgumentException)
            {
                // Points on one plane or line have no volume; the box below stands in.
            }
        }

        offset = (min + max) * 0.5f;
        return new BoxShape(MathF.Max(size.X, MinThickness), MathF.Max(size.Y, MinThickness), MathF.Max(size.Z, MinThickness));
    }
}
