using Visoralumen.App.Scripts.Model.ConfigAsset;

namespace Visoralumen.Content.Scenes.Startup;

/// <summary>The scene table of the build: every scene the app opens by name, with its display name and package.</summary>
public static class SceneTable
{
    public static NativeSceneConfig Create() => new()
    {
        Configs =
        [
            Entry("登录注册", "LoginRegister"),
            Entry("首页", "HomePage"),
            Entry("切水果", "CutFruit", NativeSceneConfig.Type.TrainGames),
        ],
    };

    private static NativeSceneConfig.Config Entry(string display, string scene, NativeSceneConfig.Type type = NativeSceneConfig.Type.Corvessa) => new()
    {
        ChinaSceneName = display,
        SceneName = scene,
        PackageName = scene,
        SceneFilePath = scene + ".scene",
        type = type,
    };
}
