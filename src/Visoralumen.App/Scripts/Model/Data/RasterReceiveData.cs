namespace Visoralumen.App.Scripts.Model.Data;

/// <summary>One raster of the catalogue: its display name (the selection key), picture name, motion and speed.</summary>
public sealed class RasterReceiveData
{
    public const string DefaultCNName = "超细光球白底红蓝球光栅向左运动慢";
    public const string DefaultName = "minuteness_outerglowball_whiteandredandblue";

    /// <summary>A name containing this word selects a combination of rasters.</summary>
    public const string CombinationWord = "光栅组合";

    public string RasterCNName { get; set; } = string.Empty;

    public string RasterName { get; set; } = string.Empty;

    /// <summary>A <see cref="ConfigAsset.RasterTypeConfig.SportsType"/> value.</summary>
    public int RasterTypeID { get; set; }

    /// <summary>Scrolls 2 × speed layer units a second, turns speed degrees a second, or codes the switching clip's speed.</summary>
    public float RasterSpeed { get; set; }

    /// <summary>A new record of the default raster: ultra-fine red and blue glow balls on white, moving left slowly.</summary>
    public static RasterReceiveData Default() => new()
    {
        RasterCNName = DefaultCNName,
        RasterName = DefaultName,
        RasterTypeID = 2,
        RasterSpeed = 100,
    };
}
