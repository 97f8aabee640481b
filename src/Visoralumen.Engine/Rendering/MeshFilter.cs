using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws and its collider may use.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh;
}
