namespace Visoralumen.Engine.Rendering;

public enum TextureFilter
{
    /// <summary>Smooth, with mipmaps so that small pictures do not shimmer.</summary>
    Linear,

    /// <summary>Hard pixels, for pixel art.</summary>
    Point,
}
