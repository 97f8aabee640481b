/*
 * Holds the ranges for one band of levels. KR_IngameManager picks a record through Covers and
 * draws speeds, time, platforms and coins from its fields; the properties give read-only access to
 * the same values.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The ranges a level is drawn from: it covers the levels L with <see cref="minLevel"/> ≤ L &lt;
/// <see cref="maxLevel"/>; every range excludes its upper bound. Set in the play scene.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_LevelConfiguration
{
    /// <summary>
    /// With both bounds left at 1 the record covers no level, since 1 &lt; 1 fails; it can then be
    /// used only as the last in the list, when no other fits.
    /// </summary>
    public int minLevel = 1;
    public int maxLevel = 1;
    public int minPlayerMovementSpeed = 3;
    public int maxPlayerMovementSpeed = 5;
    /// <summary>
    /// Whole seconds; the defaults give 60 to 119.
    /// </summary>
    public int minTimeToCompleteLevel = 60;
    public int maxTimeToCompleteLevel = 120;
    public int minBridgeBuildingSpeed = 3;
    public int maxBridgeBuildingSpeed = 10;
    public int minCoinItemAmount = 1;
    public int maxCoinItemAmount = 5;
    public KR_PlatformType platformType = KR_PlatformType.GREEN;
    public int minPlatformAmount = 10;
    public int maxPlatformAmount = 20;
    /// <summary>
    /// Measured between the platforms' positions, not their edges, so the gap to bridge is shorter
    /// by half of each platform.
    /// </summary>
    public int minPlatformDistance = 8;
    public int maxPlatformDistance = 15;
    /// <summary>
    /// Left empty, every platform comes out medium.
    /// </summary>
    public List<KR_PlatformSizeConfiguration> listPlatformSize = [];

    public int MinLevel => minLevel;

    public int MaxLevel => maxLevel;

    public int MinPlayerMovementSpeed => minPlayerMovementSpeed;

    public int MaxPlayerMovementSpeed => maxPlayerMovementSpeed;

    public int MinTimeToCompleteLevel => minTimeToCompleteLevel;

    public int MaxTimeToCompleteLevel => maxTimeToCompleteLevel;

    public int MinBridgeBuildingSpeed => minBridgeBuildingSpeed;

    public int MaxBridgeBuildingSpeed => maxBridgeBuildingSpeed;

    public int MinCoinItemAmount => minCoinItemAmount;

    public int MaxCoinItemAmount => maxCoinItemAmount;

    public KR_PlatformType PlatformType => platformType;

    public int MinPlatformAmount => minPlatformAmount;

    public int MaxPlatformAmount => maxPlatformAmount;

    public int MinPlatformDistance => minPlatformDistance;

    public int MaxPlatformDistance => maxPlatformDistance;

    public List<KR_PlatformSizeConfiguration> ListPlatformSize => listPlatformSize;

    /// <summary>Whether this record covers the level.</summary>
    public bool Covers(int level) => minLevel <= level && level < maxLevel;
}
