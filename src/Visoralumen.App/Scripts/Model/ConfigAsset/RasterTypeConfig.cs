namespace Visoralumen.App.Scripts.Model.ConfigAsset;

/// <summary>
/// The built-in raster table: timed combinations of rasters, and the companion pictures of the
/// glow-ball rasters. Loaded once from the built-in resources and shared by both raster holders.
/// </summary>
public sealed class RasterTypeConfig
{
    /// <summary>The motions a raster can have, stored as their numbers.</summary>
    public enum SportsType
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
        Clockwise = 4,
        InverseTime = 5,
        ColorFlashing = 6,
        ImageSwitching = 7,
        FrameAnimation = 8,
    }

    public List<OldRasterOrder> OldRasterOrderConfigs { get; set; } = [];

    public List<OutergBallRaster> OutergBallConfigs { get; set; } = [];

    /// <summary>One combination: its name is the display name of the catalogue entry that selects it.</summary>
    public sealed class OldRasterOrder
    {
        public string Name { get; set; } = string.Empty;

        /// <summary>The steps in play order.</summary>
        public List<OldRaster> OldRasterConfigs { get; set; } = [];
    }

    /// <summary>One raster step: a picture name, a motion and a speed, and how long it lasts inside a combination.</summary>
    public sealed class OldRaster
    {
        /// <summary>A label for people reading the table.</summary>
        public string Name { get; set; } = string.Empty;

        public string RasterName { get; set; } = string.Empty;

        public SportsType Type { get; set; }

        public float Speed { get; set; }

        /// <summary>Seconds the step lasts inside a combination.</summary>
        public float Timer { get; set; }
    }

    /// <summary>One glow-ball picture and its companions: element 0 for a two-picture switch, 0 and 1 for three.</summary>
    public sealed class OutergBallRaster
    {
        public string Name { get; set; } = string.Empty;

        public List<string> RasterNames { get; set; } = [];
    }
}
