using SkiaSharp;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Decodes an animated picture (GIF, animated WebP) into whole frames: each frame is composed over the
/// frame it depends on, so partial frames, their disposal and transparency come out as full pictures.
/// Safe to call off the main thread.
/// </summary>
public static class AnimationFrames
{
    /// <summary>One composed frame: premultiplied RGBA8, top row first, and how long it stays.</summary>
    public readonly record struct Frame(int Width, int Height, byte[] Pixels, int DelayMs);

    /// <summary>The frames in display order; a still picture gives one frame. Throws on bytes that are not a picture.</summary>
    public static List<Frame> Decode(byte[] data)
    {
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException("not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var infos = codec.FrameInfo;
        var count = Math.Max(1, infos.Length);
        var frames = new List<Frame>(count);
        var composed = new byte[count][];
        for (var i = 0; i < count; i++)
        {
            var required = infos.Length > 0 ? infos[i].RequiredFrame : -1;
            var pixels = required >= 0 ? (byte[])composed[required].Clone() : new byte[info.BytesSize];
            unsafe
            {
                fixed (byte* p = pixels)
                {
                    var result = codec.GetPixels(info, (IntPtr)p, new SKCodecOptions(i, required));
                    if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                        throw new InvalidDataException($"frame {i} could not be decoded: {result}");
                }
            }

            composed[i] = pixels;
            frames.Add(new Frame(info.Width, info.Height, pixels, infos.Length > 0 ? infos[i].Duration : 0));
        }

        return frames;
    }
}
