using SkiaSharp;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures;

/// <summary>
/// Puts the kit's pictures into the package being built: each is drawn once, stored as PNG under
/// its key and handed back as a texture whose asset key the saved scene refers to.
/// </summary>
public sealed class PackagePictureStore(ContentContext context) : IPictureStore
{
    private readonly Dictionary<string, Texture> pictures = new(StringComparer.Ordinal);

    public Texture Picture(string key, int width, int height, Action<SKCanvas> draw)
    {
        if (!pictures.TryGetValue(key, out var texture))
            pictures[key] = texture = context.Picture(key, width, height, draw);
        return texture;
    }
}
