using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// The decoders that read package files into assets: pictures into textures, text files into
/// text assets, sounds into clips, meshes, materials and animation clips, anything into raw bytes. Decoders for further kinds (sounds, meshes, fonts) are
/// added by the systems that own those types; the one added last is asked first.
/// </summary>
public static class AssetDecoders
{
    private static readonly List<IAssetDecoder> Decoders = [new Bytes(), new Text(), new Pictures(), new Sounds(), new Meshes(), new Materials(), new Clips()];

    public static void Add(IAssetDecoder decoder)
    {
        lock (Decoders)
            Decoders.Insert(0, decoder);
    }

    public static IAssetDecoder? Find(string key, Type requested)
    {
        lock (Decoders)
        {
            foreach (var d in Decoders)
            {
                if (d.CanDecode(key, requested))
                    return d;
            }
        }

        return null;
    }

    private static bool HasExtension(string key, params ReadOnlySpan<string> extensions)
    {
        var ext = Path.GetExtension(key);
        foreach (var e in extensions)
        {
            if (string.Equals(ext, e, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    private sealed class Pictures : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) =>
            requested.IsAssignableFrom(typeof(Texture)) && HasExtension(key, ".png", ".jpg", ".jpeg", ".gif", ".webp");

        public IAsset Decode(string key, byte[] data)
        {
            // A package's pictures never change: they are decoded when first drawn, and once on the GPU only
            // their small file stays in memory.
            return Texture.FromFile(data, key);
        }
    }

    private sealed class Sounds : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) =>
            requested.IsAssignableFrom(typeof(Audio.AudioClip)) && HasExtension(key, ".wav", ".mp3");

        public IAsset Decode(string key, byte[] data)
        {
            var clip = Audio.AudioClip.Decode(data, key);
            clip.AssetKey = key;
            return clip;
        }
    }

    private sealed class Meshes : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) =>
            requested.IsAssignableFrom(typeof(Mesh)) && HasExtension(key, MeshFile.Extension);

        public IAsset Decode(string key, byte[] data) => MeshFile.Read(data, key);
    }

    private sealed class Materials : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) =>
            requested.IsAssignableFrom(typeof(Material)) && HasExtension(key, MaterialFile.Extension);

        public IAsset Decode(string key, byte[] data) => MaterialFile.Read(data, null, key);

        public IAsset Decode(string key, byte[] data, IAssetResolver resolver) => MaterialFile.Read(data, resolver, key);
    }

    private sealed class Clips : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) =>
            requested.IsAssignableFrom(typeof(Animation.AnimationClip)) && HasExtension(key, Animation.ClipFile.Extension);

        public IAsset Decode(string key, byte[] data) => Animation.ClipFile.Read(data, key);
    }

    private sealed class Text : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) =>
            requested == typeof(TextAsset) || (requested.IsAssignableFrom(typeof(TextAsset)) && HasExtension(key, ".txt", ".json", ".csv", ".tsv"));

        public IAsset Decode(string key, byte[] data) => new TextAsset(System.Text.Encoding.UTF8.GetString(data));
    }

    private sealed class Bytes : IAssetDecoder
    {
        public bool CanDecode(string key, Type requested) => requested == typeof(BinaryAsset);

        public IAsset Decode(string key, byte[] data) => new BinaryAsset(data);
    }
}
