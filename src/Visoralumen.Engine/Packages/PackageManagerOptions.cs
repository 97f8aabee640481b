using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Packages;

/// <summary>What the package manager needs from its host.</summary>
public sealed class PackageManagerOptions
{
    /// <summary>Downloads go through this client; it carries the trust settings of the host.</summary>
    public required HttpClient Http { get; init; }

    /// <summary>Downloaded package files live under this folder, one sub-folder per package.</summary>
    public required string CacheFolder { get; init; }

    /// <summary>Packages that ship with the app, one sub-folder per package (simulate and offline modes).</summary>
    public string BuiltInFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "packages");

    public required IPackageVersionStore VersionStore { get; init; }

    /// <summary>
    /// Builds a scene from the folder that holds a package's files and the scene's path; by default
    /// the scene file named after the path's last segment, read by <see cref="PackageSceneSource"/>.
    /// </summary>
    public Func<string, string, Scene?> SceneReader { get; init; } = PackageSceneSource.Read;
}
