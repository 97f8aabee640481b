using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Platform;

/// <summary>The window's size, density and orientation as the app reads them.</summary>
public static class Screen
{
    /// <summary>Overrides the system's density; set from the DisplayDpi setting.</summary>
    public static float? DpiOverride { get; set; }

    public static int Width => Math.Max(1, Services.Window.Width);

    public static int Height => Math.Max(1, Services.Window.Height);

    /// <summary>The setting, else the system's value, else 96.</summary>
    public static float Dpi => DpiOverride ?? Services.Window.SystemDpi ?? 96f;

    public static bool IsLandscape => Width > Height;

    /// <summary>The part of the screen that no system bar covers; the whole window on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static void SetLandscape(bool landscape) => Services.Window.SetLandscape(landscape);
}
