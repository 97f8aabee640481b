using SkiaSharp;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures;

/// <summary>Puts the pictures a scene definition draws into the package being built, each drawn once per key.</summary>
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
