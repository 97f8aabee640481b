using SkiaSharp;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content;

/// <summary>
/// Sends the kit's pictures into the package being built, so a scene made with the kit ships the
/// pictures it refers to. Each key is drawn and stored once. The content build uses it around
/// every scene definition.
/// </summary>
public sealed class PackagePictures(ContentContext ctx) : IPictureStore
{
    private readonly Dictionary<string, Texture> drawn = new(StringComparer.Ordinal);

    public Texture Picture(string key, int width, int height, Action<SKCanvas> draw)
    {
        if (!drawn.TryGetValue(key, out var texture))
            drawn[key] = texture = ctx.Picture(key, width, height, draw);
        return texture;
    }
}
