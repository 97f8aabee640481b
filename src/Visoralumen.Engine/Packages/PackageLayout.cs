namespace Visoralumen.Engine.Packages;

/// <summary>
/// The files of a package folder on the content server: a version text, one manifest per version and the
/// files the manifest lists. The content build writes this layout; the package manager reads it.
/// </summary>
public static class PackageLayout
{
    /// <summary>Holds the package's current version text, one line.</summary>
    public const string VersionFile = "version.txt";

    /// <summary>The scene a package carries, among its listed files.</summary>
    public const string SceneFile = "scene.json";

    /// <summary>
    /// The manifest of one version. A new version is uploaded beside the old one, so a client that read the
    /// old version text a moment earlier still finds the manifest it asks for.
    /// </summary>
    public static string ManifestFile(string version) => "manifest-" + version + ".json";
}
