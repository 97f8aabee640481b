using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// The painting state shared by the board, its tiles, the palette and the camera. It lives for the
/// whole process (a reload of the scene keeps it); the board sets the selected number anew each
/// time it builds a picture.
/// </summary>
#pragma warning disable CA2211, SA1401, IDE1006 // the game's established names
public static class P_A_GameState
{
    /// <summary>True while a held finger paints every tile it moves over.</summary>
    public static bool continuousPaint;

    /// <summary>The number chosen in the palette, 1-based.</summary>
    public static int selectedNumber = 1;

    public static Color selectedColor = Color.White;

    /// <summary>The picture chosen in the library, and its name.</summary>
    public static Sprite? colorImage;

    public static string libraryItemName = string.Empty;

    static P_A_GameState() => EngineHost.OnReset(static () =>
    {
        continuousPaint = false;
        selectedNumber = 1;
        selectedColor = Color.White;
        colorImage = null;
        libraryItemName = string.Empty;
    });
}
#pragma warning restore CA2211, SA1401, IDE1006
