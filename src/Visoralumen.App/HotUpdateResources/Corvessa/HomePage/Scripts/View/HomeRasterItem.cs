using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// One raster slot of the Raster tab: the raster's name on a toggle that is on once chosen. Life
/// cycle: none of its own; the tab fills it, its click calls <see cref="OnClick"/>.
/// </summary>
public sealed class HomeRasterItem : Component
{
    public const string ChosenMessage = "光栅选择完成\n请开始训练吧";

    [Required]
    public Toggle? Toggles;

    [Required]
    public Text? TextTitle;

    /// <summary>The tab, told when this slot's raster is chosen.</summary>
    public HomeRaster? Chooser;

    private RasterReceiveData? _raster;

    public RasterReceiveData? Raster => _raster;

    public void InitPanel(RasterReceiveData raster)
    {
        _raster = raster;
        Owner.Active = true;
        ResetPanel();
    }

    public void ResetPanel()
    {
        if (TextTitle is not null && _raster is not null)
            TextTitle.Content = _raster.RasterCNName;
    }

    /// <summary>Chooses this slot's raster; a slot already chosen does nothing.</summary>
    public void OnClick()
    {
        if (_raster is null || Toggles is not { } toggle || toggle.IsOn)
            return;
        OtherTool.WarningTip(ChosenMessage);
        GameStatic.RasterCNName = _raster.RasterCNName;
        Preferences.SetString(GameConst.MyUserRasterSprite, _raster.RasterCNName);
        Preferences.Save();
        toggle.IsOn = true;
        Chooser?.ShowChosen();
    }
}
