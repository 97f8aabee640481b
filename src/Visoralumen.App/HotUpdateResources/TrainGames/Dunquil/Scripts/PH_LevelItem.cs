namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>A level record of the save data, or what a shop button shows of its character.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_LevelItem
{
    public string Id = string.Empty;
    public int Value;
    public bool IsLocked;
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
