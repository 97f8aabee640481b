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
    private Task<(byte[]? Pixels, string? Error)>? decoding;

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

    public byte[] Pixels => pixels ??= TakeDecoded(decoding is { } d ? d.GetAwaiter().GetResult() : Decoded(encoded));

    /// <summary>Whether the pixels are in memory now, rather than only on the GPU.</summary>
    public bool HasPixels => pixels is not null;

    public int Version { get; private set; } = 1;

    private int changedTop = int.MaxValue;
    private int changedBottom;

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

    /// <summary>
    /// True when the pixels are in memory. Otherwise the kept file is decoded on a worker, started by
    /// the first call, and this stays false until it is done: for a renderer that would rather show a
    /// newly drawn picture a frame or two later than stop the frame to decode it.
    /// </summary>
    public bool PixelsReady()
    {
        if (pixels is not null)
            return true;
        if (encoded is null)
        {
            _ = Pixels;
            return true;
        }

        if (decoding is null)
        {
            var file = encoded;
            decoding = Task.Run(() => Decoded(file));
        }

        if (!decoding.IsCompleted)
            return false;
        _ = Pixels;
        return true;
    }

    private (byte[]? Pixels, string? Error) Decoded(byte[]? file)
    {
        try
        {
            var decoded = DecodePixels(file, Name, out var width, out var height);
            return width == Width && height == Height ? (decoded, null) : (null, $"The picture {Name} decodes to another size.");
        }
        catch (InvalidDataException e)
        {
            return (null, e.Message);
        }
    }

    private byte[] TakeDecoded((byte[]? Pixels, string? Error) result)
    {
        decoding = null;
        if (result.Pixels is { } decoded)
            return decoded;

        // The file's header was readable but its body is not: it shows as clear rather than stopping the frame.
        Log.Warning(result.Error ?? $"Not a picture: {Name}");
        encoded = null;
        return new byte[Width * Height * 4];
    }

    public static Texture Solid(byte r, byte g, byte b, byte a)
    {
        var t = new Texture(1, 1, [(byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a]) { Mipmaps = false };
        return t;
    }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => MarkRowsChanged(0, Height);

    /// <summary>
    /// Call after changing only the <paramref name="count"/> rows of <see cref="Pixels"/> from
    /// <paramref name="top"/>: a renderer that holds an earlier version may then send just the rows
    /// changed since.
    /// </summary>
    public void MarkRowsChanged(int top, int count)
    {
        // Changed pixels are no longer what the file holds, so they must stay.
        _ = Pixels;
        encoded = null;
        Version++;
        var bottom = Math.Min(Height, top + count);
        top = Math.Max(0, top);
        if (bottom <= top)
            return;
        changedTop = Math.Min(changedTop, top);
        changedBottom = Math.Max(changedBottom, bottom);
    }

    /// <summary>
    /// The rows changed since the last call, for a renderer that holds the version before them; a
    /// renderer that sends the whole picture calls it too, to start counting afresh.
    /// </summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var rows = changedBottom > changedTop ? (changedTop, changedBottom - changedTop) : (0, 0);
        changedTop = int.MaxValue;
        changedBottom = 0;
        return rows;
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
