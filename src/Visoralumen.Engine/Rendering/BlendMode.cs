namespace Visoralumen.Engine.Rendering;

public enum BlendMode
{
    /// <summary>Premultiplied alpha, the default for everything.</summary>
    Alpha,

    /// <summary>Adds light: glows, sparks.</summary>
    Additive,

    /// <summary>No blending; writes depth. Lit 3D meshes.</summary>
    Opaque,
}
