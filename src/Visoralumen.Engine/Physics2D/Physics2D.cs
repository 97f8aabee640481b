using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Visoralumen.Engine.Physics3D;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// World settings and queries of the 2D simulation, in the x/y plane: gravity, which layers
/// collide, ray casts and overlap tests. Queries see every enabled 2D collider at its current
/// pose (transforms moved by code are brought in first) and skip triggers unless asked; results
/// come in collider creation order. Layers are the objects' layers, named as in
/// <see cref="LayerMask"/>. Settings return to their defaults when the engine resets.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    // A ray with no end is cut here, far beyond any scene, so the solver's fractions stay precise enough.
    private const float LongestRay = 1e5f;

    private static readonly uint[] IgnoredLayers = new uint[32];
    private static readonly RayCastReportFixtureDelegate RayReport = ReportRayHit;
    private static readonly CircleShape CircleProbe = new(0.5f, 1f);
    private const int MaxBoxProbes = 64;
    private static readonly Dictionary<Vector2, PolygonShape> BoxProbes = [];
    private static int queryMask;
    private static bool queryTriggers;
    private static RaycastHit2D nearest;
    private static float rayLength;

    static Physics2D()
    {
        Reset();
        EngineHost.OnReset(Reset);
    }

    /// <summary>Acceleration of every dynamic body, scaled by its gravity scale, in units per second squared.</summary>
    public static Vector2 Gravity { get; set; }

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

        Physics2DSimulation.Instance.WakeAll();
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        LayerMask.CheckLayer(layerA);
        LayerMask.CheckLayer(layerB);
        return IgnoresLayers(layerA, layerB);
    }

    /// <summary>Moves bodies and static colliders to where code has put their transforms, and rebuilds changed shapes, before the next step.</summary>
    public static void SyncTransforms() => Physics2DSimulation.Instance.SyncTransforms();

    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/>; the result tests
    /// false when there is none. A ray that starts inside a solid outline does not hit it.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var simulation = Physics2DSimulation.Instance;
        if (simulation.World is not { } world || direction.LengthSquared() < 1e-12f || !(distance > 0))
            return default;
        simulation.SyncTransforms();
        rayLength = MathF.Min(distance, LongestRay);
        var end = origin + (Vector2.Normalize(direction) * rayLength);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        nearest = default;
        world.RayCast(RayReport, origin.ToA(), end.ToA());
        var hit = nearest;
        nearest = default;
        return hit;
    }

    /// <summary>The first collider (in creation order) whose outline holds the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var fixtures = QueryBox(point - new Vector2(1e-4f), point + new Vector2(1e-4f), layerMask, includeTriggers);
        Collider2D? first = null;
        if (fixtures is null)
            return null;
        var p = point.ToA();
        foreach (var f in fixtures)
        {
            if (Physics2DSimulation.Accepts(f, queryMask, queryTriggers, out var c) && (first is null || c.InstanceId < first.InstanceId) && f.TestPoint(ref p))
                first = c;
        }

        fixtures.Clear();
        return first;
    }

    /// <summary>The colliders whose outlines hold the point, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        var fixtures = QueryBox(point - new Vector2(1e-4f), point + new Vector2(1e-4f), layerMask, includeTriggers);
        if (fixtures is null)
            return 0;
        var p = point.ToA();
        foreach (var f in fixtures)
        {
            if (Physics2DSimulation.Accepts(f, queryMask, queryTriggers, out var c) && !results.Contains(c) && f.TestPoint(ref p))
                results.Add(c);
        }

        return Finish(fixtures, results);
    }

    /// <summary>The colliders that overlap a disc, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public static int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        if (!(radius > 0))
            return 0;
        var fixtures = QueryBox(center - new Vector2(radius), center + new Vector2(radius), layerMask, includeTriggers);
        if (fixtures is null)
            return 0;
        CircleProbe.Radius = radius;
        var xf = new ATransform(center.ToA(), 0f);
        Collect(fixtures, CircleProbe, ref xf, results);
        return Finish(fixtures, results);
    }

    /// <summary>The colliders that overlap a box of full <paramref name="size"/> turned by <paramref name="angle"/> degrees, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        size = Vector2.Abs(size);
        if (!(size.X > 0) || !(size.Y > 0))
            return 0;
        var radians = angle * AetherMath.Deg2Rad;
        var cos = MathF.Abs(MathF.Cos(radians));
        var sin = MathF.Abs(MathF.Sin(radians));
        var reach = new Vector2((size.X * cos) + (size.Y * sin), (size.X * sin) + (size.Y * cos)) * 0.5f;
        var fixtures = QueryBox(center - reach, center + reach, layerMask, includeTriggers);
        if (fixtures is null)
            return 0;
        if (!BoxProbes.TryGetValue(size, out var probe))
        {
            // One probe a size, so queries repeated every frame for boxes of a few sizes make nothing.
            if (BoxProbes.Count >= MaxBoxProbes)
                BoxProbes.Clear();
            probe = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 1f);
            BoxProbes[size] = probe;
        }

        var xf = new ATransform(center.ToA(), radians);
        Collect(fixtures, probe, ref xf, results);
        return Finish(fixtures, results);
    }

    internal static bool IgnoresLayers(int a, int b) => (IgnoredLayers[a & 31] & (1u << (b & 31))) != 0;

    private static List<Fixture>? QueryBox(Vector2 min, Vector2 max, int layerMask, bool includeTriggers)
    {
        var simulation = Physics2DSimulation.Instance;
        if (simulation.World is null)
            return null;
        simulation.SyncTransforms();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        var box = new AABB(min.ToA(), max.ToA());
        simulation.Query(ref box);
        return simulation.QueryFixtures;
    }

    private static void Collect(List<Fixture> fixtures, Shape probe, ref ATransform xf, List<Collider2D> results)
    {
        foreach (var f in fixtures)
        {
            if (!Physics2DSimulation.Accepts(f, queryMask, queryTriggers, out var c) || results.Contains(c))
                continue;
            f.Body.GetTransform(out var bodyXf);
            if (Physics2DSimulation.Overlaps(probe, ref xf, f, ref bodyXf))
                results.Add(c);
        }
    }

    private static int Finish(List<Fixture> fixtures, List<Collider2D> results)
    {
        fixtures.Clear();
        Physics2DEventOrder.Sort(results, ColliderOrder2D.Instance);
        return results.Count;
    }

    private static float ReportRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Physics2DSimulation.Accepts(fixture, queryMask, queryTriggers, out var c))
            return -1;

        // Equal distances go to the collider made first, so the answer does not hang on the tree's order.
        if (nearest.Collider is { } held && fraction == nearest.Fraction && held.InstanceId < c.InstanceId)
            return fraction;
        nearest = new RaycastHit2D(point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction, c);
        return fraction;
    }

    private static void Reset()
    {
        Gravity = new Vector2(0, -9.81f);
        Array.Clear(IgnoredLayers);
        nearest = default;
    }
}
