using Visoralumen.Engine.Pooling;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>Puts a copy of its item at its own place, on the scrolling layer, when it starts.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_ItemSpawner : Component
{
    public Transform? itemToSpawn;

    protected override void OnStart()
    {
        if (itemToSpawn is null)
            return;
        var layer = PH_GameController.Instance?.obstacleBG;
        ObjectPool.Spawn(itemToSpawn.Owner, layer, Transform.Position, Transform.Rotation);
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
