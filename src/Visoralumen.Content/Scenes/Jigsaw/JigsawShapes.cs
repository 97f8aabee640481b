using System.Numerics;
using SkiaSharp;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Scenes.Jigsaw;

/// <summary>
/// The 25 base piece shapes and the line art that matches them. Cells are laid out 5 by 5 and
/// repeat: the cut right of column digit s in row digit f, and the cut below row f in column s,
/// are each one curve with a knob on one side, so the two pieces that share a cut interlock
/// exactly, also where the layout wraps from 5 back to 1. Cell coordinates run from the top-left
/// corner, x right and y down, one unit a cell.
/// </summary>
public static class JigsawShapes
{
    /// <summary>A mesh cell is this small, so the puzzle's scale factors fit it to one board cell.</summary>
    public const float MeshCell = 1f / (11.45f * 5f);

    /// <summary>The thickness of a piece in mesh units; the puzzle scales it by the number of pieces.</summary>
    public const float MeshDepth = 0.0004f;

    /// <summary>Width of the dark rim inside each piece's cut line, in cells.</summary>
    public const float Rim = 0.04f;

    private static readonly Cut[,] Vertical = MakeCuts(7);
    private static readonly Cut[,] Horizontal = MakeCuts(11);

    /// <summary>Steps round a knob of the fine outline, and of the coarse one used by puzzles of small pieces.</summary>
    public const int FineKnobSteps = 6;

    public const int CoarseKnobSteps = 3;

    /// <summary>The outline of base shape (row digit f, column digit s) with the given flat sides, clockwise as seen.</summary>
    public static List<Vector2> Outline(int f, int s, string variant, int knobSteps = FineKnobSteps)
    {
        var top = variant.StartsWith('T');
        var bottom = variant.StartsWith('B');
        var left = variant is "TL" or "L" or "BL";
        var right = variant is "TR" or "R" or "BR";
        var points = new List<Vector2> { new(0, 0) };
        if (!top)
        {
            foreach (var (t, d) in Horizontal[s - 1, Wrap(f - 1) - 1].Points(knobSteps))
                points.Add(new Vector2(t, d));
        }

        points.Add(new Vector2(1, 0));
        if (!right)
        {
            foreach (var (t, d) in Vertical[s - 1, f - 1].Points(knobSteps))
                points.Add(new Vector2(1 + d, t));
        }

        points.Add(new Vector2(1, 1));
        if (!bottom)
        {
            var cut = Horizontal[s - 1, f - 1].Points(knobSteps);
            for (var i = cut.Count - 1; i >= 0; i--)
                points.Add(new Vector2(cut[i].T, 1 + cut[i].D));
        }

        points.Add(new Vector2(0, 1));
        if (!left)
        {
            var cut = Vertical[Wrap(s - 1) - 1, f - 1].Points(knobSteps);
            for (var i = cut.Count - 1; i >= 0; i--)
                points.Add(new Vector2(cut[i].D, cut[i].T));
        }

        return points;
    }

    /// <summary>
    /// The mesh of a base shape: its face showing the picture (texture coordinates a fifth of the
    /// texture a cell, from the top-left) laid over a dark silhouette a rim wider, which shows as
    /// the outline along the cut, in the puzzle's mesh units: the pieces are turned to face the
    /// camera, so x and y run negative. Face and silhouette share one triangulation, so a piece
    /// costs twice its outline's triangles: the biggest puzzle draws hundreds of them a frame. A
    /// coarse mesh takes fewer steps round each knob, for pieces a few dozen pixels wide; both
    /// neighbours of a cut take the same points, so coarse pieces interlock as fine ones do.
    /// </summary>
    public static Mesh Mesh(int f, int s, string variant, bool coarse = false)
    {
        var outer = Outline(f, s, variant, coarse ? CoarseKnobSteps : FineKnobSteps);
        var n = outer.Count;
        var inner = Inset(outer, Rim);
        var vertices = new Vector3[n * 2];
        var uv = new Vector2[n * 2];
        var colors = new Color[n * 2];
        var normals = new Vector3[n * 2];
        var rim = new Color(0.13f, 0.1f, 0.09f, 1f);
        for (var i = 0; i < n; i++)
        {
            // The silhouette lies a little behind the face, which covers it but for the rim.
            Put(i, outer[i], rim, MeshDepth * 0.9f);
            Put(n + i, inner[i], Color.White, MeshDepth);
        }

        var shape = Triangulate(outer);
        var triangles = new int[shape.Count * 6];
        var k = 0;
        foreach (var offset in new[] { 0, n })
        {
            foreach (var (a, b, c) in shape)
            {
                triangles[k++] = offset + a;
                triangles[k++] = offset + b;
                triangles[k++] = offset + c;
            }
        }

        var mesh = new Mesh
        {
            Name = $"{f}{s}{variant}",
            Vertices = vertices,
            Normals = normals,
            Uv = uv,
            Colors = colors,
            Triangles = triangles,
        };
        mesh.RecalculateBounds();
        return mesh;

        void Put(int i, Vector2 p, Color color, float depth)
        {
            vertices[i] = new Vector3(-p.X * MeshCell, -p.Y * MeshCell, depth);
            uv[i] = p * 0.2f;
            colors[i] = color;
            normals[i] = Vector3.UnitZ;
        }
    }

    /// <summary>Line art of the cuts of the 5 by 5 layout, tiled on the board: the horizontal cuts or the vertical ones.</summary>
    public static void DrawLines(SKCanvas canvas, int side, bool horizontal)
    {
        var cell = side / 5f;
        // Bold enough to stay a clear line when a 24 by 16 board shrinks a cell to a few dozen pixels.
        using var under = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cell * 0.1f, Color = new SKColor(255, 255, 255, 170), StrokeJoin = SKStrokeJoin.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cell * 0.05f, Color = new SKColor(70, 48, 34, 240), StrokeJoin = SKStrokeJoin.Round };
        for (var f = 1; f <= 5; f++)
        {
            for (var s = 1; s <= 5; s++)
            {
                var cut = (horizontal ? Horizontal : Vertical)[s - 1, f - 1].Points(FineKnobSteps);

                // The last cut of the layout lies on the tile's edge: drawn on both edges, each shows its half.
                float[] shifts = (horizontal ? f : s) == 5 ? [0f, -5f] : [0f];
                foreach (var shift in shifts)
                {
                    using var path = new SKPathBuilder();
                    for (var i = -1; i <= cut.Count; i++)
                    {
                        var (t, d) = i < 0 ? (0f, 0f) : i == cut.Count ? (1f, 0f) : cut[i];
                        var p = horizontal ? new SKPoint((s - 1 + t) * cell, (f + shift + d) * cell) : new SKPoint((s + shift + d) * cell, (f - 1 + t) * cell);
                        if (i < 0)
                            path.MoveTo(p);
                        else
                            path.LineTo(p);
                    }

                    using var done = path.Detach();
                    canvas.DrawPath(done, under);
                    canvas.DrawPath(done, ink);
                }
            }
        }
    }

    /// <summary>Ear clipping of a simple polygon; the triangles index its points.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<(int, int, int)>();
        var left = new List<int>();
        for (var i = 0; i < polygon.Count; i++)
            left.Add(i);
        var sign = MathF.Sign(Area(polygon));
        var guard = 0;
        while (left.Count > 3 && guard++ < 10000)
        {
            var clipped = false;
            for (var k = 0; k < left.Count; k++)
            {
                var a = left[(k + left.Count - 1) % left.Count];
                var b = left[k];
                var c = left[(k + 1) % left.Count];
                if (MathF.Sign(Cross(polygon[a], polygon[b], polygon[c])) != sign || AnyInside(polygon, left, a, b, c))
                    continue;
                result.Add((a, b, c));
                left.RemoveAt(k);
                clipped = true;
                break;
            }

            if (!clipped)
                break;
        }

        if (left.Count == 3)
            result.Add((left[0], left[1], left[2]));
        return result;
    }

    private static int Wrap(int digit) => digit < 1 ? 5 : digit > 5 ? 1 : digit;

    private static float Area(IReadOnlyList<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum / 2;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));

    private static bool AnyInside(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        foreach (var i in left)
        {
            if (i == a || i == b || i == c)
                continue;
            var q = p[i];
            var d1 = Cross(p[a], p[b], q);
            var d2 = Cross(p[b], p[c], q);
            var d3 = Cross(p[c], p[a], q);
            var neg = d1 < 0 || d2 < 0 || d3 < 0;
            var pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos))
                return true;
        }

        return false;
    }

    /// <summary>The outline moved inwards by <paramref name="w"/> along each corner's mean normal.</summary>
    private static List<Vector2> Inset(List<Vector2> p, float w)
    {
        var inward = Area(p) > 0 ? 1f : -1f;
        var result = new List<Vector2>(p.Count);
        for (var i = 0; i < p.Count; i++)
        {
            var prev = p[(i + p.Count - 1) % p.Count];
            var next = p[(i + 1) % p.Count];
            var e1 = Vector2.Normalize(p[i] - prev);
            var e2 = Vector2.Normalize(next - p[i]);
            var n = new Vector2(-e1.Y, e1.X) + new Vector2(-e2.Y, e2.X);
            n = n.LengthSquared() > 1e-8f ? Vector2.Normalize(n) : new Vector2(-e1.Y, e1.X);
            result.Add(p[i] + (n * w * inward));
        }

        return result;
    }

    private static Cut[,] MakeCuts(int seed)
    {
        var random = new Random(seed);
        var cuts = new Cut[5, 5];
        for (var a = 0; a < 5; a++)
        {
            for (var b = 0; b < 5; b++)
                cuts[a, b] = new Cut(random.Next(2) == 0 ? 1 : -1, 0.42f + ((float)random.NextDouble() * 0.16f), 0.9f + ((float)random.NextDouble() * 0.2f));
        }

        return cuts;
    }

    /// <summary>One cut between two cells: a knob on the side of <see cref="Side"/>, centred at <see cref="Centre"/> along it.</summary>
    private readonly record struct Cut(int Side, float Centre, float Size)
    {
        /// <summary>The points inside the cut's ends: along it (0 to 1) and across it (positive into the right or lower cell).</summary>
        public List<(float T, float D)> Points(int knobSteps)
        {
            var c = Centre;
            var k = Size;
            var r = 0.11f * k;
            var lift = 0.17f * k;
            var points = new List<(float, float)> { (c - (0.1f * k), 0f) };
            for (var i = 0; i <= knobSteps; i++)
            {
                var phi = (325f - (i * (290f / knobSteps))) * MathF.PI / 180f;
                points.Add((c + (r * MathF.Sin(phi)), Side * (lift - (r * MathF.Cos(phi)))));
            }

            points.Add((c + (0.1f * k), 0f));
            return points;
        }
    }
}
