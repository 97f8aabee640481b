using System.Numerics;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Draws a ribbon through a list of points that always turns its face to the camera: a swipe
/// trail, a rope, a laser. Width and colour run from the start to the end along the line's length;
/// joins are mitred (clamped at twice the width) and <see cref="Smoothing"/> rounds corners by
/// adding curve points between the given ones. Repeated points are skipped, so a trail that
/// collapses onto its newest point simply gets shorter. A textured material stretches its
/// texture once along the line.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public float StartWidth = 0.1f;

    public float EndWidth = 0.1f;

    /// <summary>Multiplies the width along the line (time 0 at the start, 1 at the end), when set.</summary>
    public Curve? WidthCurve;

    public Color StartColor = Color.White;

    public Color EndColor = Color.White;

    /// <summary>Points are world positions; otherwise they are in the object's local space.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Curve points added between each pair of given points (0 keeps straight segments).</summary>
    public int Smoothing;

    private Vector3[] positions = new Vector3[8];
    private Vector3[] points = new Vector3[16];
    private float[] lengths = new float[16];
    private Vector3[] clean = new Vector3[8];

    public int PositionCount
    {
        get => Count;
        set
        {
            var n = Math.Max(0, value);
            if (n > positions.Length)
                Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            Count = n;
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var m = Transform.LocalToWorld;
            var first = UseWorldSpace ? positions[0] : Vector3.Transform(positions[0], m);
            var b = new Bounds(first, Vector3.Zero);
            for (var i = 1; i < Count; i++)
                b.Encapsulate(UseWorldSpace ? positions[i] : Vector3.Transform(positions[i], m));
            var pad = MathF.Max(StartWidth, EndWidth) * (WidthCurve is null ? 0.5f : 2f);
            return b with { Extents = b.Extents + new Vector3(pad) };
        }
    }

    private int Count { get; set; }

    public Vector3 GetPosition(int index) => (uint)index < (uint)Count ? positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Replaces all points, copying them.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> source)
    {
        PositionCount = source.Length;
        source.CopyTo(positions);
    }

    /// <summary>The colour at a fraction of the line's length.</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    public float WidthAt(float t) => MathX.Lerp(StartWidth, EndWidth, t) * (WidthCurve?.Evaluate(t) ?? 1f);

    public override void Draw(RenderContext context)
    {
        var n = BuildPoints();
        if (n < 2)
            return;
        var material = SharedMaterial;
        var tint = material?.Color ?? Color.White;
        context.SetState(material?.MainTexture, material?.Transparent ?? true, material?.Blend ?? BlendMode.Alpha);
        var list = context.List;
        var total = lengths[n - 1];
        var first = list.ReserveVertices(n * 2);
        var v = list.Vertices;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var toViewer = context.ToViewer(p);
            var dirIn = i > 0 ? Vector3.Normalize(p - points[i - 1]) : Vector3.Normalize(points[1] - p);
            var dirOut = i < n - 1 ? Vector3.Normalize(points[i + 1] - p) : dirIn;
            var tangent = dirIn + dirOut;
            tangent = tangent.LengthSquared() > 1e-10f ? Vector3.Normalize(tangent) : dirOut;
            var side = Side(tangent, toViewer);

            // A mitre keeps the ribbon's width across a bend; it is clamped so sharp turns do not spike.
            var segmentSide = Side(dirOut, toViewer);
            var k = 1f / MathF.Max(MathF.Abs(Vector3.Dot(side, segmentSide)), 0.5f);
            var t = total > 0 ? lengths[i] / total : i / (float)(n - 1);
            var half = WidthAt(t) * 0.5f * k;
            var color = (ColorAt(t) * tint).ToPremultipliedRgba();
            v[first + (i * 2)] = new Vertex(p - (side * half), color, new Vector2(t, 1));
            v[first + (i * 2) + 1] = new Vertex(p + (side * half), color, new Vector2(t, 0));
        }

        for (var i = 0; i < n - 1; i++)
        {
            var a = first + (i * 2);
            list.AddTriangle(a, a + 1, a + 3);
            list.AddTriangle(a, a + 3, a + 2);
        }
    }

    private static Vector3 Side(Vector3 along, Vector3 toViewer)
    {
        var s = Vector3.Cross(along, toViewer);
        if (s.LengthSquared() < 1e-12f)
            s = Vector3.Cross(along, Vector3.UnitY);
        if (s.LengthSquared() < 1e-12f)
            s = Vector3.Cross(along, Vector3.UnitX);
        return Vector3.Normalize(s);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    /// <summary>The drawn points in world space, repeated ones dropped, with their running lengths.</summary>
    private int BuildPoints()
    {
        var m = Transform.LocalToWorld;
        var steps = Math.Max(0, Smoothing) + 1;
        var capacity = (Count * steps) + 1;
        if (points.Length < capacity)
        {
            points = new Vector3[capacity * 2];
            lengths = new float[capacity * 2];
        }

        // Distinct points first, so smoothing reads clean neighbours.
        if (clean.Length < Count)
            clean = new Vector3[positions.Length];
        var distinct = 0;
        var src = clean;
        for (var i = 0; i < Count; i++)
        {
            var p = UseWorldSpace ? positions[i] : Vector3.Transform(positions[i], m);
            if (distinct > 0 && Vector3.DistanceSquared(p, src[distinct - 1]) < 1e-10f)
                continue;
            src[distinct++] = p;
        }

        var n = 0;
        for (var i = 0; i < distinct; i++)
        {
            if (i == distinct - 1 || steps == 1)
            {
                Append(src[i], ref n);
                continue;
            }

            var p0 = src[Math.Max(i - 1, 0)];
            var p3 = src[Math.Min(i + 2, distinct - 1)];
            for (var s = 0; s < steps; s++)
                Append(CatmullRom(p0, src[i], src[i + 1], p3, s / (float)steps), ref n);
        }

        return n;
    }

    private void Append(Vector3 p, ref int n)
    {
        if (n > 0)
        {
            var d = Vector3.Distance(p, points[n - 1]);
            if (d < 1e-5f)
                return;
            lengths[n] = lengths[n - 1] + d;
        }
        else
        {
            lengths[0] = 0;
        }

        points[n++] = p;
    }
}
