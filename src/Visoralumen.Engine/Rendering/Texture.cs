using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// A picture in memory as premultiplied RGBA8, top row first. The renderer uploads it the first
/// time it is drawn and again whenever <see cref="Version"/> changes. A picture that keeps the file it
/// was decoded from lets the renderer drop its pixels once uploaded; they are decoded again when asked for.
/// A picture made with <see cref="FromFile"/> is not decoded until its pixels are first asked for.
/// </summary>
public sealed class Texture : IDisposable, IAsset
{
    private static readonly ConcurrentQueue<int> ReleasedIds = new();
    private static int nextId;
    private byte[]? pixels;
    private byte[]? encoded;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Id = Interlocked.Increment(ref nextId);
    }

    private Texture(int width, int height, byte[] encoded, string name)
    {
        Width = width;
        Height = height;
        this.encoded = encoded;
        Name = name;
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

    public byte[] Pixels => pixels ??= Redecode();

    /// <summary>Whether the pixels are in memory now, rather than only on the GPU.</summary>
    public bool HasPixels => pixels is not null;

    public int Version { get; private set; } = 1;

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>Repeat the picture beyond its edges (tiled images, the raster).</summary>
    public bool Repeat { get; set; }

    public bool Mipmaps { get; set; } = true;

    public bool IsDisposed { get; private set; }

    /// <summary>Decodes PNG, JPEG, GIF (first frame) or WebP bytes.</summary>
    public static Texture Decode(ReadOnlySpan<byte> data, string name = "")
    {
        var pixels = DecodePixels(data, name, out var width, out var height);
        return new Texture(width, height, pixels) { Name = name };
    }

    /// <summary>
    /// A picture of a file whose pixels nobody changes, decoded when first drawn or read: only its size is
    /// read now. A scene's pictures that are never shown (how-to-play pages, closed panels) then take no
    /// more memory than their files.
    /// </summary>
    public static Texture FromFile(byte[] data, string name = "")
    {
        using var bytes = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(bytes) ?? throw new InvalidDataException($"Not a picture: {name}");
        if (codec.Info.Width <= 0 || codec.Info.Height <= 0)
            throw new InvalidDataException($"Not a picture: {name}");
        return new Texture(codec.Info.Width, codec.Info.Height, data, name);
    }

    public static Texture Load(string path) => Decode(File.ReadAllBytes(path), Path.GetFileName(path));

    public static Texture FromBitmap(SKBitmap source, string name = "") =>
        new(source.Width, source.Height, Premultiplied(source)) { Name = name };

    /// <summary>
    /// Keeps the encoded file this picture was decoded from, so that <see cref="ReleasePixels"/> may let the
    /// decoded pixels go. Only for pictures whose pixels nobody changes; <see cref="MarkChanged"/> forgets it.
    /// </summary>
    public void KeepEncoded(byte[] data) => encoded = data;

    /// <summary>Drops the decoded pixels when the encoded file is kept; true when they went.</summary>
    public bool ReleasePixels()
    {
        if (encoded is null)
            return false;
        pixels = null;
        return true;
    }

    private static byte[] Premultiplied(SKBitmap source)
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        using (var canvas = new SKCanvas(converted))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(source);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }

        return converted.Bytes;
    }

    /// <summary>
    /// Decodes straight into premultiplied RGBA in one pass, into the array the texture keeps: a package's
    /// pictures are decoded on every visit to its scene, so this is on the way of each scene switch.
    /// </summary>
    private static byte[] DecodePixels(ReadOnlySpan<byte> data, string name, out int width, out int height)
    {
        using var bytes = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(bytes) ?? throw new InvalidDataException($"Not a picture: {name}");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, pinned.AddrOfPinnedObject());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                throw new InvalidDataException($"Not a picture: {name} ({result})");
        }
        finally
        {
            pinned.Free();
        }

        (width, height) = (info.Width, info.Height);
        return pixels;
    }

    private byte[] Redecode()
    {
        try
        {
            var pixels = DecodePixels(encoded, Name, out var width, out var height);
            if (width != Width || height != Height)
                throw new InvalidDataException($"The picture {Name} decodes to another size.");
            return pixels;
        }
        catch (InvalidDataException e)
        {
            // The file's header was readable but its body is not: it shows as clear rather than stopping the frame.
            Log.Warning(e.Message);
            encoded = null;
            return new byte[Width * Height * 4];
        }
    }

    public static Texture Solid(byte r, byte g, byte b, byte a)
    {
        var t = new Texture(1, 1, [(byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a]) { Mipmaps = false };
        return t;
    }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged()
    {
        // Changed pixels are no longer what the file holds, so they must stay.
        _ = Pixels;
        encoded = null;
        Version++;
    }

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
