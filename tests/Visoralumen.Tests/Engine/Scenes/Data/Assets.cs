/*
 * Maps keys to assets in memory, so a test can register an asset, or remove its key to make
 * loading fail.
 */
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Scenes.Data;

/// <summary>An asset resolver over a dictionary, counting look-ups.</summary>
public sealed class Assets : IAssetResolver
{
    public Dictionary<string, IAsset> ByKey { get; } = [];

    public IAsset Resolve(string key, Type type) => ByKey.TryGetValue(key, out var a) ? a : throw new KeyNotFoundException($"{key} is not in the package");

    public T Add<T>(string key, T asset)
        where T : IAsset
    {
        // Saving refuses an asset without a key, so registration stamps it.
        asset.AssetKey = key;
        ByKey[key] = asset;
        return asset;
    }
}
