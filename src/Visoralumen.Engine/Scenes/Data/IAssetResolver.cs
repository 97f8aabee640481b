namespace Visoralumen.Engine.Scenes.Data;

/// <summary>Turns an asset key found in scene data back into the asset object.</summary>
public interface IAssetResolver
{
    /// <summary>Returns the asset stored under <paramref name="key"/> as <paramref name="type"/>; throws when it is missing.</summary>
    IAsset Resolve(string key, Type type);
}
