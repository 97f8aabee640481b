using Visoralumen.Content;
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

    public static Scene? Build(string name)
    {
        if (name != SamplerScene.SceneName)
            return null;
        var scene = new Scene(name);
        using (Kit.Use(Pictures))
        using (scene.BeginBuild())
            new SamplerScene().Build(scene);
        return scene;
    }
}
