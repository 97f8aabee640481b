using Visoralumen.Content;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.Sampler;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Builds the content's scene definitions in memory, so playthroughs need neither a content build
/// nor a network. Pictures are drawn once per process and shared by every run.
/// </summary>
public static class ContentScenes
{
    private static readonly MemoryPictureStore Pictures = new();
    private static readonly IReadOnlyList<ISceneDefinition> Definitions = SceneRegistry.FromAssembly(typeof(ISceneDefinition).Assembly);

    public static Scene? Build(string name)
    {
        var scene = new Scene(name);
        if (name == SamplerScene.SceneName)
        {
            using (Kit.Use(Pictures))
            using (scene.BeginBuild())
                new SamplerScene().Build(scene);
            return scene;
        }

        foreach (var d in Definitions)
        {
            if (d.Name != name)
                continue;
            using (Kit.Use(Pictures))
            using (scene.BeginBuild())
                d.Build(scene, new ContentContext(d.Package));
            return scene;
        }

        return null;
    }
}
