using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// World settings and queries of the 3D simulation: gravity, which layers collide, ray casts
/// and overlap tests. Queries see every enabled collider at its current pose (transforms moved
/// by code are brought in first) and skip triggers unless asked. Settings return to their
/// defaults when the engine resets.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    private static readonly uint[] IgnoredLayers = new uint[32];
    private static readonly List<IDynamicTreeProxy> Candidates = [];
    private static readonly DynamicTree.RayCastFilterPre RayPre = AcceptProxy;
    private static readonly DynamicTree.RayCastFilterPost RayPost = AcceptHit;
    private static int queryMask;
    private static bool queryTriggers;

    static Physics()
    {
        Reset();
        EngineHost.OnReset(Reset);
    }

    /// <summary>Acceleration of every body that uses gravity, in units per second squared.</summary>
    public static Vector3 Gravity { get; set; }

    /// <summary>
    /// How far apart, in units, two solids that touched may drift before their collision ends. A
    /// body resting on something that moves or changes size under it loses touch for a step now
    /// and then; within this gap the collision goes on.
    /// </summary>
    public static float ContactOffset { get; set; }

    /// <summary>Makes colliders on layers a and b pass through each other (or collide again); triggers between them stay silent too.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        LayerMask.CheckLayer(layerA);
        LayerMask.CheckLayer(layerB);
        if (ignore)
        {
            IgnoredLayers[layerA] |= 1u << layerB;
            IgnoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            IgnoredLayers[layerA] &= ~(1u << layerB);
            IgnoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        LayerMask.CheckLayer(layerA);
        LayerMask.CheckLayer(layerB);
        return IgnoresLayers(layerA, layerB);
    }

    /// <summary>Moves bodies and static colliders to where code has put their transforms, before the next step.</summary>
    public static void SyncTransforms() => PhysicsSimulation.Instance.SyncTransforms();

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit it.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        hit = default;
        var tree = PrepareQuery(layerMask, includeTriggers);
        if (tree is null || maxDistance <= 0)
            return false;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        var max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!tree.RayCast(origin, direction, max, RayPre, RayPost, out var proxy, out var normal, out var lambda))
            return false;
        var collider = PhysicsSimulation.Instance.ColliderOf(proxy!);
        if (collider is null)
            return false;
        hit = new RaycastHit(ray.GetPoint(lambda), normal.ToNumerics(), lambda, collider);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        var tree = PrepareQuery(layerMask, includeTriggers);
        if (tree is null || maxDistance <= 0)
            return 0;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        Candidates.Clear();
        tree.Query(Candidates, origin, direction);
        foreach (var proxy in Candidates)
        {
            if (!AcceptProxy(proxy) || proxy is not IRayCastable shape)
                continue;
            if (!shape.RayCast(origin, direction, out var normal, out var lambda) || lambda > maxDistance || IsInside(lambda, normal))
                continue;
            var collider = PhysicsSimulation.Instance.ColliderOf(proxy)!;
            results.Add(new RaycastHit(ray.GetPoint(lambda), normal.ToNumerics(), lambda, collider));
        }

        Candidates.Clear();
        PhysicsEventOrder.Sort(results, RaycastHitOrder.Instance);
        return results.Count;
    }

    /// <summary>The colliders that overlap a box, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        var tree = PrepareQuery(layerMask, includeTriggers);
        var e = Vector3.Abs(halfExtents);
        if (tree is null || e.X <= 0 || e.Y <= 0 || e.Z <= 0)
            return 0;
        rotation = Quaternion.Normalize(rotation);
        var turned = new Bounds(Vector3.Zero, e).Transformed(Matrix4x4.CreateFromQuaternion(rotation));
        var box = new Bounds(center, turned.Extents);
        var probe = SupportPrimitives.CreateBox(e.ToJ());
        Collect(tree, box, probe, rotation.ToJ(), center.ToJ(), results);
        return results.Count;
    }

    /// <summary>The colliders that overlap a ball, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        var tree = PrepareQuery(layerMask, includeTriggers);
        if (tree is null || radius <= 0)
            return 0;
        var probe = SupportPrimitives.CreateSphere(radius);
        Collect(tree, new Bounds(center, new Vector3(radius)), probe, JQuaternion.Identity, center.ToJ(), results);
        return results.Count;
    }

    internal static bool IgnoresLayers(int a, int b) => (IgnoredLayers[a & 31] & (1u << (b & 31))) != 0;

    private static void Collect<T>(DynamicTree tree, Bounds box, T probe, JQuaternion orientation, JVector position, List<Collider> results)
        where T : ISupportMappable
    {
        var query = new JBoundingBox(box.Min.ToJ(), box.Max.ToJ());
        Candidates.Clear();
        tree.Query(Candidates, query);
        foreach (var proxy in Candidates)
        {
            if (!AcceptProxy(proxy))
                continue;
            var collider = PhysicsSimulation.Instance.ColliderOf(proxy)!;
            if (collider.Shape is not { } shape || collider.Host is not { } host)
                continue;
            var bodyOrientation = host.Orientation;
            var bodyPosition = host.Position;
            if (NarrowPhase.Overlap(probe, shape, orientation, bodyOrientation, position, bodyPosition))
                results.Add(collider);
        }

        Candidates.Clear();
    }

    private static DynamicTree? PrepareQuery(int layerMask, bool includeTriggers)
    {
        var simulation = PhysicsSimulation.Instance;
        if (simulation.World is not { } world)
            return null;
        simulation.SyncTransforms();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        return world.DynamicTree;
    }

    private static bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        var c = PhysicsSimulation.Instance.ColliderOf(proxy);
        return c is not null && c.Registered && (queryMask & (1 << (c.Owner.Layer & 31))) != 0 && (queryTriggers || !c.IsTrigger);
    }

    private static bool AcceptHit(DynamicTree.RayCastResult result) => !IsInside(result.Lambda, result.Normal);

    // The solver reports a ray that starts inside a shape as a hit at distance 0 with no normal.
    private static bool IsInside(float lambda, JVector normal) => lambda <= 0 && normal.LengthSquared() == 0;

    private static void Reset()
    {
        Gravity = new Vector3(0, -9.81f, 0);
        ContactOffset = 0.01f;
        Array.Clear(IgnoredLayers);
    }
}
