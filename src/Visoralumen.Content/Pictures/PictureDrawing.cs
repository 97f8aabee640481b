/*
 * Runs a caller's drawing callback on a transparent canvas and wraps the pixels as a keyed
 * texture, disposing the bitmap once the texture exists.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures;

/// <summary>Draws on a clear bitmap and turns it into a texture with its asset key.</summary>
public static class PictureDrawing
{
    public static Texture Draw(string key, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = Bitmap(width, height, draw);
        var texture = Texture.FromBitmap(bitmap, key);
        texture.AssetKey = key;
        return texture;
    }

    /// <summary>
    /// The returned bitmap belongs to the caller, who must dispose it as Draw does.
    /// </summary>
    public static SKBitmap Bitmap(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }
}
