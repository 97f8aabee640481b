using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>
/// What every training scene is framed with: the raster layer, the top bar (home, raster in front
/// or behind, settings, sound) and the settings panel. The game binds its own pause and menu calls
/// to <see cref="Bar"/>'s settings button and to the settings panel's buttons.
/// </summary>
public sealed record TrainingFrame(RasterManager Raster, TopBar Bar, Toggle RasterFront, SettingsPanel Settings);
