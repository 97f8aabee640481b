/*
 * Checks raycasts and overlap queries against layers, triggers, distance limits, scaled shapes and
 * changed sizes. Most rays start at the origin and run along z, so the expected distance is simply
 * the z of the first surface. Tests that step the engine first do so to let it take in new or
 * changed colliders before the query. Overlap results are sorted by name before they are compared,
 * so no test depends on their order.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using static Visoralumen.Tests.Engine.Physics3D.PhysicsFixture;

namespace Visoralumen.Tests.Engine.Physics3D;

public sealed class QueryTests : EngineTest
{
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void ARayHitsTheNearestColliderOfItsLayersAndSkipsTriggersUnlessAsked()
    {
        LayerMask.SetLayerName(8, "Fruit");
        Assert.Equal(8, LayerMask.NameToLayer("Fruit"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        // Along the ray the order is sensor at 2, wall at 4, apple at 10 and pear at 15. Each
        // filter therefore changes which one is hit first.
        Box("sensor", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        Box("wall", new Vector3(0, 0, 4), Vector3.One, layer: 9);
        var near = Ball("apple", new Vector3(0, 0, 10), layer: 8);
        near.UseGravity = false;
        Ball("pear", new Vector3(0, 0, 15), layer: 8).UseGravity = false;
        var fruit = LayerMask.GetMask("Fruit");
        // A mask holds one bit per layer, so layer 8 alone gives 256.
        Assert.Equal(1 << 8, fruit);

        Assert.True(Physics.Raycast(Forward, out var hit, 100, fruit));
        Assert.Equal("apple", hit.Collider.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);
        Assert.True(Vector3.Distance(hit.Normal, -Vector3.UnitZ) < 1e-3f);
        Assert.Same(near, hit.Rigidbody);
        Assert.Same(near.Transform, hit.Transform);

        Assert.True(Physics.Raycast(Forward, out hit));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Null(hit.Rigidbody);
        Assert.True(Physics.Raycast(Forward, out hit, includeTriggers: true));
        Assert.Equal("sensor", hit.Collider.Name);
        // The apple's surface is at 10 - 0.5 = 9.5, just beyond the limit of 9.
        Assert.False(Physics.Raycast(Forward, out _, 9f, fruit));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, 10), Vector3.UnitZ), out hit, 3f, fruit), "a ray from inside the apple misses it");

        var all = new List<RaycastHit>();
        Assert.Equal(2, Physics.RaycastAll(Forward, all, 100, fruit));
        Assert.Equal(["apple", "pear"], all.ConvertAll(h => h.Collider.Name));
        // The list still holds two hits from the call before; it must be refilled, not added to,
        // for exactly three names to match below.
        Assert.Equal(3, Physics.RaycastAll(Forward, all));
        Assert.Equal(["wall", "apple", "pear"], all.ConvertAll(h => h.Collider.Name));
        Assert.Equal(14.5f, all[2].Distance, 3);
    }

    /// <summary>
    /// With the parent's scale of 2, the unit box and cube reach 1 from their centre and are hit at
    /// 10 - 1 = 9. The sphere reaches 0.75 * 2 = 1.5 and is hit at 8.5. The box turned by 45
    /// degrees shows an edge, half a diagonal or 1.414 out, so at 8.586.
    /// </summary>
    [Theory]
    [InlineData("box", 9f)]
    [InlineData("sphere", 8.5f)]
    [InlineData("mesh", 9f)]
    [InlineData("turned-box", 8.586f)]
    public void ShapesAreScaledByTheObjectsWorldScale(string kind, float distance)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var o = parent.AddChild("target");
        // Sets the world position, so the parent's scale changes the target's size but not its
        // distance of 10.
        o.Transform.Position = new Vector3(0, 0, 10);
        switch (kind)
        {
            case "box":
                o.AddComponent<BoxCollider>();
                break;
            case "sphere":
                o.AddComponent<SphereCollider>().Radius = 0.75f;
                break;
            case "mesh":
                o.AddComponent<MeshFilter>().Mesh = Primitives.Create(PrimitiveType.Cube);
                o.AddComponent<MeshCollider>();
                break;
            default:
                o.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
                o.AddComponent<BoxCollider>();
                break;
        }

        EngineHost.Step(2);
        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal(distance, hit.Distance, 2);
    }

    [Fact]
    public void AColliderPicksUpChangedSizesAtTheNextStep()
    {
        var box = Box("box", new Vector3(0, 0, 10), Vector3.One);
        // Stepping before the change makes sure that an existing shape is updated, not one built
        // late with the new size.
        EngineHost.Step(2);
        box.Size = new Vector3(1, 1, 4);
        // The box now spans z from 10 + 1 - 2 = 9 to 13, so the hit at 9 needs both the new size
        // and the new centre.
        box.Center = new Vector3(0, 0, 1);
        EngineHost.Step(2);
        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapBoxFindsExactlyTheCollidersInside()
    {
        var balls = new List<Collider>();
        for (var i = 0; i < 10; i++)
        {
            // Ball 5 gets a layer of its own, so a mask can leave it out of the middle of the row.
            var rb = Ball("ball" + i, new Vector3(i, 0, 0), 0.2f, layer: i == 5 ? 3 : 0);
            rb.UseGravity = false;
            balls.Add(rb.Owner.GetComponent<Collider>()!);
        }

        Box("sensor", new Vector3(4, 0, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        EngineHost.Step(2);
        var found = new List<Collider>();

        // Spans x from 2.5 to 6.5: balls 3 to 6 lie inside, 2 and 7 stay 0.3 clear.
        Assert.Equal(4, Physics.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(2, 0.5f, 0.5f), Quaternion.Identity, Physics.AllLayers, found));
        Assert.Equal(["ball3", "ball4", "ball5", "ball6"], Names(found));
        // The mask holds every layer but 3, which drops ball 5, and asking for triggers adds the
        // sensor at x 4.
        Physics.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(2, 0.5f, 0.5f), Quaternion.Identity, ~(1 << 3), found, includeTriggers: true);
        Assert.Equal(["ball3", "ball4", "ball6", "sensor"], Names(found));

        // Turned a quarter about y the same box spans z instead and holds one ball only.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.Equal(1, Physics.OverlapBox(new Vector3(4, 0, 0), new Vector3(2, 0.5f, 0.5f), turned, Physics.AllLayers, found));
        Assert.Equal(["ball4"], Names(found));

        // Balls 7 and 9 have their centres 1.118 away, within 1.2 plus their radius of 0.2; ball 6
        // is 2.06 away.
        Assert.Equal(3, Physics.OverlapSphere(new Vector3(8, 0, 0.5f), 1.2f, Physics.AllLayers, found));
        Assert.Equal(["ball7", "ball8", "ball9"], Names(found));

        static List<string> Names(List<Collider> list) => list.ConvertAll(c => c.Name).Order(StringComparer.Ordinal).ToList();
    }
}
