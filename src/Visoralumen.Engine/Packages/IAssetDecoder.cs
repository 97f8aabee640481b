using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Packages;

/// <summary>Turns the bytes of a package file into an asset. Registered with <see cref="AssetDecoders"/>.</summary>
public interface IAssetDecoder
{
    /// <summary>Whether this decoder makes an asset assignable to <paramref name="requested"/> from the file at <paramref name="key"/>.</summary>
    bool CanDecode(string key, Type requested);

    IAsset Decode(string key, byte[] data);

    /// <summary>Decodes a file that names other files of its package (a material and its textures).</summary>
    IAsset Decode(string key, byte[] data, Scenes.Data.IAssetResolver resolver) => Decode(key, data);
}
