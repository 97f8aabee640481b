using SkiaSharp;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content;

/// <summary>
/// Sends the kit's pictures into the package being built, so a scene definition that uses the kit
/// ships every picture it refers to: <c>using (Kit.Use(new PackagePictureStore(ctx))) ...</c>.
/// </summary>
public sealed class PackagePictureStore(ContentContext context) : IPictureStore
{
    public Texture Picture(string key, int width, int height, Action<SKCanvas> draw) => context.Picture(key, width, height, draw);
}
