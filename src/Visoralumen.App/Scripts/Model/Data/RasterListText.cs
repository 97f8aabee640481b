using System.Globalization;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Model.Data;

/// <summary>
/// Reading the raster list text (one raster a line: display name, picture name, type, speed,
/// separated by commas) and the lookups in the built-in raster table, shared by both holders.
/// </summary>
public static class RasterListText
{
    /// <summary>Parses one line; a line without four fields or with a type or speed that is not a number gives null.</summary>
    public static RasterReceiveData? Parse(string line)
    {
        var fields = line.Split(',');
        if (fields.Length < 4
            || !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
            || !float.TryParse(fields[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var speed))
        {
            Log.Warning("光栅配置行无法读取: " + line);
            return null;
        }

        return new RasterReceiveData { RasterCNName = fields[0], RasterName = fields[1], RasterTypeID = type, RasterSpeed = speed };
    }

    /// <summary>The built-in table, loaded through the resource cache so that every holder shares one copy.</summary>
    public static RasterTypeConfig? LoadTable() => ResourcesManager.GetInstance().Load<RasterTypeConfig>(PathStatic.Resources.RASTERTYPECONFIG);

    /// <summary>The steps of the first combination of that name; an empty list when the table lacks it.</summary>
    public static List<RasterTypeConfig.OldRaster> FindOrder(List<RasterTypeConfig.OldRasterOrder> orders, string name)
    {
        foreach (var order in orders)
        {
            if (order.Name == name)
                return order.OldRasterConfigs;
        }

        Log.Warning("光栅组合不存在: " + name);
        return [];
    }

    public static RasterTypeConfig.OutergBallRaster? FindBall(List<RasterTypeConfig.OutergBallRaster> balls, string name)
    {
        foreach (var ball in balls)
        {
            if (ball.Name == name)
                return ball;
        }

        return null;
    }
}
