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

    /// <summary>Builds the scene of a package from the folder that holds its files.</summary>
    public required Func<string, Scene?> SceneReader { get; init; }
}
