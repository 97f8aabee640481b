using Visoralumen.Content.Build;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Runs the content build once per process and loads scenes from the package folders it wrote,
/// as the app does: each scene comes from its saved JSON and its assets from the package's files.
/// The build goes to the folder named by VISORALUMEN_CONTENT_OUT, or to a temporary folder that
/// is removed when the process ends. A build with a problem fails every playthrough with its report.
/// </summary>
public static class ContentScenes
{
    private static readonly Lazy<IReadOnlyList<PackageSceneSource>> Sources = new(Build);

    /// <summary>The folder the content build wrote into.</summary>
    public static string Folder { get; private set; } = string.Empty;

    /// <summary>The scene from whichever built package holds it; null when none does.</summary>
    public static Scene? Find(string name)
    {
        foreach (var source in Sources.Value)
        {
            if (source.Find(name) is { } scene)
                return scene;
        }

        return null;
    }

    /// <summary>Whether a built package holds the scene.</summary>
    public static bool Has(string name) => PackageOf(name) is not null;

    /// <summary>The package folder that holds the scene, or null.</summary>
    public static string? PackageOf(string name)
    {
        foreach (var source in Sources.Value)
        {
            if (File.Exists(Path.Combine(source.Folder, PackageSceneSource.SceneFileName(name))))
                return source.Folder;
        }

        return null;
    }

    private static List<PackageSceneSource> Build()
    {
        var setting = Environment.GetEnvironmentVariable("VISORALUMEN_CONTENT_OUT");
        string folder;
        if (string.IsNullOrWhiteSpace(setting))
        {
            folder = Directory.CreateTempSubdirectory("visoralumen-content-").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // Another run still reads it; the system clears temporary folders in time.
                }
            };
        }
        else
        {
            folder = Path.GetFullPath(setting);
        }

        Folder = folder;
        var builtin = Path.Combine(folder, "builtin");
        var report = ContentBuilder.Run(folder, builtin, SceneRegistry.FromAssembly(typeof(ISceneDefinition).Assembly));
        if (!report.Succeeded)
            throw new InvalidOperationException("The content build failed:\n" + string.Join("\n", report.Problems));
        var sources = new List<PackageSceneSource>();
        foreach (var root in new[] { Path.Combine(folder, "packages"), builtin })
        {
            if (!Directory.Exists(root))
                continue;
            foreach (var dir in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
                sources.Add(new PackageSceneSource(dir));
        }

        return sources;
    }
}
