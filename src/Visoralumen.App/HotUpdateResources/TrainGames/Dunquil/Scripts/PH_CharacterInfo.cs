namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>One character of the save record: its id, whether it is unlocked, its price.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_CharacterInfo
{
    public string id = string.Empty;
    public bool isUnlocked;
    public int price;
    public bool isSelected;
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
