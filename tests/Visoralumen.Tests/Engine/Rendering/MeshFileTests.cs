/*
 * Checks that meshes and materials survive being written to bytes and read back, and that damaged
 * or unknown content raises InvalidDataException.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class MeshFileTests
{
    [Fact]
    public void AMeshComesBackWithItsArraysAndADamagedFileIsRefused()
    {
        var mesh = Primitives.Create(PrimitiveType.Cube);
        // The cube has 24 vertices, so each gets its own red value and colours read back in a
        // wrong order would show.
        mesh.Colors = [.. Enumerable.Range(0, mesh.VertexCount).Select(i => new Color(i / 24f, 0.5f, 0, 1))];
        var data = MeshFile.Write(mesh);

        var back = MeshFile.Read(data, "cube.mesh");
        Assert.Equal(mesh.Vertices, back.Vertices);
        Assert.Equal(mesh.Normals, back.Normals);
        Assert.Equal(mesh.Colors, back.Colors);
        Assert.Equal(mesh.Uv, back.Uv);
        Assert.Equal(mesh.Triangles, back.Triangles);
        Assert.Equal(mesh.Bounds, back.Bounds);

        Assert.Throws<InvalidDataException>(() => MeshFile.Read(data[..^4], "cut.mesh"));
        var wrongIndex = (byte[])data.Clone();
        // The last four bytes hold the last triangle index. 9999 is far beyond the 24 vertices
        // while the length stays right, so Read has to check values too. The clone leaves data
        // itself whole.
        BitConverter.GetBytes(9999).CopyTo(wrongIndex, data.Length - 4);
        Assert.Throws<InvalidDataException>(() => MeshFile.Read(wrongIndex, "bad.mesh"));
    }

    [Fact]
    public void AMaterialKeepsItsShaderQueueBlendAndColour()
    {
        var material = new Material(ShaderKind.UnlitColor, new Color(0.2f, 0.1f, 0.05f)) { Name = "Outline", RenderQueue = 2500, Blend = BlendMode.Additive };
        var back = MaterialFile.Read(MaterialFile.Write(material), null, "outline.mat");
        Assert.Equal((material.Name, material.Shader, material.RenderQueue, material.Blend, material.Color), (back.Name, back.Shader, back.RenderQueue, back.Blend, back.Color));
        // The JSON is well formed, so the refusal is for its content and not its syntax.
        Assert.Throws<InvalidDataException>(() => MaterialFile.Read("{\"shader\":\"Glass\"}"u8.ToArray(), null, "glass.mat"));
    }
}
