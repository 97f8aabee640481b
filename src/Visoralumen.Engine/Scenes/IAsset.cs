namespace Visoralumen.Engine.Scenes;

/// <summary>
/// A shared resource a component can refer to: texture, sprite, sound, mesh, material, font,
/// table. Scene data stores the key, and loading a scene resolves it from the scene's package.
/// </summary>
public interface IAsset
{
    /// <summary>Path of the asset inside its package, e.g. "Pictures/apple.png"; null for assets made at run time.</summary>
    string? AssetKey { get; set; }
}
