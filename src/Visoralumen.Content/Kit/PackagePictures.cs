using SkiaSharp;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content;

/// <summary>
/// Sends the kit's pictures into the package being built, each drawn once per key, so that a
/// scene definition builds the same screen for the content build as in memory:
/// <c>using (Kit.Use(new PackagePictures(ctx))) { ... }</c>.
/// </summary>
public sealed class PackagePictures(ContentContext context) : IPictureStore
{
    private readonly Dictionary<string, Texture> drawn = new(StringComparer.Ordinal);

    public Texture Picture(string key, int width, int height, Action<SKCanvas> draw)
    {
        if (!drawn.TryGetValue(key, out var texture))
            drawn[key] = texture = context.Picture(key, width, height, draw);
        return texture;
    }
}
