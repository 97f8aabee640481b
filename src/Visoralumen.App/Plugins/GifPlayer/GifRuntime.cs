using System.Globalization;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Plugins.GifPlayer;

/// <summary>Turns the bytes of a GIF file into a <see cref="Gif"/> of sprites with their delays. Safe off the main thread.</summary>
public static class GifRuntime
{
    /// <summary>The animation, empty when the file holds no frame, or null (with an error logged) when the bytes do not decode.</summary>
    public static Gif? GetGif(byte[] data, string name)
    {
        var gif = new Gif(name);
        try
        {
            var frames = AnimationFrames.Decode(data);
            for (var i = 0; i < frames.Count; i++)
            {
                var f = frames[i];
                // Both the decoder and our textures count rows from the top, so the rows go across as they are.
                var texture = new Texture(f.Width, f.Height, f.Pixels)
                {
                    Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, i),
                    Mipmaps = false,
                };
                var sprite = new Sprite(texture, new Engine.Mathematics.Rect(0, 0, f.Width, f.Height), Vector2.Zero) { Name = texture.Name };
                gif.Frames.Add(new GifFrame(sprite, f.DelayMs));
            }

            return gif;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or OutOfMemoryException)
        {
            Log.Error("Can't load gif:" + name);
            Log.Error(e.ToString());
            return null;
        }
    }
}
