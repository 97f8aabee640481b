using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>An obstacle part that reacts when a ball (a collider tagged "Player") enters its trigger.</summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public abstract class PH_PartTouch : Component, ITriggerEnter2DHandler
#pragma warning restore CA1707, IDE1006, SA1300
{
    public const string PlayerTag = "Player";

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.CompareTag(PlayerTag))
            Touched();
    }

    protected abstract void Touched();
}
