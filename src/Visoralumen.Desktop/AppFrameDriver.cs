using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Desktop;

/// <summary>Runs the app: prepares the engine, opens the first scene, then one engine frame per window frame.</summary>
internal sealed class AppFrameDriver(DesktopOptions options, Action? prepare) : IFrameDriver
{
    public void Start(DesktopGame game)
    {
        EngineHost.Reset();
        game.AttachEngine();
        prepare?.Invoke();
        DesktopStartup.Prepare();
        var scene = options.Scene ?? DesktopStartup.FirstScene;
        if (scene is null)
        {
            Log.Info("No first scene is registered; showing an empty window.");
            SceneManager.Open(new Scene("Empty"));
        }
        else
        {
            SceneManager.Load(scene);
        }
    }

    public void Frame(DesktopGame game, float seconds) => EngineHost.Frame(seconds);
}
