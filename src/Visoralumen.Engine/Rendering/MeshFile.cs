/*
 * Stores a mesh as one untagged run of bytes, so Write and Read must keep the same field order and
 * sizes. A 16-byte header holds the magic word, vertex count, index count and flags, and the
 * arrays follow. Read works out the expected length from that header before it allocates anything,
 * then checks each index against the vertex count. Bounds are not stored, because assigning the
 * vertices recalculates them.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// The package file of a mesh (".mesh"): a small little-endian binary with a magic word, the
/// vertex and index counts, which optional arrays follow, then positions, normals, colours, texture
/// coordinates and triangle indices. Reading checks every count against the file's length, so a
/// damaged file is refused rather than read past its end.
/// </summary>
public static class MeshFile
{
    public const string Extension = ".mesh";

    private const uint Magic = 0x4853454D; // "MESH"
    /// <summary>
    /// Bits that combine, so normals with texture coordinates give 1 | 4 = 5. They are stored in
    /// files, so changing a value would misread existing ones.
    /// </summary>
    private const int HasNormals = 1, HasColors = 2, HasUv = 4;

    public static byte[] Write(Mesh mesh)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it before ToArray runs; a MemoryStream still returns its
        // bytes once closed.
        using (var w = new BinaryWriter(stream))
        {
            var n = mesh.VertexCount;
            // An optional array is written only when it has one entry a vertex; with any other
            // length it is left out and reads back empty. For zero vertices, empty arrays set
            // their flags but add no bytes.
            var flags = (mesh.Normals.Length == n ? HasNormals : 0) | (mesh.Colors.Length == n ? HasColors : 0) | (mesh.Uv.Length == n ? HasUv : 0);
            w.Write(Magic);
            w.Write(n);
            w.Write(mesh.Triangles.Length);
            w.Write(flags);
            foreach (var v in mesh.Vertices)
                Write(w, v);
            if ((flags & HasNormals) != 0)
            {
                foreach (var v in mesh.Normals)
                    Write(w, v);
            }

            if ((flags & HasColors) != 0)
            {
                foreach (var c in mesh.Colors)
                {
                    w.Write(c.R);
                    w.Write(c.G);
                    w.Write(c.B);
                    w.Write(c.A);
                }
            }

            if ((flags & HasUv) != 0)
            {
                foreach (var v in mesh.Uv)
                {
                    w.Write(v.X);
                    w.Write(v.Y);
                }
            }

            foreach (var t in mesh.Triangles)
                w.Write(t);
        }

        return stream.ToArray();
    }

    public static Mesh Read(byte[] data, string name = "")
    {
        using var r = new BinaryReader(new MemoryStream(data, writable: false));
        // The length test comes first, so the four header reads cannot run past the end.
        if (data.Length < 16 || r.ReadUInt32() != Magic)
            throw new InvalidDataException($"{name} is not a mesh file.");
        var n = r.ReadInt32();
        var indices = r.ReadInt32();
        var flags = r.ReadInt32();
        // The long factors keep large counts from overflowing int. Three vertices with normals and
        // one triangle need 16 + 36 + 12 + 36 = 100 bytes.
        long need = 16L + (n * 12L) + (indices * 4L);
        need += (flags & HasNormals) != 0 ? n * 12L : 0;
        need += (flags & HasColors) != 0 ? n * 16L : 0;
        need += (flags & HasUv) != 0 ? n * 8L : 0;
        // Negative counts are refused on their own, since a negative term could otherwise cancel
        // out in the sum. An exact length match also limits the arrays below to what the file
        // holds.
        if (n < 0 || indices < 0 || indices % 3 != 0 || need != data.Length)
            throw new InvalidDataException($"{name}: the mesh file's counts do not match its length.");

        var mesh = new Mesh { Name = name };
        var positions = new Vector3[n];
        for (var i = 0; i < n; i++)
            positions[i] = ReadVector(r);
        var normals = new Vector3[(flags & HasNormals) != 0 ? n : 0];
        for (var i = 0; i < normals.Length; i++)
            normals[i] = ReadVector(r);
        var colors = new Color[(flags & HasColors) != 0 ? n : 0];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = new Color(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var uv = new Vector2[(flags & HasUv) != 0 ? n : 0];
        for (var i = 0; i < uv.Length; i++)
            uv[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
        var triangles = new int[indices];
        for (var i = 0; i < indices; i++)
        {
            triangles[i] = r.ReadInt32();
            // The unsigned comparison covers both ends at once: -1 becomes 4294967295 and fails
            // just as an index equal to n does.
            if ((uint)triangles[i] >= (uint)n)
                throw new InvalidDataException($"{name}: a triangle refers to vertex {triangles[i]} of {n}.");
        }

        mesh.Vertices = positions;
        mesh.Normals = normals;
        mesh.Colors = colors;
        mesh.Uv = uv;
        mesh.Triangles = triangles;
        return mesh;
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    /// <summary>
    /// C# evaluates arguments left to right, so this reads X, Y, Z in the order the vector Write
    /// puts them.
    /// </summary>
    private static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
