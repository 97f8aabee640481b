using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Content.Build;

/// <summary>
/// The content build: for each package, builds its scenes, checks them, saves them with their
/// assets and writes the package folder with its manifest and version. Downloaded packages go to
/// <c>&lt;out&gt;/packages/&lt;name&gt;/</c>; built-in ones (the first scene) to the built-in folder.
/// Nothing is written for a package with a problem, and only changed packages are rewritten.
/// </summary>
public static class ContentBuilder
{
    public static BuildReport Run(string outFolder, string? builtinFolder, IEnumerable<ISceneDefinition> definitions) =>
        Run(outFolder, builtinFolder, definitions, null);

    /// <summary>As above, with downloaded packages written to <paramref name="packagesFolder"/> when it is given.</summary>
    public static BuildReport Run(string outFolder, string? builtinFolder, IEnumerable<ISceneDefinition> definitions, string? packagesFolder)
    {
        try
        {
            return Build(outFolder, builtinFolder, definitions, packagesFolder);
        }
        finally
        {
            BuildCaches.Clear();
        }
    }

    private static BuildReport Build(string outFolder, string? builtinFolder, IEnumerable<ISceneDefinition> definitions, string? packagesFolder)
    {
        var report = new BuildReport();
        var packages = new SortedDictionary<string, List<ISceneDefinition>>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var d in definitions)
        {
            if (!names.Add(d.Name))
            {
                report.Problems.Add($"Scene \"{d.Name}\" is defined twice.");
                continue;
            }

            if (!packages.TryGetValue(d.Package, out var list))
                packages[d.Package] = list = [];
            list.Add(d);
        }

        foreach (var (package, scenes) in packages)
        {
            if (!PackagePaths.IsSafeName(package) || package.Contains('/', StringComparison.Ordinal))
            {
                report.Problems.Add($"Package \"{package}\" is not a plain folder name.");
                continue;
            }

            var builtIn = scenes.Exists(s => s.BuiltIn);
            if (builtIn && !scenes.TrueForAll(s => s.BuiltIn))
            {
                report.Problems.Add($"Package \"{package}\" mixes built-in and downloaded scenes.");
                continue;
            }

            var files = BuildPackage(package, scenes, report);
            if (files is null)
                continue;
            var folder = builtIn
                ? Path.Combine(builtinFolder ?? Path.Combine(outFolder, "builtin"), package)
                : Path.Combine(packagesFolder ?? Path.Combine(outFolder, "packages"), package);
            (PackageWriter.Write(folder, files) ? report.Written : report.Unchanged).Add(package);
        }

        return report;
    }

    private static IReadOnlyDictionary<string, byte[]>? BuildPackage(string package, List<ISceneDefinition> scenes, BuildReport report)
    {
        var ctx = new ContentContext(package);

        // The kit draws its pictures into the package (the context is a picture store), so the saved scenes can refer to them.
        var before = report.Problems.Count;
        foreach (var definition in scenes)
        {
            var scene = new Scene(definition.Name);
            try
            {
                using (Kit.Use(ctx))
                using (scene.BeginBuild())
                    definition.Build(scene, ctx);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                report.Problems.Add($"Scene \"{definition.Name}\": the definition failed: {e.GetType().Name}: {e.Message}");
                continue;
            }

            var problems = SceneValidator.Validate(scene);
            foreach (var p in problems)
                report.Problems.Add(p.ToString());
            if (problems.Count > 0)
                continue;

            try
            {
                var json = SceneData.Save(scene, out var keys);
                foreach (var key in keys)
                {
                    if (!ctx.Files.ContainsKey(key))
                        report.Problems.Add($"Scene \"{definition.Name}\": refers to asset {key}, which was not added to package {package}.");
                }

                ctx.AddScene(PackageSceneSource.SceneFileName(definition.Name), System.Text.Encoding.UTF8.GetBytes(json));
            }
            catch (SceneDataException e)
            {
                report.Problems.Add(e.Message);
            }
        }

        return report.Problems.Count == before ? ctx.Files : null;
    }
}
