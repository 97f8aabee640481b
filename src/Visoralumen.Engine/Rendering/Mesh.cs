using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Triangles in local space: positions with optional normals, colours and texture coordinates
/// (v grows downwards), and three indices a triangle. Front faces wind clockwise seen from the
/// front, which is what <see cref="RecalculateNormals"/> assumes. The arrays are held, not copied:
/// after writing into one, assign it back or call <see cref="MarkChanged"/> so that renderers
/// rebuild what they cached.
/// </summary>
public sealed class Mesh : IAsset
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uv = [];
    private int[] triangles = [];

    public string Name { get; set; } = string.Empty;

    public string? AssetKey { get; set; }

    public int Version { get; private set; } = 1;

    public Bounds Bounds { get; set; }

    public int VertexCount => vertices.Length;

    /// <summary>Positions; setting them also recalculates <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            RecalculateBounds();
            MarkChanged();
        }
    }

    /// <summary>One normal a vertex, or empty: lit materials then show the unlit colour.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>One colour a vertex, or empty for white.</summary>
    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value ?? [];
            MarkChanged();
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = value ?? [];
            MarkChanged();
        }
    }

    public int[] Triangles
    {
        get => triangles;
        set
        {
            triangles = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Call after writing into one of the arrays in place.</summary>
    public void MarkChanged() => Version++;

    public void Clear()
    {
        vertices = [];
        normals = [];
        colors = [];
        uv = [];
        triangles = [];
        Bounds = default;
        MarkChanged();
    }

    /// <summary>Sets the box around all vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex takes the area-weighted mean of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length != vertices.Length)
            normals = new Vector3[vertices.Length];
        else
            Array.Clear(normals);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var l = normals[i].Length();
            normals[i] = l > 1e-12f ? normals[i] / l : Vector3.UnitY;
        }

        MarkChanged();
    }

    /// <summary>Sets the four colours of quad k of a mesh made of quads (vertices 4k to 4k + 3).</summary>
    public void SetQuadColor(int quad, Color color)
    {
        var i = quad * 4;
        colors[i] = color;
        colors[i + 1] = color;
        colors[i + 2] = color;
        colors[i + 3] = color;
        MarkChanged();
    }

    public override string ToString() => $"Mesh {Name} ({vertices.Length} vertices)";
}
