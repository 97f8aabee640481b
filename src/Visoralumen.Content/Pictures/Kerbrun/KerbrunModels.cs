/*
 * Assembles the models by adding boxes, wheels and a disc to a fresh BlockMesh and turning it into
 * a named mesh, so each call builds a new one. Vehicles have x across, y up and z along, with the
 * front towards positive z and the tyres touching y = 0. Pillars and bridge pieces hang below y =
 * 0 instead, which makes that height the common driving surface. Trim such as windows, bands and
 * lamps is sunk slightly into the body and stands slightly proud of it, so that no two visible
 * surfaces share a plane and flicker. CarBody, Lamps and Wheels hold what several vehicles have in
 * common.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Kerbrun;

/// <summary>
/// The bridge game's models, built from blocks when the scenes are built: six vehicles (each a
/// body with windows and wheels), platform pillars in ten colours and five sizes, the finish
/// platform, bridge pieces, the landing marker, the landing square and the coin.
/// </summary>
public static class KerbrunModels
{
    /// <summary>The ten platform colours, in the order of the platform types.</summary>
    public static readonly Color[] PlatformColors =
    [
        Color.Hex("#43B649"), Color.Hex("#2F7DE1"), Color.Hex("#F5C518"), Color.Hex("#E5393B"), Color.Hex("#F06BAE"),
        Color.Hex("#22C3D6"), Color.Hex("#F58A1F"), Color.Hex("#8D96A0"), Color.Hex("#9A6338"), Color.Hex("#8E55D9"),
    ];

    /// <summary>The side of each platform size's square top, widest first.</summary>
    public static readonly float[] PlatformSides = [4f, 3f, 2.5f, 2f, 1.5f];

    /// <summary>How far each pillar reaches down from its top.</summary>
    public const float PillarDepth = 14f;

    /// <summary>
    /// The pillar, the chequered cells and the flag are all placed from this side, so they move
    /// together when it changes.
    /// </summary>
    public const float FinishSide = 3.5f;

    private static readonly Color Glass = Color.Hex("#9FE3FF");
    /// <summary>
    /// Also colours the jeep's frame and the truck's underframe, so a change here reaches beyond
    /// the wheels.
    /// </summary>
    private static readonly Color Tyre = Color.Hex("#2B2B30");
    private static readonly Color Hub = Color.Hex("#D9DDE3");
    private static readonly Color Lamp = Color.Hex("#FFF3A0");

    /// <summary>The vehicles: name, price and model.</summary>
    public static IReadOnlyList<(string Name, string Label, int Price, Func<Mesh> Model)> Vehicles { get; } =
    [
        ("RedCar", "小红车", 0, () => Car(Color.Hex("#E5393B"), "RedCar")),
        ("Taxi", "出租车", 100, Taxi),
        ("Jeep", "越野车", 200, Jeep),
        ("Police", "警车", 300, Police),
        ("Truck", "大卡车", 500, Truck),
        ("Bus", "大巴士", 800, Bus),
    ];

    /// <summary>
    /// The plain car; Taxi and Police start from the same CarBody and add their own parts before
    /// ToMesh.
    /// </summary>
    public static Mesh Car(Color paint, string name) => CarBody(new BlockMesh(), paint).ToMesh(name);

    public static Mesh Taxi()
    {
        var b = CarBody(new BlockMesh(), Color.Hex("#FFC91F"));
        // The cabin roof is at 0.74 + 0.18 = 0.92 and this sign starts at 0.91, so it sits in the
        // roof without a gap.
        b.Box(new Vector3(0, 0.98f, -0.1f), new Vector3(0.36f, 0.14f, 0.22f), Color.Hex("#FFFFFF"));
        // 0.92 wide against the body's 0.9, which leaves the band 0.01 proud on each side.
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(0.92f, 0.08f, 1.2f), Color.Hex("#2B2B30"));
        return b.ToMesh("Taxi");
    }

    public static Mesh Police()
    {
        var b = CarBody(new BlockMesh(), Color.Hex("#F4F6FA"));
        b.Box(new Vector3(0, 0.38f, 0), new Vector3(0.92f, 0.18f, 0.9f), Color.Hex("#1E4FB8"));
        // The two lights span 0.01 to 0.27 on either side of the middle, leaving a gap of 0.02
        // between them.
        b.Box(new Vector3(-0.14f, 0.96f, -0.1f), new Vector3(0.26f, 0.12f, 0.2f), Color.Hex("#E5393B"));
        b.Box(new Vector3(0.14f, 0.96f, -0.1f), new Vector3(0.26f, 0.12f, 0.2f), Color.Hex("#2F7DE1"));
        return b.ToMesh("Police");
    }

    public static Mesh Jeep()
    {
        var b = new BlockMesh();
        var paint = Color.Hex("#4E8F3A");
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(1f, 0.42f, 1.7f), paint);
        b.Box(new Vector3(0, 0.9f, 0.32f), new Vector3(0.9f, 0.36f, 0.04f), Glass);
        // Two posts rise from just inside the body's top at 0.71 to 1.2. The crossbar below is
        // 0.94 wide, exactly the distance between their outer sides.
        b.Box(new Vector3(-0.44f, 0.95f, -0.35f), new Vector3(0.06f, 0.5f, 0.06f), Tyre);
        b.Box(new Vector3(0.44f, 0.95f, -0.35f), new Vector3(0.06f, 0.5f, 0.06f), Tyre);
        b.Box(new Vector3(0, 1.18f, -0.35f), new Vector3(0.94f, 0.06f, 0.06f), Tyre);
        // Its front face meets the body's back at z = -0.85, so it hangs behind the jeep.
        b.Box(new Vector3(0, 0.62f, -0.92f), new Vector3(0.4f, 0.4f, 0.14f), Tyre);
        Lamps(b, 0.86f, 0.55f, 0.32f);
        Wheels(b, 0.3f, 0.2f, 0.56f, 0.56f);
        return b.ToMesh("Jeep");
    }

    public static Mesh Truck()
    {
        var b = new BlockMesh();
        var cab = Color.Hex("#2F7DE1");
        // The cab ends at z = 0.35 and the load box begins at 0.3, so a gap of 0.05 separates
        // them.
        b.Box(new Vector3(0, 0.55f, 0.7f), new Vector3(0.95f, 0.7f, 0.7f), cab);
        b.Box(new Vector3(0, 0.7f, 1.06f), new Vector3(0.8f, 0.3f, 0.03f), Glass);
        b.Box(new Vector3(-0.48f, 0.72f, 0.72f), new Vector3(0.03f, 0.26f, 0.4f), Glass);
        b.Box(new Vector3(0.48f, 0.72f, 0.72f), new Vector3(0.03f, 0.26f, 0.4f), Glass);
        b.Box(new Vector3(0, 0.7f, -0.45f), new Vector3(1f, 0.95f, 1.5f), Color.Hex("#F58A1F"));
        // Runs from z = -1.1 to 1.2, joining cab and load box from below and showing 0.15 in front
        // of the cab.
        b.Box(new Vector3(0, 0.22f, 0.05f), new Vector3(0.7f, 0.12f, 2.3f), Tyre);
        Lamps(b, 1.06f, 0.35f, 0.3f);
        Wheels(b, 0.24f, 0.18f, 0.7f, 0.5f);
        // A third axle, 0.35 behind the one Wheels puts at z = -0.5. Wheels of radius 0.24 overlap
        // at that distance, so these sit 0.02 further out to keep their sides in different planes.
        b.Wheel(new Vector3(-0.48f, 0.24f, -0.85f), 0.24f, 0.18f, Tyre, Hub);
        b.Wheel(new Vector3(0.48f, 0.24f, -0.85f), 0.24f, 0.18f, Tyre, Hub);
        return b.ToMesh("Truck");
    }

    public static Mesh Bus()
    {
        var b = new BlockMesh();
        var paint = Color.Hex("#8E55D9");
        // The separate top colour gives the bus a pale roof without another box.
        b.Box(new Vector3(0, 0.72f, 0), new Vector3(1f, 1f, 2.6f), paint, Color.Hex("#F4F6FA"));
        b.Box(new Vector3(0, 0.9f, 1.3f), new Vector3(0.84f, 0.4f, 0.03f), Glass);
        for (var i = 0; i < 4; i++)
        {
            // Window centres fall at 0.8, 0.28, -0.24 and -0.76; each window is 0.4 long, so 0.12
            // of body shows between them.
            var z = 0.8f - (i * 0.52f);
            b.Box(new Vector3(-0.51f, 0.92f, z), new Vector3(0.03f, 0.32f, 0.4f), Glass);
            b.Box(new Vector3(0.51f, 0.92f, z), new Vector3(0.03f, 0.32f, 0.4f), Glass);
        }

        // Larger than the body by 0.02 in width and length, so the band shows on all four sides.
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(1.02f, 0.08f, 2.62f), Color.Hex("#F5C518"));
        Lamps(b, 1.3f, 0.45f, 0.32f);
        Wheels(b, 0.24f, 0.18f, 0.85f, 0.85f);
        return b.ToMesh("Bus");
    }

    /// <summary>A platform pillar: a square top in the colour, sides a shade darker, reaching down from y = 0.</summary>
    public static Mesh Platform(Color color, float side, string name) =>
        new BlockMesh { Rim = 0.06f }
            .Box(new Vector3(0, -PillarDepth / 2, 0), new Vector3(side, PillarDepth, side), BlockMesh.Shade(color, 0.85f), Color.Lerp(color, Color.White, 0.15f))
            .ToMesh(name);

    /// <summary>The finish: a chequered top on a pillar of the level's colour, with a flag.</summary>
    public static Mesh Finish(Color color, string name)
    {
        var b = new BlockMesh { Rim = 0.06f };
        // No top colour is given, as the cells below cover the whole top.
        b.Box(new Vector3(0, -PillarDepth / 2, 0), new Vector3(FinishSide, PillarDepth, FinishSide), BlockMesh.Shade(color, 0.85f));
        const int cells = 5;
        // 3.5 / 5 = 0.7, so the cell centres run from -1.4 to 1.4 and the grid ends flush with the
        // pillar's sides.
        var cell = FinishSide / cells;
        for (var x = 0; x < cells; x++)
        {
            for (var z = 0; z < cells; z++)
            {
                // An even sum is white, which makes all four corners white because the count of
                // cells is odd.
                var c = (x + z) % 2 == 0 ? Color.Hex("#FFFFFF") : Color.Hex("#2B2B30");
                b.Box(new Vector3(((x + 0.5f) * cell) - (FinishSide / 2), 0.01f, ((z + 0.5f) * cell) - (FinishSide / 2)), new Vector3(cell, 0.02f, cell), c);
            }
        }

        b.Box(new Vector3(FinishSide / 2 - 0.2f, 1.1f, FinishSide / 2 - 0.2f), new Vector3(0.08f, 2.2f, 0.08f), Color.Hex("#D9DDE3"));
        // The flag spans x from 0.79 to 1.51, where the pole's near side begins; moving either one
        // alone opens a gap or an overlap.
        b.Box(new Vector3(FinishSide / 2 - 0.6f, 1.9f, FinishSide / 2 - 0.2f), new Vector3(0.72f, 0.48f, 0.04f), Color.Hex("#E5393B"));
        return b.ToMesh(name);
    }

    /// <summary>A bridge piece: a quarter unit along z from its origin, its top level with the platform tops.</summary>
    public static Mesh Plank(Color color, string name, bool tail = false)
    {
        var b = new BlockMesh { Rim = 0.02f };
        // Centred half its length along z and half its height below zero, so pieces placed 0.25
        // apart join end to end.
        b.Box(new Vector3(0, -0.08f, 0.125f), new Vector3(0.8f, 0.16f, 0.25f), color);
        // The band covers the last 0.1 of the piece. It is 0.01 wider on each side and rises 0.005
        // above the top, so it shows over the plank, while its end stays flush at z = 0.25.
        if (tail)
            b.Box(new Vector3(0, -0.08f, 0.2f), new Vector3(0.82f, 0.17f, 0.1f), Color.Hex("#F5C518"));
        return b.ToMesh(name);
    }

    /// <summary>The perfect-landing marker: a red square with a white middle, lying on a platform top.</summary>
    public static Mesh Marker() =>
        new BlockMesh { Rim = 0.05f }
            .Box(new Vector3(0, 0.01f, 0), new Vector3(1f, 0.02f, 1f), Color.Hex("#E5393B"))
            .Box(new Vector3(0, 0.025f, 0), new Vector3(0.4f, 0.02f, 0.4f), Color.Hex("#FFFFFF"))
            .ToMesh("Marker");

    /// <summary>A flat white square of the side given, for the landing effect.</summary>
    public static Mesh Square(float side, string name) =>
        new BlockMesh { Rim = 0 }.Box(new Vector3(0, 0.5f, 0), new Vector3(side, 1f, side), Color.White).ToMesh(name);

    /// <summary>
    /// The centre at 0.32 with a radius of 0.24 leaves the coin floating 0.08 above its origin.
    /// </summary>
    public static Mesh Coin() =>
        new BlockMesh().Disc(new Vector3(0, 0.32f, 0), 0.24f, 0.07f, Color.Hex("#FFD23F"), Color.Hex("#E08A00")).ToMesh("Coin");

    /// <summary>
    /// Adds to the builder it is given and returns it still open, so callers can put more parts on.
    /// The cabin stands exactly on the lower body, both meeting at y = 0.56; a change to either
    /// height has to move the other, the windows and the roof parts of Taxi and Police.
    /// </summary>
    private static BlockMesh CarBody(BlockMesh b, Color paint)
    {
        b.Box(new Vector3(0, 0.38f, 0), new Vector3(0.9f, 0.36f, 1.7f), paint);
        b.Box(new Vector3(0, 0.74f, -0.1f), new Vector3(0.78f, 0.36f, 0.9f), paint);
        b.Box(new Vector3(0, 0.74f, 0.36f), new Vector3(0.68f, 0.26f, 0.03f), Glass);
        b.Box(new Vector3(0, 0.74f, -0.56f), new Vector3(0.68f, 0.24f, 0.03f), Glass);
        b.Box(new Vector3(-0.4f, 0.74f, -0.1f), new Vector3(0.03f, 0.24f, 0.74f), Glass);
        b.Box(new Vector3(0.4f, 0.74f, -0.1f), new Vector3(0.03f, 0.24f, 0.74f), Glass);
        Lamps(b, 0.86f, 0.42f, 0.3f);
        Wheels(b, 0.22f, 0.16f, 0.55f, 0.55f);
        return b;
    }

    /// <summary>
    /// The front argument is the lamps' centre, so callers pass roughly the body's front: 0.86 for
    /// a car ending at 0.85 lets them stand 0.025 out.
    /// </summary>
    private static void Lamps(BlockMesh b, float front, float y, float x)
    {
        b.Box(new Vector3(-x, y, front), new Vector3(0.18f, 0.1f, 0.03f), Lamp);
        b.Box(new Vector3(x, y, front), new Vector3(0.18f, 0.1f, 0.03f), Lamp);
    }

    /// <summary>
    /// Both front and back are positive distances from the middle; back is negated below. The
    /// centre height equals the radius, which rests the tyres on y = 0 whatever their size.
    /// </summary>
    private static void Wheels(BlockMesh b, float radius, float width, float front, float back)
    {
        foreach (var x in new[] { -0.46f, 0.46f })
        {
            b.Wheel(new Vector3(x, radius, front), radius, width, Tyre, Hub);
            b.Wheel(new Vector3(x, radius, -back), radius, width, Tyre, Hub);
        }
    }
}
