/*
 * Draw fetches the mesh and material, lets Refresh bring the cached world-space vertices up to
 * date, then copies them into the context's list and adds the triangles with shifted indices.
 * Refresh compares object references, version numbers and the matrix with those of the last build
 * and returns early when they match. WorldBounds keeps a separate cache, because it depends on
 * neither material nor lights and can be read without drawing.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with its material. The mesh is turned
/// into world-space vertices with their final colours (lit per vertex for lit materials) once,
/// and again only when the mesh, the transform, the material or the lights change; a still mesh
/// costs a copy a frame.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;
    private Vertex[] cache = [];
    private int cachedCount;
    private Mesh? cachedMesh;
    /// <summary>
    /// The version is compared along with the reference, since two meshes can share a version
    /// number. Mesh versions start at 1, so -1 marks that nothing is cached.
    /// </summary>
    private int cachedMeshVersion = -1;
    private Matrix4x4 cachedMatrix;
    private Material? cachedMaterial;
    private int cachedMaterialVersion = -1;
    private int cachedLightVersion = -1;
    private Bounds bounds;
    private Mesh? boundsMesh;
    private int boundsMeshVersion = -1;
    private Matrix4x4 boundsMatrix;

    /// <summary>
    /// The filter found is kept while it is alive; otherwise each access looks it up again, so one
    /// added later is picked up.
    /// </summary>
    public MeshFilter? Filter => filter is not null && filter.IsAlive ? filter : filter = GetComponent<MeshFilter>();

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Filter?.Mesh;
            if (mesh is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            var m = Transform.LocalToWorld;
            if (mesh != boundsMesh || mesh.Version != boundsMeshVersion || m != boundsMatrix)
            {
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
                boundsMatrix = m;
                bounds = mesh.Bounds.Transformed(m);
            }

            return bounds;
        }
    }

    public override void Draw(RenderContext context)
    {
        var mesh = Filter?.Mesh;
        var material = SharedMaterial;
        if (mesh is null || material is null || mesh.Triangles.Length < 3 || mesh.VertexCount == 0)
            return;
        // Must run before the reservation below, because it sets cachedCount and fills the cache.
        Refresh(mesh, material);

        var list = context.List;
        context.SetState(material.Shader == ShaderKind.UnlitColor ? null : material.MainTexture, IsTransparent, material.Blend);
        // Mesh indices count from 0, so each is moved by first: with first at 100, mesh vertex 2
        // becomes 102.
        var first = list.ReserveVertices(cachedCount);
        Array.Copy(cache, 0, list.Vertices, first, cachedCount);
        var tris = mesh.Triangles;
        var n = cachedCount;
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            // Negative and too large indices both fail the unsigned test. Such a triangle is
            // skipped, as its shifted index would point outside this mesh's vertices.
            if ((uint)a < (uint)n && (uint)b < (uint)n && (uint)c < (uint)n)
                list.AddTriangle(first + a, first + b, first + c);
        }
    }

    private void Refresh(Mesh mesh, Material material)
    {
        var m = Transform.LocalToWorld;
        var lit = material.Shader == ShaderKind.Lit;
        // Light changes count only for lit materials, so other shaders keep their vertices when
        // the lights change.
        if (mesh == cachedMesh && mesh.Version == cachedMeshVersion && m == cachedMatrix && material == cachedMaterial
            && material.Version == cachedMaterialVersion && (!lit || cachedLightVersion == Lighting.Version))
            return;
        cachedMesh = mesh;
        cachedMeshVersion = mesh.Version;
        cachedMatrix = m;
        cachedMaterial = material;
        cachedMaterialVersion = material.Version;
        cachedLightVersion = Lighting.Version;

        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uv = mesh.Uv;
        var count = positions.Length;
        // The array only grows, so it can be longer than the current mesh; cachedCount, not its
        // length, says how much is valid.
        if (cache.Length < count)
            cache = new Vertex[count];
        cachedCount = count;

        var tint = material.Color;
        var hasColors = colors.Length == count;
        var hasUv = uv.Length == count;
        var shade = lit && normals.Length == count;
        // The inverse transpose keeps normals perpendicular to surfaces under uneven scale: with
        // scale (2, 1, 1), normal (1, 1, 0) becomes (0.5, 1, 0) before normalising. A matrix
        // without an inverse, such as one with a zero scale, leaves normals unrotated.
        var normalMatrix = Matrix4x4.Identity;
        if (shade && Matrix4x4.Invert(m, out var inv))
            normalMatrix = Matrix4x4.Transpose(inv);

        // Without vertex colours or shading every vertex has the same colour, so it is packed once
        // outside the loop.
        var uniform = !hasColors ? tint.ToPremultipliedRgba() : 0u;
        var uvScale = material.TextureScale;
        var uvOffset = material.TextureOffset;
        for (var i = 0; i < count; i++)
        {
            uint packed;
            if (shade)
            {
                var albedo = hasColors ? tint * colors[i] : tint;
                var nw = Vector3.TransformNormal(normals[i], normalMatrix);
                var len = nw.Length();
                // A normal of almost no length would divide by about zero, so straight up replaces
                // it.
                packed = Lighting.Shade(albedo, len > 1e-12f ? nw / len : Vector3.UnitY).ToPremultipliedRgba();
            }
            else
            {
                packed = hasColors ? (tint * colors[i]).ToPremultipliedRgba() : uniform;
            }

            // With scale 0.5 and offset 0.5, coordinates 0 to 1 become 0.5 to 1, the far half of
            // the texture.
            cache[i] = new Vertex(Vector3.Transform(positions[i], m), packed, hasUv ? (uv[i] * uvScale) + uvOffset : Vector2.Zero);
        }
    }
}
