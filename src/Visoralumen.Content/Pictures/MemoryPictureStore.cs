using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures;

/// <summary>Keeps drawn pictures in memory by key, for scenes built and opened in the same process.</summary>
public sealed class MemoryPictureStore : IPictureStore
{
    private readonly Dictionary<string, Texture> pictures = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Texture> Pictures => pictures;

    public Texture Picture(string key, int width, int height, Action<SKCanvas> draw)
    {
        if (pictures.TryGetValue(key, out var known))
            return known;
        var texture = PictureDrawing.Draw(key, width, height, draw);
        pictures[key] = texture;
        return texture;
    }
}
