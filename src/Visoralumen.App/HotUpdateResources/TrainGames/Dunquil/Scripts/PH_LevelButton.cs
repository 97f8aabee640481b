using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>A shop button's character: its id, its unlock price (twice the record's price) and whether it is locked.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_LevelButton : Component
{
    public PH_LevelItem item = new();

    /// <summary>The character's index in the record.</summary>
    public int charIndex;
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
