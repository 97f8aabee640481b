using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures;

/// <summary>
/// Where the picture makers put what they draw: the package being built, or memory. A picture is
/// drawn once per key; asking again for a key returns the same texture, with its asset key set.
/// </summary>
public interface IPictureStore
{
    Texture Picture(string key, int width, int height, Action<SKCanvas> draw);
}
