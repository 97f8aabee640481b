using System.Reflection;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>The app's product name and version as the telemetry and the package addresses use them.</summary>
public static class AppIdentity
{
    public const string ProductName = "Visoralumen";

    /// <summary>The app assembly's version in three parts, such as "1.0.0".</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var v = typeof(AppIdentity).Assembly.GetName().Version ?? new Version(1, 0, 0);
        return $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }
}
