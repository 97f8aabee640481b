using Visoralumen.Content;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.Sampler;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Gives playthroughs the content's scenes without a network: the sampler built in memory, and
/// every scene definition through the content build into a package folder of this process, read
/// back as the app reads a downloaded package. Pictures and packages are made once per process
/// and shared by every run.
/// </summary>
public static class ContentScenes
{
    private static readonly MemoryPictureStore Pictures = new();
    private static readonly Dictionary<string, string> Packages = [];
    private static readonly string Root = Path.Combine(Path.GetTempPath(), $"visoralumen-tour-{Environment.ProcessId}");

    public static Scene? Build(string name)
    {
        if (name == SamplerScene.SceneName)
        {
            var scene = new Scene(name);
            using (Kit.Use(Pictures))
            using (scene.BeginBuild())
                new SamplerScene().Build(scene);
            return scene;
        }

        var folder = PackageOf(name);
        return folder is null ? null : PackageSceneSource.Read(folder, name);
    }

    /// <summary>The package folder that holds the scene, built on first use; null when no definition makes it.</summary>
    public static string? PackageOf(string name)
    {
        lock (Packages)
        {
            if (Packages.TryGetValue(name, out var known))
                return known;
            ISceneDefinition? definition = null;
            foreach (var d in SceneRegistry.FromAssembly(typeof(ISceneDefinition).Assembly))
            {
                if (d.Name == name)
                    definition = d;
            }

            if (definition is null)
                return null;
            var report = ContentBuilder.Run(Root, Path.Combine(Root, "builtin"), [definition]);
            if (!report.Succeeded)
                throw new InvalidOperationException($"The content build of {name} failed:\n{string.Join("\n", report.Problems)}");
            var folder = Path.Combine(Root, definition.BuiltIn ? "builtin" : "packages", definition.Package);
            Packages[name] = folder;
            return folder;
        }
    }
}
