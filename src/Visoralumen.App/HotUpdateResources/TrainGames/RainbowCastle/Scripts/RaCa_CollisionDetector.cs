using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>Sits on the runner's player and passes every trigger it enters to <see cref="onTrigger"/>, for as long as it lives.</summary>
#pragma warning disable SA1300, IDE1006 // the game's established names
public sealed class RaCa_CollisionDetector : Component, ITriggerEnterHandler
{
    public RaCa_Actions.VoidCollider? onTrigger { get; set; }

    public void OnTriggerEnter(Collider other) => onTrigger?.Invoke(other);
}
