using Visoralumen.Content;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.HomePage;
using Visoralumen.Content.Scenes.LoginRegister;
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

    private static readonly Dictionary<string, Action<Scene>> Definitions = new(StringComparer.Ordinal)
    {
        [SamplerScene.SceneName] = static s => new SamplerScene().Build(s),
        [LoginRegisterScene.SceneName] = static s => new LoginRegisterScene().Build(s),
        [HomePageScene.SceneName] = static s => new HomePageScene().Build(s),
    };

    public static bool Has(string name) => Definitions.ContainsKey(name);

    public static Scene? Build(string name)
    {
        if (!Definitions.TryGetValue(name, out var build))
            return null;
        var scene = new Scene(name);
        using (Kit.Use(Pictures))
        using (scene.BeginBuild())
            build(scene);
        return scene;
    }
}
