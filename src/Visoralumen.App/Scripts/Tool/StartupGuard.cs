using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// The start-up guard: the clients and helpers reach the start-up panels and the scene launcher only
/// through here, and do nothing visible when neither exists (a scene opened on its own, tests).
/// </summary>
public static class StartupGuard
{
    static StartupGuard() => EngineHost.OnReset(static () => (Panels, Launcher) = (null, null));

    public static IStartupPanels? Panels { get; set; }

    public static ISceneLauncher? Launcher { get; set; }

    /// <summary>The start-up controller, when it exists and is alive.</summary>
    public static IStartupPanels? LivePanels => Panels is { IsAvailable: true } p ? p : null;

    /// <summary>The scene launcher, when it exists and is alive.</summary>
    public static ISceneLauncher? LiveLauncher => Launcher is { IsAvailable: true } l ? l : null;

    public static void WaitLoadActiveSet(bool isPopup) => LivePanels?.WaitLoadActiveSet(isPopup);

    public static void OpenLoginExpired() => LivePanels?.OpenLoginExpired();

    public static void SwitchScene(string sceneName) => LiveLauncher?.UpdatePackage(sceneName, null);
}
