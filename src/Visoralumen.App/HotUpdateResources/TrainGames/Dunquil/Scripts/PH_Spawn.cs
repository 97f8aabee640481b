using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// A section template and its chance class: the section is entered <see cref="spawnChance"/>
/// times in the controller's list, and only sections of the drawn class are candidates.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_Spawn
{
    public Transform? spawnObject;

    public int spawnChance = 1;
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
