namespace Visoralumen.Engine.Rendering;

/// <summary>Draws a frame's triangles. The desktop host puts them on the GPU; tests count them.</summary>
public interface IRenderer
{
    void Draw(DrawList list);
}
