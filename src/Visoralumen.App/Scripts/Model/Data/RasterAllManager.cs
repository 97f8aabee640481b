using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.Scripts.Model.Data;

/// <summary>
/// The whole raster catalogue for the raster layer of the training scenes, in the order of the list
/// text, with lookups by display name. Filled once by the first training scene that finds it empty;
/// the table lists are taken from the built-in table on the first lookup. Main thread only.
/// </summary>
public sealed class RasterAllManager : Singleton<RasterAllManager>
{
    private readonly List<RasterReceiveData> _rasterReceiveDatas = [];
    private List<RasterTypeConfig.OldRasterOrder> _oldRasterOrderConfigs = [];
    private List<RasterTypeConfig.OutergBallRaster> _outergBallConfigs = [];

    public bool IsOldAllRaster => _rasterReceiveDatas.Count > 0;

    /// <summary>The entries in text order; shared with callers, not copied.</summary>
    public IReadOnlyList<RasterReceiveData> RasterReceiveDatas => _rasterReceiveDatas;

    /// <summary>Replaces the list with one entry for every line of the text, in order.</summary>
    public void InitOldAllRaster(string text)
    {
        Log.Info("初始化光栅配置");
        _rasterReceiveDatas.Clear();
        foreach (var line in text.Split('\n'))
        {
            if (RasterListText.Parse(line) is { } entry)
                _rasterReceiveDatas.Add(entry);
        }
    }

    /// <summary>The first entry with exactly this display name, else a new default raster record.</summary>
    public RasterReceiveData FindCNNameRaster(string cnName)
    {
        foreach (var r in _rasterReceiveDatas)
        {
            if (string.Equals(r.RasterCNName, cnName, StringComparison.Ordinal))
                return r;
        }

        return AcquiesceRaster();
    }

    public RasterReceiveData RandomRaster() =>
        _rasterReceiveDatas.Count == 0 ? AcquiesceRaster() : _rasterReceiveDatas[Rand.Range(0, _rasterReceiveDatas.Count)];

    public RasterReceiveData AcquiesceRaster() => RasterReceiveData.Default();

    public List<RasterTypeConfig.OldRaster> NameFindOldRasterOrder(string name)
    {
        if (_oldRasterOrderConfigs.Count == 0)
            _oldRasterOrderConfigs = RasterListText.LoadTable()?.OldRasterOrderConfigs ?? [];
        return RasterListText.FindOrder(_oldRasterOrderConfigs, name);
    }

    public RasterTypeConfig.OutergBallRaster? NameFindOutergBallRaster(string name)
    {
        if (_outergBallConfigs.Count == 0)
            _outergBallConfigs = RasterListText.LoadTable()?.OutergBallConfigs ?? [];
        return RasterListText.FindBall(_outergBallConfigs, name);
    }

    public void ClearRaster()
    {
        _rasterReceiveDatas.Clear();
        _oldRasterOrderConfigs = [];
        _outergBallConfigs = [];
    }
}
