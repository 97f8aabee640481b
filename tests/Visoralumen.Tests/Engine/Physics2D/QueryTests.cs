/*
 * Checks ray casts and overlap queries against boxes and a capsule at hand-picked places. The
 * tests place colliders with the fixture's Box and query at once, without stepping the engine
 * first, so the answers must come from the current settings and transforms. Distances and edges
 * are chosen so that a query just reaches a shape or just misses it. Triggers are left out unless
 * includeTriggers is set, and a layer mask has one bit for each layer.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;
using static Visoralumen.Tests.Engine.Physics2D.Physics2DFixture;
using P2 = Visoralumen.Engine.Physics2D.Physics2D;

namespace Visoralumen.Tests.Engine.Physics2D;

public sealed class QueryTests : EngineTest
{
    [Fact]
    public void ARayFindsTheNearestColliderOnItsLayersWithinItsReach()
    {
        Box("high", new Vector2(0, 2), new Vector2(2, 1), layer: 3);
        Box("low", new Vector2(0, -2), new Vector2(2, 1), layer: 4);
        Box("sensor", new Vector2(0, 4), new Vector2(2, 1), trigger: true);
        var origin = new Vector2(0, 6);

        // The sensor at y = 4 is nearer but is a trigger, so it is skipped. The top of "high" is
        // at 2.5, which is 3.5 below the origin.
        var hit = P2.Raycast(origin, -Vector2.UnitY);
        Assert.True(hit);
        Assert.Equal("high", hit.Collider!.Name);
        Assert.Equal(2.5f, hit.Point.Y, 3);
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.True(Vector2.Distance(hit.Normal, Vector2.UnitY) < 1e-4f);

        // The mask 1 << 4 admits layer 4 alone, so the ray passes through "high".
        Assert.Equal("low", P2.Raycast(origin, -Vector2.UnitY, 20, 1 << 4).Collider?.Name);
        Assert.Equal("sensor", P2.Raycast(origin, -Vector2.UnitY, includeTriggers: true).Collider?.Name);
        // A reach of 3 ends at y = 3, half a unit short of "high".
        Assert.False(P2.Raycast(origin, -Vector2.UnitY, 3));
        Assert.False(P2.Raycast(origin, Vector2.UnitY));
        // A zero direction counts as a miss and does not throw.
        Assert.False(P2.Raycast(origin, Vector2.Zero));

        // A ray from inside an outline passes out of it and finds the next one.
        Assert.Equal("low", P2.Raycast(new Vector2(0, 2), -Vector2.UnitY).Collider?.Name);
    }

    [Fact]
    public void OverlapsFillTheCallersListInCreationOrderAndHonourMasksAndTriggers()
    {
        var a = Box("a", new Vector2(0, 0), new Vector2(1, 1), layer: 1);
        var b = Box("b", new Vector2(0.8f, 0), new Vector2(1, 1), layer: 2);
        var t = Box("t", new Vector2(0, 0.8f), new Vector2(1, 1), trigger: true);
        // Starts with a leftover entry to show that a query clears the list before filling it.
        var results = new List<Collider2D> { t };

        // Box a covers x from -0.5 to 0.5 and b from 0.3 to 1.3, so x = 0.4 lies in both. The
        // single-result form returns the one created first.
        Assert.Equal(2, P2.OverlapPoint(new Vector2(0.4f, 0), results));
        Assert.Equal([a, b], results);
        Assert.Equal(a, P2.OverlapPoint(new Vector2(0.4f, 0)));
        Assert.Equal(b, P2.OverlapPoint(new Vector2(0.4f, 0), 1 << 2));
        Assert.Null(P2.OverlapPoint(new Vector2(5, 5)));
        Assert.Equal(3, P2.OverlapPoint(new Vector2(0.4f, 0.4f), results, includeTriggers: true));
        Assert.Equal([a, b, t], results);

        // The circle reaches x = -0.4, past a's edge at -0.5. Centred at -1.2 it reaches only -0.6
        // and misses.
        Assert.Equal(1, P2.OverlapCircle(new Vector2(-1, 0), 0.6f, results));
        Assert.Equal([a], results);
        Assert.Equal(0, P2.OverlapCircle(new Vector2(-1, 0), 0.6f, results, 1 << 2));
        Assert.Equal(0, P2.OverlapCircle(new Vector2(-1.2f, 0), 0.6f, results));

        // A thin box that misses the corner square straight, but reaches it when turned.
        Assert.Equal(0, P2.OverlapBox(new Vector2(-1.5f, 1.5f), new Vector2(0.1f, 1.5f), 0, results));
        // Turned by 45 degrees, the half length of 1.45 puts the lower end near (-0.475, 0.475),
        // just inside a's corner at (-0.5, 0.5).
        Assert.Equal(1, P2.OverlapBox(new Vector2(-1.5f, 1.5f), new Vector2(0.1f, 2.9f), 45, results));
        Assert.Equal([a], results);
    }

    [Fact]
    public void QueriesSeeShapesAsTheirSettingsAndTransformsNowAre()
    {
        var box = Box("box", new Vector2(0, 0), new Vector2(1, 1));
        Assert.Null(P2.OverlapPoint(new Vector2(0.8f, 0)));
        // Doubling the width moves the right edge from 0.5 to 1, so the same point is now inside,
        // with no step in between.
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal(box, P2.OverlapPoint(new Vector2(0.8f, 0)));
        box.Transform.Position = new Vector3(10, 0, 0);
        Assert.Null(P2.OverlapPoint(new Vector2(0.8f, 0)));
        Assert.Equal(box, P2.OverlapPoint(new Vector2(10.8f, 0)));
        box.Offset = new Vector2(0, 2);
        Assert.Equal(box, P2.OverlapPoint(new Vector2(10.8f, 2)));

        // A capsule is round at its ends.
        var capsule = new SceneObject("capsule").AddComponent<CapsuleCollider2D>();
        capsule.Transform.Position = new Vector3(0, 10, 0);
        capsule.Size = new Vector2(1, 3);
        // The upper end is a half circle of radius 0.5 around (0, 11). The first point is 0.45
        // from that centre, the second about 0.64, although a box of the same size would hold
        // both.
        Assert.Equal(capsule, P2.OverlapPoint(new Vector2(0, 11.45f)));
        Assert.Null(P2.OverlapPoint(new Vector2(0.45f, 11.45f)));

        // Disabled colliders are gone from every query.
        box.Enabled = false;
        Assert.Null(P2.OverlapPoint(new Vector2(10.8f, 2)));
        EngineHost.Step();
    }
}
