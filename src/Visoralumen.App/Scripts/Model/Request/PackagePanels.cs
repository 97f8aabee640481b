using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Model.Request;

/// <summary>Where the launcher finds the loading panel; its work is skipped while no start-up controller exists.</summary>
public static class PackagePanels
{
    static PackagePanels() => EngineHost.OnReset(static () => Panels = null);

    public static IPackagePanels? Panels { get; set; }

    public static IPackagePanels? Live => Panels is { IsAvailable: true } p ? p : null;
}
