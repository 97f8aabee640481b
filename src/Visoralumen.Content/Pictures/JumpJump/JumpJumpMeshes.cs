using System.Numerics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.JumpJump;

/// <summary>
/// The box game's meshes: the character's round body (its feet at the origin, about 3.4 units
/// tall, as the game shows it at a tenth of that), its head (a ball of radius 0.5), small round
/// parts for eyes, cheeks, mouth and arms, and for each of body and head a dark shell a little
/// larger, which is drawn behind them as their outline. Texture coordinates keep inside the frame
/// of the game's textures, so the head and body show the pattern and not its border.
/// </summary>
public static class JumpJumpMeshes
{
    private const int Around = 28;

    /// <summary>The body's profile from the feet up: (radius, height) in mesh units.</summary>
    private static readonly Vector2[] BodyProfile =
    [
        new(0f, 0f), new(0.7f, 0.02f), new(1.05f, 0.25f), new(1.22f, 0.8f), new(1.22f, 1.5f),
        new(1.1f, 2.2f), new(0.9f, 2.75f), new(0.6f, 3.15f), new(0.3f, 3.35f), new(0f, 3.4f),
    ];

    public static Mesh Body() => Lathe("JumpJumpBody", BodyProfile, 0f);

    public static Mesh BodyShell() => Lathe("JumpJumpBodyShell", BodyProfile, 0.14f);

    public static Mesh Head() => Lathe("JumpJumpHead", Ball(0.5f), 0f);

    public static Mesh HeadShell() => Lathe("JumpJumpHeadShell", Ball(0.5f), 0.06f);

    /// <summary>A small ball of diameter 1 for eyes, cheeks, mouth and hands.</summary>
    public static Mesh Dot() => Lathe("JumpJumpDot", Ball(0.5f, 7), 0f, around: 14);

    /// <summary>An arm: a rounded stick one unit long hanging down from its origin at the shoulder.</summary>
    public static Mesh Arm()
    {
        Vector2[] profile = [new(0f, -1f), new(0.16f, -0.97f), new(0.24f, -0.85f), new(0.22f, -0.4f), new(0.18f, -0.05f), new(0f, 0f)];
        return Lathe("JumpJumpArm", profile, 0f, around: 12);
    }

    /// <summary>A box of one unit each way; every face shows the whole texture.</summary>
    public static Mesh Box()
    {
        var mesh = Primitives.Create(PrimitiveType.Cube);
        mesh.Name = "JumpJumpBox";
        return mesh;
    }

    /// <summary>
    /// A drum one unit across and one high. Its side shows the whole texture, frame and all, so the
    /// dark frame rings its top and bottom edges; its top shows the pattern.
    /// </summary>
    public static Mesh Drum()
    {
        Vector2[] profile = [new(0f, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0.5f)];
        float[] v = [0.5f, 0.9f, 1f, 0f, 0.1f, 0.5f];
        return Lathe("JumpJumpDrum", profile, 0f, v);
    }

    private static Vector2[] Ball(float radius, int rings = 14)
    {
        var points = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * i / rings;
            points[i] = new Vector2(MathF.Sin(a) * radius, radius - (MathF.Cos(a) * radius) - radius);
        }

        return points;
    }

    /// <summary>
    /// A surface turned about the y axis from a profile running upwards; <paramref name="grow"/>
    /// pushes every point out along its normal, for an outline shell; <paramref name="heights"/>
    /// gives each profile point's texture row over the whole texture instead of inside its frame.
    /// </summary>
    private static Mesh Lathe(string name, ReadOnlySpan<Vector2> profile, float grow, float[]? heights = null, int around = Around)
    {
        var columns = around + 1;
        var count = profile.Length * columns;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uv = new Vector2[count];
        var inner = 1f - (2 * JumpJumpTextures.Frame) - 0.04f;
        var start = JumpJumpTextures.Frame + 0.02f;
        for (var i = 0; i < profile.Length; i++)
        {
            var prev = profile[Math.Max(0, i - 1)];
            var next = profile[Math.Min(profile.Length - 1, i + 1)];
            var d = next - prev;
            var n2 = d.LengthSquared() < 1e-12f ? new Vector2(0, i == 0 ? -1 : 1) : Vector2.Normalize(new Vector2(d.Y, -d.X));
            if (profile[i].X < 1e-5f)
                n2 = new Vector2(0, i == 0 ? -1 : 1);
            for (var j = 0; j < columns; j++)
            {
                var a = 2 * MathF.PI * j / around;
                var (s, c) = MathF.SinCos(a);
                var n = new Vector3(n2.X * c, n2.Y, n2.X * s);
                var k = (i * columns) + j;
                positions[k] = new Vector3(profile[i].X * c, profile[i].Y, profile[i].X * s) + (n * grow);
                normals[k] = n;

                // The pattern goes round twice, mirrored the second time, so it is not stretched on the wide body and has no seam.
                var u = 1f - MathF.Abs(1f - (2f * j / around));
                uv[k] = heights is null
                    ? new Vector2(start + (inner * u), start + (inner * (1f - (i / (float)(profile.Length - 1)))))
                    : new Vector2(u, heights[i]);
            }
        }

        var triangles = new List<int>((profile.Length - 1) * around * 6);
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < around; j++)
            {
                var a = (i * columns) + j;
                var b = a + columns;

                // Clockwise seen from outside, as the renderer's lit faces are wound.
                triangles.Add(a);
                triangles.Add(a + 1);
                triangles.Add(b + 1);
                triangles.Add(a);
                triangles.Add(b + 1);
                triangles.Add(b);
            }
        }

        var mesh = new Mesh { Name = name, Vertices = positions, Normals = normals, Uv = uv, Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        return mesh;
    }
}
