using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// The raster a tour run shows in every training scene, and whether it stands in front of the
/// game. The name is set as the home page's chooser sets it. In front, the scene's own raster
/// switches are turned on, as a player would turn them, and a raster layer that no switch moved is
/// moved in front directly.
/// </summary>
public static class TourRasterChoice
{
    /// <summary>The raster's display name in the shipped list; empty leaves each scene's own choice.</summary>
    public static string Name { get; set; } = string.Empty;

    /// <summary>True keeps the raster in front of the game, half transparent.</summary>
    public static bool Front { get; set; }

    /// <summary>
    /// Sets the chosen raster for the playthrough about to start, and again whenever a scene loads,
    /// so a playthrough that passes through the home page (which sets the raster kept for the
    /// user) still shows it.
    /// </summary>
    public static void Prepare()
    {
        if (Name.Length == 0)
            return;
        GameStatic.RasterCNName = Name;
        SceneManager.SceneLoaded += _ => GameStatic.RasterCNName = Name;
    }

    /// <summary>Turns on every raster switch that is off, shown or not, and moves every raster layer still behind in front.</summary>
    public static void Apply()
    {
        if (!Front)
            return;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.GetComponent<Toggle>() is { IsOn: false } toggle && SwitchesRaster(toggle))
                    toggle.IsOn = true;
            }

            foreach (var o in scene.AllObjects())
            {
                if (o.GetComponent<RasterManager>() is { } layer && o.GetComponent<Canvas>() is { SortingOrder: not RasterManager.FrontOrder })
                    layer.RasterLocation(true);
            }
        }
    }

    private static bool SwitchesRaster(Toggle toggle)
    {
        foreach (var b in toggle.ValueChanged.Bindings)
        {
            if (b.Target is RasterManager && b.Method == nameof(RasterManager.RasterLocation))
                return true;
        }

        return false;
    }
}
