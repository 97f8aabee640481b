namespace Visoralumen.Engine.UI;

/// <summary>How an image covers its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners at their size, edges stretched along one axis, the centre along both.</summary>
    Sliced,

    /// <summary>The sprite repeated at its size, starting at the rectangle's lower-left corner.</summary>
    Tiled,

    /// <summary>A part of the sprite, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
