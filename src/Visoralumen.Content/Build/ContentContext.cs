using SkiaSharp;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Content.Build;

/// <summary>
/// Collects the files of one package while its scenes are built. Each method stores the file under
/// its asset key and returns the asset with that key set, ready to be put in a component's field.
/// Adding the same key again with the same bytes returns the first asset; other bytes are an error.
/// </summary>
public sealed class ContentContext : Pictures.IPictureStore
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IAsset> assets = new(StringComparer.Ordinal);

    /// <summary>A context for one package; scenes built in memory (tests, playthroughs) make their own.</summary>
    public ContentContext(string package) => Package = package;

    public string Package { get; }

    internal IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>A picture, stored as PNG.</summary>
    public Texture Picture(string key, SKBitmap bitmap)
    {
        RequireExtension(key, ".png");
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException($"{key} could not be encoded.");
        return Add(key, data.ToArray(), () => Texture.FromBitmap(bitmap, key));
    }

    /// <summary>
    /// A picture drawn by <paramref name="draw"/> on a clear canvas of the given size, stored as PNG.
    /// A key drawn before returns its texture without drawing again, so the kit can ask freely.
    /// </summary>
    public Texture Picture(string key, int width, int height, Action<SKCanvas> draw)
    {
        if (assets.TryGetValue(key, out var drawn) && drawn is Texture texture)
            return texture;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        return Picture(key, bitmap);
    }

    /// <summary>A sound as WAV or MP3 bytes. It reaches scenes as raw bytes until the audio clip decoder is registered.</summary>
    public BinaryAsset Sound(string key, byte[] data)
    {
        RequireExtension(key, ".wav", ".mp3");
        return Add(key, data, () => new BinaryAsset(data));
    }

    /// <summary>A text table (lines, CSV, JSON).</summary>
    public TextAsset Table(string key, string text) =>
        Add(key, System.Text.Encoding.UTF8.GetBytes(text), () => new TextAsset(text));

    /// <summary>Any other file with the asset that stands for it (a mesh, a font), for kinds whose decoder is registered.</summary>
    public T File<T>(string key, byte[] data, T asset)
        where T : class, IAsset => Add(key, data, () => asset);

    /// <summary>A mesh or a material, stored in its file format.</summary>
    public T Asset<T>(string key, T asset)
        where T : class, IAsset => asset switch
        {
            Mesh m => (File(key, MeshFile.Write(m), m) as T)!,
            Material m => (File(key, MaterialFile.Write(m), m) as T)!,
            _ => throw new ArgumentException($"{key}: no file kind for {asset.GetType().Name}", nameof(asset)),
        };

    /// <summary>A sound of the app's sound bank, stored as WAV under the game's folder of sounds.</summary>
    public AudioClip BankSound(string game, string name)
    {
        var wav = SoundBank.Wav(name);
        return File($"Sounds/{game}/{name}.wav", wav, AudioClip.FromWav(wav, name));
    }

    internal void AddScene(string fileName, byte[] json) => Store(fileName, json, isScene: true);

    private static void RequireExtension(string key, params ReadOnlySpan<string> extensions)
    {
        foreach (var e in extensions)
        {
            if (key.EndsWith(e, StringComparison.OrdinalIgnoreCase))
                return;
        }

        throw new ArgumentException($"{key}: expected a name ending in {string.Join(" or ", extensions.ToArray())}.", nameof(key));
    }

    private T Add<T>(string key, byte[] data, Func<T> make)
        where T : class, IAsset
    {
        if (!Store(key, data, isScene: false) && assets.TryGetValue(key, out var existing))
            return existing as T ?? throw new ArgumentException($"{key} was added before as a {existing.GetType().Name}.", nameof(key));
        var asset = make();
        asset.AssetKey = key;
        assets[key] = asset;
        return asset;
    }

    /// <summary>Stores a file; false when the same bytes were there already.</summary>
    private bool Store(string name, byte[] data, bool isScene)
    {
        if (!PackagePaths.IsSafeName(name))
            throw new ArgumentException($"\"{name}\" cannot be a package file name: use a relative path of plain names.", nameof(name));
        if (!isScene && (name.EndsWith(".scene.json", StringComparison.OrdinalIgnoreCase) || name == PackageManifest.VersionFileName || name.StartsWith("manifest-", StringComparison.Ordinal)))
            throw new ArgumentException($"\"{name}\" is a name the package keeps for itself.", nameof(name));
        if (files.TryGetValue(name, out var old))
        {
            if (old.AsSpan().SequenceEqual(data))
                return false;
            throw new ArgumentException($"{name} was added twice with different contents.", nameof(name));
        }

        files[name] = data;
        return true;
    }
}
