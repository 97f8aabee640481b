namespace Visoralumen.Engine.Platform;

/// <summary>The host's services. The desktop host sets real ones; tests keep the headless ones.</summary>
public static class Services
{
    private static readonly HeadlessServices Headless = new();

    public static IWindow Window { get; set; } = Headless;

    public static IClipboard Clipboard { get; set; } = Headless;

    public static IExternalOpener Opener { get; set; } = Headless;

    public static IProtectedStore ProtectedStore { get; set; } = Headless;

    public static IScreenCapture Capture { get; set; } = Headless;

    /// <summary>The persistent data folder: preferences, caches and downloaded packages live under it.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "visoralumen-data");

    public static void UseHeadless(HeadlessServices services)
    {
        Window = services;
        Clipboard = services;
        Opener = services;
        ProtectedStore = services;
        Capture = services;
    }
}
