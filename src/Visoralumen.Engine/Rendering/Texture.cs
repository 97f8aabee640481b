using System.Collections.Concurrent;
using SkiaSharp;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// A picture in memory as premultiplied RGBA8, top row first. The renderer uploads it the first
/// time it is drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture : IDisposable, IAsset
{
    private static readonly ConcurrentQueue<int> ReleasedIds = new();
    private static int nextId;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A 1 by 1 white texture for untextured triangles.</summary>
    public static Texture White { get; } = Solid(255, 255, 255, 255);

    public int Id { get; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Where scene data finds this picture in its package; null for pictures made at run time.</summary>
    public string? AssetKey { get; set; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>Repeat the picture beyond its edges (tiled images, the raster).</summary>
    public bool Repeat { get; set; }

    public bool Mipmaps { get; set; } = true;

    public bool IsDisposed { get; private set; }

    /// <summary>Decodes PNG, JPEG, GIF (first frame) or WebP bytes.</summary>
    public static Texture Decode(ReadOnlySpan<byte> data, string name = "")
    {
        using var bitmap = SKBitmap.Decode(data) ?? throw new InvalidDataException($"Not a picture: {name}");
        return FromBitmap(bitmap, name);
    }

    public static Texture Load(string path) => Decode(File.ReadAllBytes(path), Path.GetFileName(path));

    public static Texture FromBitmap(SKBitmap source, string name = "")
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        using (var canvas = new SKCanvas(converted))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(source);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }

        var pixels = converted.Bytes;
        return new Texture(source.Width, source.Height, pixels) { Name = name };
    }

    public static Texture Solid(byte r, byte g, byte b, byte a)
    {
        var t = new Texture(1, 1, [(byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a]) { Mipmaps = false };
        return t;
    }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        ReleasedIds.Enqueue(Id);
    }

    /// <summary>Ids of textures whose GPU copies can go; the renderer drains this.</summary>
    public static bool TryTakeReleased(out int id) => ReleasedIds.TryDequeue(out id);
}
