/*
 * Gives rendering tests a base that turns on renderer-free frame building for its lifetime and off
 * again on disposal. Derived tests place cameras and meshes with the factory helpers, then read
 * the resulting draw list back as vertices and colours.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Rendering;

/// <summary>A fresh engine whose frames are built without a renderer, with helpers to read them.</summary>
public abstract class WorldTest : EngineTest
{
    protected WorldTest() => Graphics.BuildWithoutRenderer = true;

    public override void Dispose()
    {
        // The flag is static, so leaving it set would leak into whatever runs next.
        Graphics.BuildWithoutRenderer = false;
        base.Dispose();
    }

    protected static Camera MakeCamera(Vector3 position, bool orthographic = false, float size = 5f)
    {
        var o = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.OrthographicSize = size;
        return cam;
    }

    protected static MeshRenderer MakeMesh(PrimitiveType type, Material material, Vector3 position, string name = "Mesh")
    {
        var o = Primitives.CreateObject(type, material, name: name);
        o.Transform.Position = position;
        return o.GetComponent<MeshRenderer>()!;
    }

    /// <summary>The vertices that the frame's triangles use, batch by batch, in drawing order.</summary>
    protected static List<Vertex> DrawnVertices(DrawList list)
    {
        // Indices repeat where triangles share a corner; a quad drawn with indices 0 1 2 0 2 3
        // yields four vertices, not six.
        var seen = new HashSet<int>();
        var result = new List<Vertex>();
        for (var i = 0; i < list.IndexCount; i++)
        {
            if (seen.Add(list.Indices[i]))
                result.Add(list.Vertices[list.Indices[i]]);
        }

        return result;
    }

    /// <summary>
    /// The lowest byte is the first channel: 0xFF000080 gives 128/255, 0, 0 and 1.
    /// </summary>
    protected static Color Unpack(uint c) =>
        new((c & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, ((c >> 16) & 0xFF) / 255f, (c >> 24) / 255f);
}
