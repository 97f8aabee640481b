using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>The training frame: one call gives a training scene its raster layer, top bar and settings.</summary>
public static partial class Kit
{
    /// <summary>The order of a training scene's top bar: over the game's panels, so home and sound stay in reach, under dialogs.</summary>
    public const int TrainingBarOrder = PanelOrder + 5;

    /// <summary>
    /// Builds the frame of a training scene: the raster layer (behind the game to start with); the
    /// top bar with home (the raster layer's way back to the home page) and the raster switch
    /// ("光栅": on puts the raster in front of the game, half transparent) at the top left, and
    /// settings and sound at the top right; and the hidden settings panel, which the settings
    /// button opens. Both sound switches show the volume as it really is.
    /// </summary>
    public static TrainingFrame TrainingFrame(string? title = null)
    {
        var raster = RasterLayer.Build();
        var bar = TopBar(title);
        bar.Bar.GetComponent<Canvas>()!.SortingOrder = TrainingBarOrder;
        bar.Home.Calls(raster, r => r.OnClickLoadSceneHomePage());
        var front = Place(bar.Bar, RasterSwitch(), new Vector2(0f, 1f), new Vector2(24 + 104 + 20, -24));
        front.Calls(raster, (r, on) => r.RasterLocation(on));
        var settings = SettingsPanel();
        bar.Settings.Calls(PanelOf(settings), p => p.Open());
        return new TrainingFrame(raster, bar, front, settings);
    }

    /// <summary>A round toggle showing a framed picture: white while the raster is behind, orange while it is in front.</summary>
    private static Toggle RasterSwitch()
    {
        const float size = 104f;
        var o = Box("光栅", size, size);
        var face = Face(o, Palette.Card, size / 2, Palette.Outline);
        var onLook = o.AddChild("On", rect: true);
        Stretch(onLook);
        Face(onLook, Palette.Accent, size / 2, shadow: false).RaycastTarget = false;
        Center(o, Icon("framed-picture", size * 0.6f), new Vector2(0, KitPictures.Lip / 2));
        var toggle = Control<Toggle>(o, face);
        toggle.SetIsOnWithoutNotify(false);
        onLook.Active = false;
        var look = o.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = onLook;
        return toggle;
    }
}
