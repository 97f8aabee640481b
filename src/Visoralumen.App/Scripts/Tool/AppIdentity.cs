using Visoralumen.Engine.Platform;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>The app's product name and version as the telemetry and the package addresses use them.</summary>
public static class AppIdentity
{
    public static string ProductName => Application.ProductName;

    public static string Version => Application.Version;
}
