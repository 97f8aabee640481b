/*
 * Collects coloured boxes, wheels and coins into one growing set of vertices and triangles, then
 * copies it out as a single mesh. Box, Wheel and Disc work out corner points and pass them to
 * Vertex, then join the resulting indices with Tri. Parts and differently facing surfaces share no
 * vertices, so normals and colours do not blend across an edge. The shape methods return the
 * builder for chaining, and ToMesh comes last, because parts added afterwards are missing from a
 * mesh already made.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Kerbrun;

/// <summary>
/// Builds the bridge game's flat-shaded models from coloured boxes and wheels. Every face gets a
/// dark rim in its vertex colours, so each part keeps an outline on any raster behind it.
/// </summary>
public sealed class BlockMesh
{
    /// <summary>
    /// These three lists run in step: entry i of each describes vertex i, so additions go through
    /// Vertex.
    /// </summary>
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    /// <summary>
    /// Indices into the vertex lists, three for each triangle.
    /// </summary>
    private readonly List<int> triangles = [];

    /// <summary>The rim's width, in model units.</summary>
    public float Rim { get; set; } = 0.035f;

    /// <summary>An axis-aligned box; <paramref name="top"/> colours the upper face when given.</summary>
    public BlockMesh Box(Vector3 centre, Vector3 size, Color color, Color? top = null)
    {
        // Face takes half extents, so a size of (0.9, 0.36, 1.7) reaches 0.45, 0.18 and 0.85 to
        // either side of the centre.
        var h = size / 2;
        // Fixed shades tell the faces apart whatever the light: z faces keep the full colour, x
        // faces take 0.9 of it and the underside 0.7.
        var side = Shade(color, 0.9f);
        Face(centre + new Vector3(0, h.Y, 0), Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), top ?? color);
        Face(centre - new Vector3(0, h.Y, 0), -Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Shade(color, 0.7f));
        Face(centre + new Vector3(0, 0, h.Z), Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), color);
        Face(centre - new Vector3(0, 0, h.Z), -Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), color);
        Face(centre + new Vector3(h.X, 0, 0), Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), side);
        Face(centre - new Vector3(h.X, 0, 0), -Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), side);
        return this;
    }

    /// <summary>A wheel turning about x: a tyre with a light hub on both sides.</summary>
    public BlockMesh Wheel(Vector3 centre, float radius, float width, Color tyre, Color hub)
    {
        const int around = 14;
        var hw = width / 2;
        for (var side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(side, 0, 0);
            // The centre has the hub colour and the ring the tyre's, so the disc fades from one to
            // the other. The hub disc added below covers the inner half of that fade.
            var c = Vertex(centre + new Vector3(side * hw, 0, 0), n, hub);
            var first = positions.Count;
            // One point more than there are segments: the last repeats the first position, so
            // first + i + 1 is still valid at i = 13 without wrapping.
            for (var i = 0; i <= around; i++)
            {
                var a = i * MathF.Tau / around;
                var r = i % 2 == 0 ? 1f : 0.999f;
                Vertex(centre + new Vector3(side * hw, MathF.Sin(a) * radius * r, MathF.Cos(a) * radius * r), n, i == around ? tyre : tyre);
            }

            // The hub: an inner disc; the rim of the disc stays the tyre's dark colour.
            var hubFirst = positions.Count;
            for (var i = 0; i <= around; i++)
            {
                var a = i * MathF.Tau / around;
                // The 0.002 lift keeps the hub out of the plane of the disc behind it, where the
                // two would flicker.
                Vertex(centre + new Vector3(side * (hw + 0.002f), MathF.Sin(a) * radius * 0.5f, MathF.Cos(a) * radius * 0.5f), n, hub);
            }

            var hubCentre = Vertex(centre + new Vector3(side * (hw + 0.002f), 0, 0), n, hub);
            for (var i = 0; i < around; i++)
            {
                Tri(c, first + i, first + i + 1);
                Tri(hubCentre, hubFirst + i, hubFirst + i + 1);
            }
        }

        // The tread: each segment has four corners of its own and the normal of its middle angle,
        // so it is lit as a flat strip.
        for (var i = 0; i < around; i++)
        {
            var a0 = i * MathF.Tau / around;
            var a1 = (i + 1) * MathF.Tau / around;
            var n0 = new Vector3(0, MathF.Sin((a0 + a1) / 2), MathF.Cos((a0 + a1) / 2));
            var p0 = new Vector3(0, MathF.Sin(a0) * radius, MathF.Cos(a0) * radius);
            var p1 = new Vector3(0, MathF.Sin(a1) * radius, MathF.Cos(a1) * radius);
            var q = positions.Count;
            Vertex(centre + p0 - new Vector3(hw, 0, 0), n0, tyre);
            Vertex(centre + p1 - new Vector3(hw, 0, 0), n0, tyre);
            Vertex(centre + p1 + new Vector3(hw, 0, 0), n0, tyre);
            Vertex(centre + p0 + new Vector3(hw, 0, 0), n0, tyre);
            Tri(q, q + 1, q + 2);
            Tri(q, q + 2, q + 3);
        }

        return this;
    }

    /// <summary>A disc standing in the xy plane (a coin), with a darker rim.</summary>
    public BlockMesh Disc(Vector3 centre, float radius, float thickness, Color face, Color rim)
    {
        const int around = 20;
        var ht = thickness / 2;
        for (var side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(0, 0, side);
            var c = Vertex(centre + new Vector3(0, 0, side * ht), n, face);
            var first = positions.Count;
            for (var i = 0; i <= around; i++)
            {
                var a = i * MathF.Tau / around;
                Vertex(centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, side * ht), n, i % 2 == 0 ? face : face);
            }

            var inner = positions.Count;
            for (var i = 0; i <= around; i++)
            {
                var a = i * MathF.Tau / around;
                // At 78% of the radius, so a coin of radius 0.24 has this ring at about 0.187. The
                // outer ring has the face colour and this one the rim colour, so the band between
                // them darkens inwards and then stops sharply.
                Vertex(centre + new Vector3(MathF.Cos(a) * radius * 0.78f, MathF.Sin(a) * radius * 0.78f, side * (ht + 0.002f)), n, rim);
            }

            for (var i = 0; i < around; i++)
            {
                Tri(c, first + i, first + i + 1);

                // A thin darker ring inside the face, like the edge of a stamped coin.
                var o = first + i;
                Tri(o, o + 1, inner + i + 1);
                Tri(o, inner + i + 1, inner + i);
            }
        }

        // The coin's edge, built like a wheel's tread but turned about z.
        for (var i = 0; i < around; i++)
        {
            var a0 = i * MathF.Tau / around;
            var a1 = (i + 1) * MathF.Tau / around;
            var n0 = new Vector3(MathF.Cos((a0 + a1) / 2), MathF.Sin((a0 + a1) / 2), 0);
            var q = positions.Count;
            Vertex(centre + new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, -ht), n0, rim);
            Vertex(centre + new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, -ht), n0, rim);
            Vertex(centre + new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, ht), n0, rim);
            Vertex(centre + new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, ht), n0, rim);
            Tri(q, q + 1, q + 2);
            Tri(q, q + 2, q + 3);
        }

        return this;
    }

    /// <summary>
    /// Copies the lists into new arrays, so the builder can go on growing without changing a mesh
    /// already returned. Texture coordinates stay zero, one per vertex, as the colour is in the
    /// vertices.
    /// </summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uv = new Vector2[positions.Count],
            Triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Alpha is kept, so shading does not alter transparency. Shades multiply: the rim of a box's
    /// underside ends at 0.7 * 0.35 = 0.245 of the box's colour.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A face: an inner quad in its colour and a rim around it in a dark shade of it.</summary>
    private void Face(Vector3 c, Vector3 n, Vector3 u, Vector3 v, Color color)
    {
        var lu = u.Length();
        var lv = v.Length();
        // Rim is a width, while ru and rv are shares of the half extent. With Rim at 0.035, a half
        // extent of 0.45 gives 0.078 and an inner edge at 0.415. A thin one of 0.015 meets the 30%
        // cap instead, so the rim cannot swallow the face. A zero extent takes 0 to avoid dividing
        // by zero.
        var ru = lu <= 0 ? 0 : MathF.Min(Rim, lu * 0.3f) / lu;
        var rv = lv <= 0 ? 0 : MathF.Min(Rim, lv * 0.3f) / lv;
        var iu = u * (1 - ru);
        var iv = v * (1 - rv);
        var rim = Shade(color, 0.35f);
        var o = positions.Count;
        Vertex(c - u - v, n, rim);
        Vertex(c + u - v, n, rim);
        Vertex(c + u + v, n, rim);
        Vertex(c - u + v, n, rim);
        Vertex(c - iu - iv, n, rim);
        Vertex(c + iu - iv, n, rim);
        Vertex(c + iu + iv, n, rim);
        Vertex(c - iu + iv, n, rim);
        // Each side of the rim is a quad between outer corners o to o + 3 and inner corners o + 4
        // to o + 7; the modulo joins corner 3 back to corner 0.
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            Tri(o + i, o + j, o + 4 + j);
            Tri(o + i, o + 4 + j, o + 4 + i);
        }

        // The inner corners are added again in the face's own colour, because sharing the rim's
        // vertices would blend the two colours instead of leaving a sharp line.
        var q = positions.Count;
        Vertex(c - iu - iv, n, color);
        Vertex(c + iu - iv, n, color);
        Vertex(c + iu + iv, n, color);
        Vertex(c - iu + iv, n, color);
        Tri(q, q + 1, q + 2);
        Tri(q, q + 2, q + 3);
    }

    /// <summary>
    /// Returns the new vertex's index; callers that add a run of vertices note positions.Count
    /// first and count on from there.
    /// </summary>
    private int Vertex(Vector3 p, Vector3 n, Color c)
    {
        positions.Add(p);
        normals.Add(n);
        colors.Add(c);
        return positions.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
