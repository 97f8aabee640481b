namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>The difficulty table: 0 easy, 1 normal, 2 hard.</summary>
public static class CutFruitLevels
{
    /// <summary>Fruits thrown in one wave.</summary>
    public static int WaveSize(int level) => level switch { 0 => 2, 1 => 3, 2 => 4, _ => 2 };

    /// <summary>Seconds between waves.</summary>
    public static float WavePeriod(int level) => level switch { 0 => 2.5f, 1 => 2.0f, 2 => 1.5f, _ => 2.5f };

    /// <summary>Whether the level is one of the table's three.</summary>
    public static bool IsKnown(int level) => level is >= 0 and <= 2;
}
