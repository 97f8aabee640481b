using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.HiddenShapes;

/// <summary>The pictures of the hidden-shapes game, drawn into the package when the scene is built.</summary>
public static class ShapePictures
{
    /// <summary>Pixels on a side of a picture: sharp at the largest silhouette on a large window.</summary>
    public const int Side = 512;

    /// <summary>A picture in full colour, named by its answer; the game tints it black to make its silhouette.</summary>
    public static Sprite Picture(IPictureStore store, string icon, string answer)
    {
        var texture = store.Picture($"HiddenShapes/{icon}.png", Side, Side, c => IconSet.Draw(c, icon, Side));
        return new Sprite(texture, pixelsPerUnit: KitPictures.PixelsPerUnit) { Name = answer };
    }
}
