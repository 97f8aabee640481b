using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.WindowCheck;

/// <summary>A scene built in code that exercises the window: a tiled picture and a square to click.</summary>
public static class WindowCheckScene
{
    public const string Name = "WindowCheck";

    public static void Register() => SceneManager.AddSource(static name => name == Name ? Build() : null);

    public static Scene Build()
    {
        var scene = new Scene(Name);
        using (scene.BeginBuild())
            new SceneObject("Board").AddComponent<TiledBoard>();
        return scene;
    }
}
