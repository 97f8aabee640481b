using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.Scripts.Model.Data;

/// <summary>
/// The raster catalogue for the home raster chooser, sorted into three groups of at most
/// <see cref="GroupSize"/> by words of the display name: red-blue or red-green, black-white or
/// black-red, clockwise or counter-clockwise. Built once by the first opening of the chooser.
/// </summary>
public sealed class RasterDataManager : Singleton<RasterDataManager>
{
    public const int GroupSize = 50;

    private static readonly string[][] GroupWords = [["红蓝", "红绿"], ["黑白", "黑红"], ["逆时", "顺时"]];

    private readonly List<RasterReceiveData> _rasterReceiveDatas = [];
    private readonly Dictionary<int, List<RasterReceiveData>> _oldRasterOrderConfigsDict = [];
    private List<RasterTypeConfig.OldRasterOrder> _oldRasterOrderConfigs = [];
    private List<RasterTypeConfig.OutergBallRaster> _outergBallConfigs = [];

    public bool IsRasterReceiveDatas => _rasterReceiveDatas.Count > 0;

    /// <summary>Builds the groups from the list text, stopping once all three are full.</summary>
    public void Init(string text)
    {
        _rasterReceiveDatas.Clear();
        _oldRasterOrderConfigsDict.Clear();
        for (var g = 0; g < GroupWords.Length; g++)
            _oldRasterOrderConfigsDict[g] = [];
        foreach (var line in text.Split('\n'))
        {
            if (RasterListText.Parse(line) is not { } entry)
                continue;
            var full = true;
            for (var g = 0; g < GroupWords.Length; g++)
            {
                var group = _oldRasterOrderConfigsDict[g];
                if (group.Count < GroupSize && ContainsAny(entry.RasterCNName, GroupWords[g]))
                {
                    group.Add(entry);
                    _rasterReceiveDatas.Add(entry);
                }

                full &= group.Count >= GroupSize;
            }

            if (full)
                break;
        }
    }

    /// <summary>Group 0, 1 or 2, or for 3 all three joined; null while the groups are not built.</summary>
    public List<RasterReceiveData>? GetRasterTypeList(int index)
    {
        if (_oldRasterOrderConfigsDict.Count == 0)
            return null;
        if (index == 3)
            return [.. _oldRasterOrderConfigsDict[0], .. _oldRasterOrderConfigsDict[1], .. _oldRasterOrderConfigsDict[2]];
        return _oldRasterOrderConfigsDict.TryGetValue(index, out var group) ? group : null;
    }

    public RasterReceiveData? RandomRaster() =>
        _rasterReceiveDatas.Count == 0 ? null : _rasterReceiveDatas[Rand.Range(0, _rasterReceiveDatas.Count)];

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
        _oldRasterOrderConfigsDict.Clear();
    }

    private static bool ContainsAny(string text, string[] words)
    {
        foreach (var w in words)
        {
            if (text.Contains(w, StringComparison.Ordinal))
                return true;
        }

        return false;
    }
}
