/*
 * Turns hard-coded profiles and paths into the meshes of five fruits, each whole and in two
 * halves, with outline shells. Four of them go through Round, which spins a (radius, height)
 * profile about the y axis and, for each half, closes the open side with CutFace and adds seeds or
 * segment walls. The banana instead sweeps a tube along an arc and splits the path in the middle.
 * Skin colours are functions of row index and angle, so whole, halves and cut edges ask the same
 * function and match. Details are added to a MeshBuilder first, and meshes and shells are taken
 * from it last.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.CutFruit;

/// <summary>
/// Builds the fruit: an apple, an orange, a watermelon, a pear and a banana, vertex-coloured for
/// lit materials, with stems and leaves, and halves whose cut face shows the flesh, rind and
/// seeds. Sizes are in mesh units: a fruit is about a quarter unit across and the game scales it.
/// </summary>
public static class FruitMeshes
{
    /// <summary>
    /// Columns in a full turn, 15 degrees each. Round gives each half Around / 2 columns, so this
    /// must stay even for the halves to keep the same step and the same skin colours as the whole.
    /// </summary>
    private const int Around = 24;

    private static readonly Color Stem = Color.Hex("#6B4423");
    private static readonly Color Leaf = Color.Hex("#3FA535");
    private static readonly Color LeafVein = Color.Hex("#7CCB4F");
    private static readonly Color Seed = Color.Hex("#2A1A10");

    /// <summary>
    /// Built once, when the type is initialised. Static initialisers run from top to bottom, so
    /// this must stay below the colour fields: above them, stems, leaves and seeds would be built
    /// with default colours.
    /// </summary>
    public static IReadOnlyList<FruitModel> All { get; } = [Apple(), Orange(), Watermelon(), Pear(), Banana()];

    public static FruitModel Apple()
    {
        // Points run from bottom to top, as Lathe expects, and have radius 0 at both ends so the
        // surface closes on the axis. The end heights, -0.085 and 0.074, lie inside the extremes
        // of -0.106 and 0.102, which makes the two dimples.
        Vector2[] profile =
        [
            new(0, -0.085f), new(0.03f, -0.1f), new(0.07f, -0.106f), new(0.104f, -0.082f), new(0.124f, -0.038f),
            new(0.129f, 0.008f), new(0.122f, 0.05f), new(0.102f, 0.085f), new(0.068f, 0.102f), new(0.032f, 0.094f), new(0, 0.074f),
        ];
        var red = Color.Hex("#D7261E");
        var blush = Color.Hex("#F0A030");
        // The blush is centred on angle 0.6 and fades upwards: at most 0.45 in row 0 and 0.075 in
        // row 10. The clamp at 0 leaves the far side plain red.
        Color Skin(int i, float a) => Color.Lerp(red, blush, MathF.Max(0, MathF.Cos(a - 0.6f)) * 0.45f * (1 - (i / 12f)));
        void Top(MeshBuilder b)
        {
            // The foot lies just under the dimple's 0.074, so the stem grows out of the skin
            // without a gap.
            StemAndLeaf(b, new Vector3(0, 0.07f, 0), 0.06f, 0.09f);
        }

        return Round("Apple", "苹果", profile, Skin, Top, Color.Hex("#FFF3D0"), 0.012f, Color.Hex("#F6E7A8"), SeedsAround(0.02f, 5), 0.118f, Color.Hex("#FFE27A"));
    }

    public static FruitModel Orange()
    {
        var profile = Ellipse(0.12f, 0.112f, 12);
        var orange = Color.Hex("#FF8A00");
        // The factor 0.3 scales only the sine term, so the blend stays between 0.35 and 0.65. The
        // angle is multiplied by a whole number so that the mottling meets itself at 0 and 2π.
        Color Skin(int i, float a) => Color.Lerp(orange, Color.Hex("#FFA630"), 0.5f + (0.5f * MathF.Sin(i * 2.1f + (a * 7))) * 0.3f);
        void Top(MeshBuilder b) => Star(b, new Vector3(0, 0.113f, 0), 0.022f, 5, Color.Hex("#4E8A1E"));
        return Round("Orange", "橙子", profile, Skin, Top, Color.Hex("#FFA51F"), 0.016f, Color.Hex("#FFF0C8"), Segments(10), 0.118f, Color.Hex("#FF9A1A"));
    }

    public static FruitModel Watermelon()
    {
        var profile = Ellipse(0.13f, 0.165f, 14);
        var dark = Color.Hex("#1F6B24");
        var light = Color.Hex("#7CC24A");
        // Eight stripes, with the inner sine shifting them from row to row so they waver. With 15
        // degree columns a stripe spans three samples: in row 0 the sines are 0, 0.87 and -0.87,
        // giving dark, dark, light. Changing Around changes this pattern.
        Color Skin(int i, float a) => MathF.Sin((a * 8) + (MathF.Sin(i * 0.9f) * 0.8f)) > -0.1f ? dark : light;
        void Top(MeshBuilder b) => Star(b, new Vector3(0, 0.165f, 0), 0.015f, 4, Color.Hex("#5A3B1C"));
        return Round("Watermelon", "西瓜", profile, Skin, Top, Color.Hex("#F0364A"), 0.03f, Color.Hex("#E9F7C9"), SeedsField(), 0.14f, Color.Hex("#F23A4E"));
    }

    public static FruitModel Pear()
    {
        Vector2[] profile =
        [
            new(0, -0.11f), new(0.05f, -0.118f), new(0.093f, -0.097f), new(0.115f, -0.055f), new(0.112f, -0.01f),
            new(0.09f, 0.032f), new(0.066f, 0.068f), new(0.054f, 0.1f), new(0.042f, 0.128f), new(0.022f, 0.142f), new(0, 0.145f),
        ];
        var green = Color.Hex("#B5D334");
        var blush = Color.Hex("#E07A2E");
        // Centred on angle -2, which is about 4.28 in Lathe's range, so the blush falls mostly on
        // the second half. It weakens from 0.35 in the bottom row to about 0.03 in the top one.
        Color Skin(int i, float a) => Color.Lerp(green, blush, MathF.Max(0, MathF.Cos(a + 2f)) * 0.35f * (1 - (i / 11f)));
        void Top(MeshBuilder b) => StemAndLeaf(b, new Vector3(0, 0.14f, 0), 0.05f, 0.07f);
        return Round("Pear", "梨", profile, Skin, Top, Color.Hex("#FFF6D6"), 0.01f, Color.Hex("#F3EBB8"), SeedsAround(0.015f, 4), 0.11f, Color.Hex("#E6F08A"));
    }

    public static FruitModel Banana()
    {
        const int n = 13;
        var path = new Vector3[n];
        var radii = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            // The spine is an arc of radius 0.19 about (0, 0.14), from -150 to -30 degrees. It
            // hangs like a smile: the ends are at y = 0.045 and the middle is at y = -0.05.
            var a = MathX.Lerp(-150f, -30f, t) * MathX.Deg2Rad;
            path[i] = new Vector3(0, 0.14f, 0) + (new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.19f);
            radii[i] = (0.042f * MathF.Pow(MathF.Sin(MathF.PI * t), 0.55f)) + 0.007f;
        }

        var yellow = Color.Hex("#FFD21F");
        var tip = Color.Hex("#5A3A16");
        Color Skin(int i, float a)
        {
            // Counts rings from the nearer end: 0 is the brown tip, 1 is tinted green, more
            // strongly at the far end, and the rest is yellow. The angle plays no part.
            var end = MathF.Min(i, n - 1 - i);
            return end == 0 ? tip : end == 1 ? Color.Lerp(yellow, Color.Hex("#9BB52A"), i < n / 2 ? 0.2f : 0.6f) : yellow;
        }

        var flesh = Color.Hex("#FFF4CC");
        var whole = new MeshBuilder();
        var cut = (flesh, Color.Hex("#E8D49A"));
        whole.Sweep(path, radii, 8, Skin, (tip, tip), (tip, tip));
        var halves = new Mesh[2];
        var shells = new Mesh[2];
        for (var h = 0; h < 2; h++)
        {
            var b = new MeshBuilder();
            // Both halves include ring 6, the middle one: the first takes rings 0 to 6 and the
            // second 6 to 12. Their cut ends therefore have the same place and radius.
            var from = h == 0 ? 0 : (n / 2);
            var count = h == 0 ? (n / 2) + 1 : n - (n / 2);
            var p = path.AsSpan(from, count);
            var r = radii.AsSpan(from, count);
            // Sweep counts rings from 0 within the slice, so the offset is added back. Without it
            // the second half would start with a brown tip at the cut.
            Color Part(int i, float a) => Skin(i + from, a);
            b.Sweep(p, r, 8, Part, h == 0 ? (tip, tip) : cut, h == 0 ? cut : (tip, tip));

            halves[h] = b.ToMesh($"BananaHalf{h}");
            shells[h] = b.ToShell($"BananaHalf{h}Outline");
        }

        // The physics radius of 0.12 is less than the spine's reach of about 0.165 to either side,
        // so the tips stick out of the ball.
        return new FruitModel("Banana", "香蕉", whole.ToMesh("Banana"), whole.ToShell("BananaOutline"), halves, shells, 0.12f, Color.Hex("#FFF0A0"));
    }

    /// <summary>A round fruit from its profile: whole with its top, and the two halves cut through the axis.</summary>
    private static FruitModel Round(string name, string chinese, Vector2[] profile, Func<int, float, Color> skin, Action<MeshBuilder> top,
        Color flesh, float rind, Color rindColor, Action<MeshBuilder, float, float> inside, float radius, Color juice)
    {
        var whole = new MeshBuilder();
        whole.Lathe(profile, Around, 0, 2 * MathF.PI, skin);
        top(whole);
        var halves = new Mesh[2];
        var shells = new Mesh[2];
        for (var h = 0; h < 2; h++)
        {
            var b = new MeshBuilder();
            var from = h == 0 ? 0 : MathF.PI;
            // Lathe places angle a at z = r sin a, so the first half fills z >= 0 and the second z
            // <= 0.
            b.Lathe(profile, Around / 2, from, from + MathF.PI, skin);
            // The stem or calyx is not split: it goes complete to the first half, and the second
            // has none.
            if (h == 0)
                top(b);
            // The face looks away from its half's body: towards -z for the first half, which lies
            // at z >= 0.
            var side = h == 0 ? -1f : 1f;
            CutFace(b, profile, side, skin, flesh, rind, rindColor);
            inside(b, side, profile[^1].Y);
            // Mesh and shell copy the same builder's lists, so every part must have been added by
            // now to appear in both.
            halves[h] = b.ToMesh($"{name}Half{h}");
            shells[h] = b.ToShell($"{name}Half{h}Outline");
        }

        return new FruitModel(name, chinese, whole.ToMesh(name), whole.ToShell(name + "Outline"), halves, shells, radius, juice);
    }

    /// <summary>
    /// The face of a cut through the axis, in the plane z = 0, facing along z by <paramref name="side"/>:
    /// skin at the edge, a band of rind <paramref name="rind"/> thick, then the flesh.
    /// </summary>
    private static void CutFace(MeshBuilder b, Vector2[] profile, float side, Func<int, float, Color> skin, Color flesh, float rind, Color rindColor)
    {
        var normal = new Vector3(0, 0, side);
        var centre = new Vector3(0, (profile[0].Y + profile[^1].Y) / 2, 0);
        var rows = new int[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            var r = profile[i].X;
            var y = profile[i].Y;
            // Clamping at 0 keeps the left and right columns from crossing where the fruit is
            // narrower than the rind; at the poles all six points fall together. For the apple's
            // widest row, r = 0.129 gives a rind point at 0.124 and flesh from 0.117 inwards.
            var mid = MathF.Max(0, r - 0.005f);
            var inner = MathF.Max(0, r - rind);
            rows[i] = b.Count;
            // The left edge takes the skin colour at angle π and the right edge at angle 0, the
            // angles at which Lathe puts its points at -r and r, so the colour runs on round the
            // edge.
            b.FlatVertex(new Vector3(-r, y, 0), centre, normal, skin(i, MathF.PI));
            b.FlatVertex(new Vector3(-mid, y, 0), centre, normal, rindColor);
            b.FlatVertex(new Vector3(-inner, y, 0), centre, normal, flesh);
            b.FlatVertex(new Vector3(inner, y, 0), centre, normal, flesh);
            b.FlatVertex(new Vector3(mid, y, 0), centre, normal, rindColor);
            b.FlatVertex(new Vector3(r, y, 0), centre, normal, skin(i, 0));
        }

        for (var i = 0; i + 1 < profile.Length; i++)
        {
            // Six points a row make five strips: skin to rind, rind to flesh, flesh, and the same
            // two mirrored. Adding a column means changing this count too.
            for (var k = 0; k < 5; k++)
                b.Quad(rows[i] + k, rows[i] + k + 1, rows[i + 1] + k + 1, rows[i + 1] + k);
        }
    }

    /// <summary>Seeds in a ring around the middle of the cut face.</summary>
    private static Action<MeshBuilder, float, float> SeedsAround(float ring, int count) => (b, side, top) =>
    {
        for (var i = 0; i < count; i++)
        {
            // Heights are evenly spaced about 0 while x switches sides, so the seeds zigzag. For
            // the apple, ring 0.02 and count 5 give y from -0.036 to 0.036 in steps of 0.018, at x
            // = -0.012 and 0.012 in turn.
            var y = (i - ((count - 1) / 2f)) * ring * 0.9f;
            var x = (i % 2 == 0 ? -1 : 1) * ring * 0.6f;
            // The small z offset lifts the seed off the face on its visible side; in the same
            // plane the two would fight for depth.
            Drop(b, new Vector3(x, y, 0.002f * side), 0.006f, 0.011f, side, Seed);
        }
    };

    /// <summary>Black seeds spread over the flesh of a watermelon's cut face.</summary>
    private static Action<MeshBuilder, float, float> SeedsField() => (b, side, top) =>
    {
        for (var row = -2; row <= 2; row++)
        {
            for (var col = -1; col <= 1; col++)
            {
                // Keeps a checkerboard: even rows have one seed at x = 0, odd rows two, at -0.025
                // and 0.065, seven in all. Comparing with 0 also works for negative rows, where
                // the remainder can be -1.
                if ((row + col) % 2 != 0)
                    continue;
                var y = row * 0.045f;
                var x = (col * 0.045f) + (row % 2 == 0 ? 0 : 0.02f);
                Drop(b, new Vector3(x, y, 0.002f * side), 0.006f, 0.011f, side, Seed);
            }
        }
    };

    /// <summary>The pale walls between an orange's segments.</summary>
    private static Action<MeshBuilder, float, float> Segments(int count) => (b, side, top) =>
    {
        var normal = new Vector3(0, 0, side);
        var pale = Color.Hex("#FFE6A8");
        Span<Vector3> points = stackalloc Vector3[4];
        Span<Color> colors = stackalloc Color[4];
        colors.Fill(pale);
        for (var i = 0; i < count; i++)
        {
            var a = (2 * MathF.PI * i / count) + 0.2f;
            // The factor 0.93 flattens the spokes to the orange's own shape, 0.112 / 0.12.
            // Sideways they end at 0.098, short of the flesh's edge at 0.104.
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.93f, 0);
            var across = new Vector3(-dir.Y, dir.X, 0) * 0.003f;
            var z = new Vector3(0, 0, 0.002f * side);
            points[0] = (dir * 0.012f) - across + z;
            points[1] = (dir * 0.098f) - across + z;
            points[2] = (dir * 0.098f) + across + z;
            points[3] = (dir * 0.012f) + across + z;
            // Flat copies the points into the builder's lists before it returns, so the same stack
            // buffers can serve every wall.
            b.Flat(points, colors, normal, pale);
        }

        Span<Vector3> middle = stackalloc Vector3[8];
        Span<Color> middleColors = stackalloc Color[8];
        middleColors.Fill(pale);
        // A disc of radius 0.014 covers the inner ends of the walls, which start at 0.012.
        for (var i = 0; i < 8; i++)
            middle[i] = new Vector3(MathF.Cos(i * MathF.PI / 4) * 0.014f, MathF.Sin(i * MathF.PI / 4) * 0.014f, 0.002f * side);
        b.Flat(middle, middleColors, normal, pale);
    };

    /// <summary>A small drop shape lying on the cut face.</summary>
    private static void Drop(MeshBuilder b, Vector3 at, float width, float height, float side, Color color)
    {
        Span<Vector3> points = stackalloc Vector3[8];
        Span<Color> colors = stackalloc Color[8];
        colors.Fill(color);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // The upper part is stretched and the lower one squashed: a height of 0.011 reaches
            // 0.0132 above the centre but 0.0088 below it.
            var stretch = MathF.Sin(a) > 0 ? 1.2f : 0.8f;
            points[i] = at + new Vector3(MathF.Cos(a) * width, MathF.Sin(a) * height * stretch, 0);
        }

        b.Flat(points, colors, new Vector3(0, 0, side), color);
    }

    /// <summary>A stem leaning a little, with a leaf at its foot.</summary>
    private static void StemAndLeaf(MeshBuilder b, Vector3 foot, float stem, float leaf)
    {
        // The path starts 0.01 below the foot, inside the fruit. That hides the lower end, which
        // gets no cap; only the tip is closed.
        Vector3[] path = [foot - new Vector3(0, 0.01f, 0), foot + new Vector3(0.004f, stem * 0.5f, 0), foot + new Vector3(0.014f, stem, 0)];
        float[] radii = [0.0075f, 0.0065f, 0.0055f];
        b.Sweep(path, radii, 6, (_, _) => Stem, null, (Stem, Stem));
        LeafShape(b, foot + new Vector3(0.006f, stem * 0.45f, 0), Vector3.Normalize(new Vector3(-1f, 0.45f, 0.35f)), leaf, leaf * 0.42f);
    }

    private static void LeafShape(MeshBuilder b, Vector3 basePoint, Vector3 along, float length, float width)
    {
        const int half = 6;
        var normal = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ) + (Vector3.UnitY * 0.3f));
        // The double cross product removes the part of the normal that runs along the leaf,
        // leaving it at right angles to it. The caller must pass a direction of length 1, since it
        // also scales the leaf's length.
        normal = Vector3.Normalize(Vector3.Cross(Vector3.Cross(along, normal), along));
        var across = Vector3.Normalize(Vector3.Cross(normal, along));
        Span<Vector3> points = stackalloc Vector3[2 * half];
        Span<Color> colors = stackalloc Color[2 * half];
        for (var i = 0; i < half; i++)
        {
            var t = i / (float)(half - 1);
            var w = MathF.Sin(MathF.PI * t) * width * 0.5f;
            // The lift grows with the square of t, so the leaf leaves the stem straight and curls
            // to a quarter of its length at the tip.
            var bend = normal * (t * t * length * 0.25f);
            points[i] = basePoint + (along * length * t) + (across * w) + bend;
            // The second edge is filled from the back, so the points run out along one side and
            // home along the other, as Flat's fan needs. With half = 6, point 0 pairs with 11 and
            // 5 with 6.
            points[(2 * half) - 1 - i] = basePoint + (along * length * t) - (across * w) + bend;
            colors[i] = Leaf;
            colors[(2 * half) - 1 - i] = Color.Lerp(Leaf, Color.Black, 0.12f);
        }

        b.Flat(points, colors, normal, LeafVein);
    }

    /// <summary>A small flat star (a calyx) lying on top of a fruit.</summary>
    private static void Star(MeshBuilder b, Vector3 at, float radius, int points, Color color)
    {
        Span<Vector3> p = stackalloc Vector3[points * 2];
        Span<Color> c = stackalloc Color[points * 2];
        c.Fill(color);
        for (var i = 0; i < points * 2; i++)
        {
            var a = i * MathF.PI / points;
            // Tips and notches alternate, hence two points per ray: five rays of radius 0.022 give
            // ten points, with notches at 0.0088.
            var r = i % 2 == 0 ? radius : radius * 0.4f;
            p[i] = at + new Vector3(MathF.Cos(a) * r, 0.002f, MathF.Sin(a) * r);
        }

        b.Flat(p, c, Vector3.UnitY, color);
    }

    private static Vector2[] Ellipse(float radius, float halfHeight, int rows)
    {
        var profile = new Vector2[rows];
        for (var i = 0; i < rows; i++)
        {
            var a = MathX.Lerp(-MathF.PI / 2, MathF.PI / 2, i / (float)(rows - 1));
            // Rounding can make the cosine at a pole slightly negative; the clamp keeps the radius
            // at 0 so the profile still ends on the axis. At least two rows are needed, as the
            // step divides by rows - 1.
            profile[i] = new Vector2(MathF.Max(0, MathF.Cos(a) * radius), MathF.Sin(a) * halfHeight);
        }

        return profile;
    }
}
