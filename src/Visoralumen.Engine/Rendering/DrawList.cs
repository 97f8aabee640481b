using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// The frame as triangles: one vertex array, one index array and the batches that cut them into
/// draw calls. Consecutive triangles with the same state share a batch. Reused every frame, so
/// drawing allocates nothing once the arrays have grown.
/// </summary>
public sealed class DrawList
{
    private DrawBatch[] batches = new DrawBatch[64];
    private ClearCommand[] clears = new ClearCommand[8];
    private bool hasState;
    private DrawState state;

    public Vertex[] Vertices { get; private set; } = new Vertex[4096];

    public int VertexCount { get; private set; }

    public int[] Indices { get; private set; } = new int[8192];

    public int IndexCount { get; private set; }

    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, BatchCount);

    public int BatchCount { get; private set; }

    /// <summary>Clears between batches, in order; see <see cref="ClearCommand"/>.</summary>
    public ReadOnlySpan<ClearCommand> Clears => clears.AsSpan(0, ClearCount);

    public int ClearCount { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Window size in pixels that this list was built for.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    public DrawState State => state;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        BatchCount = 0;
        ClearCount = 0;
        hasState = false;
    }

    /// <summary>
    /// Records a clear of colour (when given) and or depth that takes effect after the triangles added
    /// so far and before the next batch. The next triangles need a fresh <see cref="SetState"/>.
    /// </summary>
    public void ClearTarget(Color? color, bool depth, ScissorRect? area = null)
    {
        if (color is null && !depth)
            return;
        if (ClearCount == clears.Length)
            Array.Resize(ref clears, clears.Length * 2);
        clears[ClearCount++] = new ClearCommand(BatchCount, color, depth, area);
        hasState = false;
    }

    /// <summary>Sets the state for the triangles that follow.</summary>
    public void SetState(in DrawState next)
    {
        if (hasState && next == state)
            return;
        state = next;
        hasState = true;
        if (BatchCount > 0 && batches[BatchCount - 1].IndexCount == 0 && (ClearCount == 0 || clears[ClearCount - 1].BeforeBatch < BatchCount))
        {
            batches[BatchCount - 1].State = next;
            return;
        }

        if (BatchCount == batches.Length)
            Array.Resize(ref batches, batches.Length * 2);
        batches[BatchCount++] = new DrawBatch { State = next, FirstIndex = IndexCount, IndexCount = 0 };
    }

    /// <summary>Reserves vertices and returns the index of the first; fill them through <see cref="Vertices"/>.</summary>
    public int ReserveVertices(int count)
    {
        if (VertexCount + count > Vertices.Length)
        {
            var v = Vertices;
            Array.Resize(ref v, Math.Max(v.Length * 2, VertexCount + count));
            Vertices = v;
        }

        var first = VertexCount;
        VertexCount += count;
        return first;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (!hasState)
            throw new InvalidOperationException("Set a draw state before adding triangles.");
        if (IndexCount + 3 > Indices.Length)
        {
            var i = Indices;
            Array.Resize(ref i, i.Length * 2);
            Indices = i;
        }

        Indices[IndexCount++] = a;
        Indices[IndexCount++] = b;
        Indices[IndexCount++] = c;
        batches[BatchCount - 1].IndexCount += 3;
    }

    /// <summary>A quad from four corners (lower-left, upper-left, upper-right, lower-right) and their texture coordinates.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, uint color)
    {
        var i = ReserveVertices(4);
        var v = Vertices;
        v[i] = new Vertex(p0, color, uv0);
        v[i + 1] = new Vertex(p1, color, uv1);
        v[i + 2] = new Vertex(p2, color, uv2);
        v[i + 3] = new Vertex(p3, color, uv3);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// An axis-aligned quad in a plane of constant z, transformed by a matrix. <paramref name="uv"/> is in
    /// texture space: its X and Y are the top-left corner, v grows downwards.
    /// </summary>
    public void AddRect(in Matrix4x4 m, Rect r, Rect uv, uint color)
    {
        AddQuad(
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
            new Vector2(uv.X, uv.YMax),
            new Vector2(uv.X, uv.Y),
            new Vector2(uv.XMax, uv.Y),
            new Vector2(uv.XMax, uv.YMax),
            color);
    }
}
