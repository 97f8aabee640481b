using Visoralumen.Content;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.QuantitativeHyperopia;
using Visoralumen.Content.Scenes.Sampler;
using Visoralumen.Content.Scenes.VisionTest;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Builds the content's scene definitions in memory, so playthroughs need neither a content build
/// nor a network. Pictures are drawn once per process and shared by every run.
/// </summary>
public static class ContentScenes
{
    private static readonly MemoryPictureStore Pictures = new();

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal)
    {
        [SamplerScene.SceneName] = static s => new SamplerScene().Build(s),
        [VisionTestScene.SceneName] = static s => new VisionTestScene().Build(s),
        [QuantitativeHyperopiaScene.SceneName] = static s => new QuantitativeHyperopiaScene().Build(s),
    };

    public static Scene? Build(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
            return null;
        var scene = new Scene(name);
        using (Kit.Use(Pictures))
        using (scene.BeginBuild())
            build(scene);
        return scene;
    }
}
