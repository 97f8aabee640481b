namespace Visoralumen.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (pixels ÷ pixels per unit).</summary>
    Simple,

    /// <summary>Stretched to the renderer's size, corners kept by the sprite's border.</summary>
    Sliced,

    /// <summary>Repeated at its own size over the renderer's size, the last tiles cut.</summary>
    Tiled,
}
