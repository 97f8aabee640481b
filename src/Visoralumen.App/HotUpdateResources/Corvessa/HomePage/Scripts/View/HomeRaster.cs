using System.Globalization;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The Raster tab: the rasters of the catalogue in three groups (and all of them), five to a
/// page, with page buttons. Choosing a slot makes its raster the one every training scene shows,
/// for this run and the next. Life cycle: each time the tab is enabled it shows the first group,
/// reading the built-in raster list the first time; the home start-up calls
/// <see cref="InitRaster"/> to restore the stored choice.
/// </summary>
public sealed class HomeRaster : Component
{
    public const int PageSize = 5;

    [Required]
    public Text? TextScelet;

    /// <summary>The group toggles, each named with its group number ("0" to "3").</summary>
    public List<Toggle> TogglesType = [];

    /// <summary>The slots of one page.</summary>
    public List<HomeRasterItem> RasterItems = [];

    /// <summary>Shows the chosen raster's name.</summary>
    public Text? TextChosen;

    /// <summary>The page buttons' row; hidden while a group fills less than one page.</summary>
    public SceneObject? Pager;

    /// <summary>Shown instead of the slots while the list has no full page.</summary>
    public SceneObject? Empty;

    private RasterDataManager? _dataManager;
    private List<RasterReceiveData>? _rasterDatas;
    private int _pageCount;
    private int _pageZongCount;

    public int PageCount => _pageCount;

    public int PageZongCount => _pageZongCount;

    public void InitRaster()
    {
        _dataManager = RasterDataManager.GetInstance();
        GameStatic.RasterCNName = Preferences.Has(GameConst.MyUserRasterSprite)
            ? Preferences.GetString(GameConst.MyUserRasterSprite)
            : RasterReceiveData.DefaultCNName;
        ShowChosen();
    }

    public void ShowChosen()
    {
        if (TextChosen is not null)
            TextChosen.Content = "当前光栅：" + (string.IsNullOrEmpty(GameStatic.RasterCNName) ? RasterReceiveData.DefaultCNName : GameStatic.RasterCNName);
    }

    protected override void OnEnable()
    {
        _dataManager ??= RasterDataManager.GetInstance();
        ShowChosen();
        _rasterDatas = _dataManager.GetRasterTypeList(0);
        if (_rasterDatas is null)
        {
            GetRasterText();
            return;
        }

        if (TogglesType.Count > 0)
            ToggleTypeList(TogglesType[0]);
    }

    public void GetRasterText()
    {
        var text = ResourcesManager.GetInstance().Load<string>(PathStatic.Resources.OLDALLRASTERDATA);
        if (text is null)
            Log.Error("光栅列表缺失: " + PathStatic.Resources.OLDALLRASTERDATA);
        _dataManager ??= RasterDataManager.GetInstance();
        _dataManager.Init(text ?? string.Empty);
        if (TogglesType.Count > 0)
            ToggleTypeList(TogglesType[0]);
    }

    public void ToggleTypeList(Toggle toggle)
    {
        if (toggle is not { IsOn: true } || !int.TryParse(toggle.Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var group))
            return;
        _dataManager ??= RasterDataManager.GetInstance();
        _rasterDatas = _dataManager.GetRasterTypeList(group);
        _pageCount = 0;
        _pageZongCount = (_rasterDatas?.Count ?? 0) / PageSize;
        PageSceltTogle();
    }

    /// <summary>Shows the current page. A group smaller than a page shows no slots and no page text.</summary>
    public void PageSceltTogle()
    {
        foreach (var item in RasterItems)
            if (item.Toggles is { IsOn: true } on)
                on.IsOn = false;
        var hasPages = _pageZongCount > 0 && _rasterDatas is not null;
        if (TextScelet is not null)
            TextScelet.Content = hasPages ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _pageCount + 1, _pageZongCount) : string.Empty;
        if (Pager is not null)
            Pager.Active = hasPages;
        if (Empty is not null)
            Empty.Active = !hasPages;
        for (var i = 0; i < RasterItems.Count; i++)
        {
            var index = (_pageCount * PageSize) + i;
            if (hasPages && index < _rasterDatas!.Count)
                RasterItems[i].InitPanel(_rasterDatas[index]);
            else
                RasterItems[i].Owner.Active = false;
        }
    }

    public void PageTurning(bool isTrun)
    {
        if (_pageZongCount <= 0)
            return;
        _pageCount = isTrun
            ? (_pageCount + 1) % _pageZongCount
            : (_pageCount - 1 + _pageZongCount) % _pageZongCount;
        PageSceltTogle();
    }
}
