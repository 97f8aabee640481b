namespace Visoralumen.Engine.Rendering;

/// <summary>How a material turns a mesh's data into colour. Vertex colours always multiply.</summary>
public enum ShaderKind
{
    /// <summary>The material colour, no lighting.</summary>
    UnlitColor,

    /// <summary>The main texture times the material colour, no lighting.</summary>
    UnlitTexture,

    /// <summary>Lambert from the scene's directional lights plus ambient, per vertex; the main texture when set.</summary>
    Lit,

    /// <summary>The mesh's vertex colours times the material colour, no lighting.</summary>
    VertexColor,
}
