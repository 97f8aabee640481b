namespace Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

/// <summary>
/// One acuity level of one drill: the captions chosen on the set-up page, the level's caption, the
/// counts and the time the level was first shown. Stored in the drill history with its members in
/// this order.
/// </summary>
public sealed class QH_Data
{
    public string VersionDropdown = string.Empty;

    public string DistanceDropdown = string.Empty;

    /// <summary>The level's caption, such as "0.5（4.7）".</summary>
    public string PlanDropdown = string.Empty;

    public string EyeDropdown = string.Empty;

    public string EyeDistanceDropdown = string.Empty;

    /// <summary>Pictures stepped by hand at this level.</summary>
    public int TextureCount;

    public int TrueCount;

    public int FalseCount;

    /// <summary>When the level was first shown, as month/day hour:minute and a blank.</summary>
    public string DateTime = string.Empty;
}
