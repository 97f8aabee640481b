/*
 * Models the four figures from lathed, swept and box-shaped parts whose positions and sizes are
 * written out by hand. Each figure method lays its parts out upright, front towards −z and soles
 * near y = −0.5, in two builders: one for the tinted body, one for the details with fixed colours.
 * Make turns both builders into meshes, and Placed then grows every vertex about the feet and
 * rotates it through ToMesh. Part positions are therefore always in the small, unrotated layout,
 * never in the final mesh space. The turn stored with a lying figure has to stay the one that
 * ToMesh undoes.
 */
using System.Numerics;
using Visoralumen.Content.Pictures.CutFruit;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.RainbowCastle;

/// <summary>
/// Builds the runner's four figures: a child in a cap, a cat, a robot and a penguin. Each stands
/// about 2.4 units tall with its feet half a unit below its origin and faces back along the
/// runner's diagonal, towards the camera that follows it. The body is white so that the player's
/// colour tints it; the details keep their colours. The penguin is built lying down, because the
/// game stands it up with a quarter turn about x.
/// </summary>
public static class FigureMeshes
{
    /// <summary>
    /// Facets around the axis of a lathed part; SmallAround replaces it for ellipsoids under the
    /// SmallPart limit.
    /// </summary>
    private const int Around = 20;
    private const int SmallAround = 12;

    /// <summary>Parts whose largest radius is under this many units are small.</summary>
    private const float SmallPart = 0.12f;

    /// <summary>The figures are drawn 1.5 units tall and grown by this much about their feet.</summary>
    private const float Grow = 1.6f;

    /// <summary>
    /// The fixed point of the growth: a point at y = −0.5 stays there, while the top of the child's
    /// cap at 0.94 rises to −0.5 + 1.44 × 1.6 ≈ 1.8.
    /// </summary>
    private static readonly Vector3 Feet = new(0, -0.5f, 0);

    private static readonly Color White = Color.White;
    /// <summary>
    /// A light grey used only in body meshes, so those parts take the player's colour too but come
    /// out darker than the white ones. The colours below it belong to the details.
    /// </summary>
    private static readonly Color Shade = new(0.82f, 0.82f, 0.82f);
    private static readonly Color Ink = Color.Hex("#1E1A2E");
    private static readonly Color Skin = Color.Hex("#FFD9B8");
    private static readonly Color Blush = Color.Hex("#FF9DB0");
    private static readonly Color Snow = Color.Hex("#FFFDF6");
    private static readonly Color Steel = Color.Hex("#9AA3B5");
    private static readonly Color Glow = Color.Hex("#7FF3FF");
    private static readonly Color Beak = Color.Hex("#FF9A1F");

    /// <summary>The quarter turn the game gives figure 4.</summary>
    public static Quaternion LyingTurn => MathX.Euler(-90, 0, 0);

    /// <summary>
    /// Builds eight new meshes on every call, in the order of the figures' numbers, 1 to 4.
    /// </summary>
    public static IReadOnlyList<RunnerFigure> All() => [Child(), Cat(), Robot(), Penguin()];

    /// <summary>
    /// The torso, sleeves and cap go in the body; skin, face, shoes and hands go in the details so
    /// that the tint leaves them alone.
    /// </summary>
    public static RunnerFigure Child()
    {
        // The camera looks down steeply, so the face sits low and forward and the cap is worn backwards.
        var body = new MeshBuilder();
        // Each pair is a radius and a height, listed from the bottom up. The 0.001 radii at both
        // ends close the underside and the top almost to a point.
        Lathe(body, [new(0.001f, -0.3f), new(0.3f, -0.3f), new(0.32f, -0.1f), new(0.26f, 0.16f), new(0.18f, 0.28f), new(0.001f, 0.3f)], Vector3.Zero, White);
        Ellipsoid(body, new Vector3(-0.13f, -0.38f, 0), new Vector3(0.1f, 0.14f, 0.1f), Shade);
        Ellipsoid(body, new Vector3(0.13f, -0.38f, 0), new Vector3(0.1f, 0.14f, 0.1f), Shade);
        Ellipsoid(body, new Vector3(-0.35f, 0.06f, 0), new Vector3(0.09f, 0.2f, 0.09f), White);
        Ellipsoid(body, new Vector3(0.35f, 0.06f, 0), new Vector3(0.09f, 0.2f, 0.09f), White);
        // The cap starts at y = 0.7 with radius 0.3, wider than the head is at that height (about
        // 0.27), so the crown of the head stays inside it. It is set 0.06 back, and the brim below
        // sits further back still, at z = 0.4.
        Lathe(body, [new(0.001f, 0.7f), new(0.3f, 0.7f), new(0.27f, 0.84f), new(0.15f, 0.92f), new(0.001f, 0.94f)], new Vector3(0, 0, 0.06f), White);
        Box(body, new Vector3(0, 0.71f, 0.4f), new Vector3(0.2f, 0.025f, 0.11f), Shade);

        var details = new MeshBuilder();
        Ellipsoid(details, new Vector3(0, 0.54f, -0.04f), new Vector3(0.32f, 0.31f, 0.31f), Skin);
        Eyes(details, 0.11f, 0.57f, -0.32f, 0.05f);
        Ellipsoid(details, new Vector3(-0.19f, 0.48f, -0.28f), new Vector3(0.05f, 0.035f, 0.03f), Blush);
        Ellipsoid(details, new Vector3(0.19f, 0.48f, -0.28f), new Vector3(0.05f, 0.035f, 0.03f), Blush);
        Ellipsoid(details, new Vector3(0, 0.44f, -0.33f), new Vector3(0.07f, 0.03f, 0.03f), Ink);
        Ellipsoid(details, new Vector3(-0.13f, -0.48f, -0.04f), new Vector3(0.11f, 0.06f, 0.15f), Ink);
        Ellipsoid(details, new Vector3(0.13f, -0.48f, -0.04f), new Vector3(0.11f, 0.06f, 0.15f), Ink);
        Ellipsoid(details, new Vector3(-0.35f, -0.15f, 0), new Vector3(0.07f, 0.07f, 0.07f), Skin);
        Ellipsoid(details, new Vector3(0.35f, -0.15f, 0), new Vector3(0.07f, 0.07f, 0.07f), Skin);
        return Make(1, "小朋友", "child", body, details, lying: false);
    }

    public static RunnerFigure Cat()
    {
        var body = new MeshBuilder();
        Ellipsoid(body, new Vector3(0, -0.12f, 0.08f), new Vector3(0.32f, 0.28f, 0.4f), White);
        Ellipsoid(body, new Vector3(0, 0.4f, -0.12f), new Vector3(0.34f, 0.3f, 0.3f), White);
        Cone(body, new Vector3(-0.19f, 0.6f, -0.12f), new Vector3(-0.25f, 0.9f, -0.14f), 0.12f, White);
        Cone(body, new Vector3(0.19f, 0.6f, -0.12f), new Vector3(0.25f, 0.9f, -0.14f), 0.12f, White);
        foreach (var (x, z) in new[] { (-0.17f, -0.17f), (0.17f, -0.17f), (-0.17f, 0.3f), (0.17f, 0.3f) })
            Ellipsoid(body, new Vector3(x, -0.4f, z), new Vector3(0.09f, 0.12f, 0.09f), Shade);
        // The tail runs from the rump backwards and up, its tip bending slightly to one side. The
        // radii passed to Sweep pair with these five points and thin from 0.07 to 0.05, so a point
        // added here needs a radius as well.
        Vector3[] tail = [new(0, -0.05f, 0.44f), new(0, 0.05f, 0.6f), new(0, 0.25f, 0.7f), new(0, 0.45f, 0.68f), new(0.05f, 0.58f, 0.6f)];
        body.Sweep(tail, [0.07f, 0.07f, 0.065f, 0.06f, 0.05f], 10, (_, _) => Shade, null, (Shade, Shade));
        // A few darker stripes across the back, so the cat reads as striped in every colour.
        for (var i = 0; i < 3; i++)
            Ellipsoid(body, new Vector3(0, 0.1f, -0.05f + (i * 0.16f)), new Vector3(0.25f, 0.07f, 0.05f), Shade);

        var details = new MeshBuilder();
        // Face parts are stacked by depth: the whites reach z = −0.43 and the pupils after them
        // −0.45, so the pupils show in front. Moving one layer along z means checking the other.
        Ellipsoid(details, new Vector3(-0.12f, 0.44f, -0.38f), new Vector3(0.08f, 0.09f, 0.05f), Snow);
        Ellipsoid(details, new Vector3(0.12f, 0.44f, -0.38f), new Vector3(0.08f, 0.09f, 0.05f), Snow);
        Ellipsoid(details, new Vector3(-0.12f, 0.44f, -0.42f), new Vector3(0.035f, 0.06f, 0.03f), Ink);
        Ellipsoid(details, new Vector3(0.12f, 0.44f, -0.42f), new Vector3(0.035f, 0.06f, 0.03f), Ink);
        Ellipsoid(details, new Vector3(0, 0.3f, -0.36f), new Vector3(0.13f, 0.08f, 0.08f), Snow);
        Ellipsoid(details, new Vector3(0, 0.35f, -0.43f), new Vector3(0.04f, 0.03f, 0.03f), Blush);
        // The inner ears are smaller cones set further forward. At the base they reach z = −0.26
        // against −0.24 for the outer ears, which leaves a thin pink front visible.
        Cone(details, new Vector3(-0.19f, 0.63f, -0.2f), new Vector3(-0.23f, 0.83f, -0.21f), 0.06f, Blush);
        Cone(details, new Vector3(0.19f, 0.63f, -0.2f), new Vector3(0.23f, 0.83f, -0.21f), 0.06f, Blush);
        return Make(2, "小猫", "cat-face", body, details, lying: false);
    }

    public static RunnerFigure Robot()
    {
        var body = new MeshBuilder();
        Box(body, new Vector3(0, -0.02f, 0), new Vector3(0.32f, 0.3f, 0.24f), White);
        Box(body, new Vector3(0, 0.56f, 0), new Vector3(0.28f, 0.22f, 0.24f), White);
        Ellipsoid(body, new Vector3(0, 0.98f, 0), new Vector3(0.08f, 0.08f, 0.08f), White);
        Box(body, new Vector3(-0.3f, 0.56f, 0), new Vector3(0.04f, 0.09f, 0.09f), Shade);
        Box(body, new Vector3(0.3f, 0.56f, 0), new Vector3(0.04f, 0.09f, 0.09f), Shade);

        var details = new MeshBuilder();
        // The neck spans y 0.27 to 0.35, overlapping the torso's top at 0.28 and the head's bottom
        // at 0.34 by 0.01 each, so no gap shows. The antenna rod below is sunk into the head and
        // its ball in the same way.
        Box(details, new Vector3(0, 0.31f, 0), new Vector3(0.1f, 0.04f, 0.1f), Steel);
        Box(details, new Vector3(0, 0.84f, 0), new Vector3(0.025f, 0.08f, 0.025f), Steel);
        // The head's front is at z = −0.24 and this plate spans −0.235 to −0.255, so its back is
        // buried and its face stands 0.015 proud. Placing it exactly on the head's surface would
        // make the two faces flicker. The chest plate uses the same depths.
        Box(details, new Vector3(0, 0.58f, -0.245f), new Vector3(0.22f, 0.1f, 0.01f), Ink);
        Ellipsoid(details, new Vector3(-0.1f, 0.58f, -0.26f), new Vector3(0.05f, 0.05f, 0.02f), Glow);
        Ellipsoid(details, new Vector3(0.1f, 0.58f, -0.26f), new Vector3(0.05f, 0.05f, 0.02f), Glow);
        Box(details, new Vector3(0, 0.02f, -0.245f), new Vector3(0.16f, 0.12f, 0.01f), Steel);
        Ellipsoid(details, new Vector3(-0.07f, 0.04f, -0.26f), new Vector3(0.035f, 0.035f, 0.02f), Blush);
        Ellipsoid(details, new Vector3(0.07f, 0.04f, -0.26f), new Vector3(0.035f, 0.035f, 0.02f), Glow);
        Box(details, new Vector3(-0.41f, 0f, 0), new Vector3(0.07f, 0.24f, 0.08f), Steel);
        Box(details, new Vector3(0.41f, 0f, 0), new Vector3(0.07f, 0.24f, 0.08f), Steel);
        Box(details, new Vector3(-0.15f, -0.42f, 0), new Vector3(0.09f, 0.1f, 0.1f), Steel);
        Box(details, new Vector3(0.15f, -0.42f, 0), new Vector3(0.09f, 0.1f, 0.1f), Steel);
        Box(details, new Vector3(-0.15f, -0.48f, -0.04f), new Vector3(0.11f, 0.03f, 0.14f), Ink);
        Box(details, new Vector3(0.15f, -0.48f, -0.04f), new Vector3(0.11f, 0.03f, 0.14f), Ink);
        return Make(3, "机器人", "robot", body, details, lying: false);
    }

    /// <summary>
    /// The parts are laid out upright like those of the other figures; passing lying: true to Make
    /// is what lays the finished meshes down.
    /// </summary>
    public static RunnerFigure Penguin()
    {
        var body = new MeshBuilder();
        Ellipsoid(body, new Vector3(0, 0.12f, 0), new Vector3(0.36f, 0.56f, 0.34f), White);
        Ellipsoid(body, new Vector3(-0.36f, 0.08f, 0.02f), new Vector3(0.07f, 0.3f, 0.14f), Shade);
        Ellipsoid(body, new Vector3(0.36f, 0.08f, 0.02f), new Vector3(0.07f, 0.3f, 0.14f), Shade);

        var details = new MeshBuilder();
        // The belly reaches z = −0.36 where the body ends at −0.34, so a white patch shows through
        // the front while the rest stays hidden inside.
        Ellipsoid(details, new Vector3(0, 0.02f, -0.1f), new Vector3(0.27f, 0.42f, 0.26f), Snow);
        Ellipsoid(details, new Vector3(-0.11f, 0.5f, -0.26f), new Vector3(0.07f, 0.08f, 0.05f), Snow);
        Ellipsoid(details, new Vector3(0.11f, 0.5f, -0.26f), new Vector3(0.07f, 0.08f, 0.05f), Snow);
        Ellipsoid(details, new Vector3(-0.11f, 0.5f, -0.3f), new Vector3(0.035f, 0.045f, 0.03f), Ink);
        Ellipsoid(details, new Vector3(0.11f, 0.5f, -0.3f), new Vector3(0.035f, 0.045f, 0.03f), Ink);
        Cone(details, new Vector3(0, 0.38f, -0.28f), new Vector3(0, 0.36f, -0.46f), 0.07f, Beak);
        Ellipsoid(details, new Vector3(-0.13f, -0.45f, -0.08f), new Vector3(0.11f, 0.05f, 0.16f), Beak);
        Ellipsoid(details, new Vector3(0.13f, -0.45f, -0.08f), new Vector3(0.11f, 0.05f, 0.16f), Beak);
        return Make(4, "企鹅", "penguin", body, details, lying: true);
    }

    /// <summary>
    /// The mesh-space form of a point given as the figure stands in the game: turned to face the
    /// camera, and for a lying figure undone by the game's quarter turn.
    /// </summary>
    public static Vector3 ToMesh(Vector3 standing, bool lying)
    {
        // The order matters: the game applies LyingTurn last, so its inverse must be applied last
        // here to leave just the facing. With both turns cancelled, a front of (0, 0, −1) ends up
        // as about (−0.71, 0, −0.71). No growth happens here, so a caller passes points at their
        // full-grown size.
        var p = Vector3.Transform(standing, Facing);
        return lying ? Vector3.Transform(p, Quaternion.Inverse(LyingTurn)) : p;
    }

    /// <summary>Front (−z) turned to face back along the +x/+z diagonal.</summary>
    private static Quaternion Facing => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

    /// <summary>
    /// Turns the two builders into named meshes, such as "Figure1" and "Figure1Details", and places
    /// both alike so that they still fit together. The rotation stored is LyingTurn exactly when
    /// ToMesh has undone it, and otherwise the identity.
    /// </summary>
    private static RunnerFigure Make(int number, string label, string icon, MeshBuilder body, MeshBuilder details, bool lying)
    {
        var name = "Figure" + number;
        return new RunnerFigure(number, label, icon, Placed(body.ToMesh(name), lying), Placed(details.ToMesh(name + "Details"), lying),
            lying ? LyingTurn : Quaternion.Identity);
    }

    /// <summary>
    /// Changes the given mesh and returns the same one, so it must run once per mesh; a second pass
    /// would grow and turn it again.
    /// </summary>
    private static Mesh Placed(Mesh mesh, bool lying)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Growth comes first, in the upright layout where the feet are at y = −0.5; after the
            // turn of a lying figure that point would be elsewhere.
            vertices[i] = ToMesh(Feet + ((vertices[i] - Feet) * Grow), lying);
            // Normals are only turned: the growth is equal on all axes and so leaves directions
            // unchanged. The check allows for a mesh with fewer normals than vertices.
            if (i < normals.Length)
                normals[i] = Vector3.Normalize(ToMesh(normals[i], lying));
        }

        // Assigning the arrays back makes the changes take effect even if the getters returned
        // copies.
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        return mesh;
    }

    /// <summary>
    /// Draws a pair of dark eyes at ±dx with a white glint on each. Both glints are shifted towards
    /// +x rather than mirrored, as if lit from one side, and reach 0.8r forward against 0.6r for
    /// the eye, so they are not swallowed by it.
    /// </summary>
    private static void Eyes(MeshBuilder b, float dx, float y, float z, float r)
    {
        Ellipsoid(b, new Vector3(-dx, y, z), new Vector3(r, r * 1.2f, r * 0.6f), Ink);
        Ellipsoid(b, new Vector3(dx, y, z), new Vector3(r, r * 1.2f, r * 0.6f), Ink);
        Ellipsoid(b, new Vector3(-dx + (r * 0.3f), y + (r * 0.4f), z - (r * 0.5f)), new Vector3(r * 0.3f), Snow);
        Ellipsoid(b, new Vector3(dx + (r * 0.3f), y + (r * 0.4f), z - (r * 0.5f)), new Vector3(r * 0.3f), Snow);
    }

    private static void Ellipsoid(MeshBuilder b, Vector3 centre, Vector3 radii, Color color)
    {
        // Eyes, cheeks and hands are a few pixels across on screen, so they take fewer facets.
        var small = MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) < SmallPart;
        // The limit is strict: a cheek of 0.05 gets 6 bands, while the cat's paws, at exactly
        // 0.12, get the full 10.
        var rings = small ? 6 : 10;
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            // Walks a unit half circle from the bottom pole to the top. With 10 bands, i = 0 gives
            // (0.0001, −1), i = 5 gives (1, 0) and i = 10 gives (0.0001, 1). The floor on the
            // radius keeps the pole rings from collapsing to a single point.
            var a = MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Max(0.0001f, MathF.Sin(a)), -MathF.Cos(a));
        }

        // The unit sphere is scaled first and moved second; the other way round, the centre would
        // be scaled by the radii too.
        b.Lathe(profile, small ? SmallAround : Around, 0, 2 * MathF.PI, (_, _) => color, Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre));
    }

    private static void Lathe(MeshBuilder b, ReadOnlySpan<Vector2> profile, Vector3 centre, Color color) =>
        b.Lathe(profile, Around, 0, 2 * MathF.PI, (_, _) => color, Matrix4x4.CreateTranslation(centre));

    /// <summary>A cone from a round base to a tip.</summary>
    private static void Cone(MeshBuilder b, Vector3 baseCentre, Vector3 tip, float radius, Color color)
    {
        // The tip must differ from the base centre, since the axis is divided by its length.
        var axis = tip - baseCentre;
        var length = axis.Length();
        var up = axis / length;
        // The cone is made along +y and then turned onto its axis. Near the vertical the cross
        // product shrinks towards zero and gives no usable turning axis, so within about 2.5
        // degrees the cone is left upright or flipped by a half turn. The cat's outer ears lean
        // about 12 degrees and take the general case.
        var turn = MathF.Abs(Vector3.Dot(up, Vector3.UnitY)) > 0.999f
            ? (up.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up)), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, up), -1f, 1f)));
        // A base disc, then a side that bulges slightly: at 60% of the length the radius is still
        // half, where a straight cone would have 0.4.
        Vector2[] profile = [new(0.0001f, 0), new(radius, 0), new(radius * 0.5f, length * 0.6f), new(0.0001f, length)];
        b.Lathe(profile, Around, 0, 2 * MathF.PI, (_, _) => color, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(baseCentre));
    }

    /// <summary>A box of six flat faces.</summary>
    private static void Box(MeshBuilder b, Vector3 centre, Vector3 half, Color color)
    {
        // In all six calls across × up points opposite to outward, which gives the faces the same
        // winding. Reversing one vector alone would turn that face inside out.
        Face(b, centre, new Vector3(0, 0, -half.Z), new Vector3(half.X, 0, 0), new Vector3(0, half.Y, 0), color);
        Face(b, centre, new Vector3(0, 0, half.Z), new Vector3(-half.X, 0, 0), new Vector3(0, half.Y, 0), color);
        Face(b, centre, new Vector3(-half.X, 0, 0), new Vector3(0, 0, -half.Z), new Vector3(0, half.Y, 0), color);
        Face(b, centre, new Vector3(half.X, 0, 0), new Vector3(0, 0, half.Z), new Vector3(0, half.Y, 0), color);
        Face(b, centre, new Vector3(0, half.Y, 0), new Vector3(half.X, 0, 0), new Vector3(0, 0, half.Z), color);
        Face(b, centre, new Vector3(0, -half.Y, 0), new Vector3(half.X, 0, 0), new Vector3(0, 0, -half.Z), color);
    }

    private static void Face(MeshBuilder b, Vector3 centre, Vector3 outward, Vector3 across, Vector3 up, Color color)
    {
        // across and up are half extents, so the corners lie at c ± across ± up. Each face has
        // four vertices of its own sharing one normal, which keeps the box's edges hard. A zero
        // outward vector has no direction, so the half sizes must not be zero.
        var c = centre + outward;
        var n = Vector3.Normalize(outward);
        var i0 = b.Vertex(c - across - up, n, color);
        var i1 = b.Vertex(c - across + up, n, color);
        var i2 = b.Vertex(c + across + up, n, color);
        var i3 = b.Vertex(c + across - up, n, color);
        b.Quad(i0, i1, i2, i3);
    }
}
