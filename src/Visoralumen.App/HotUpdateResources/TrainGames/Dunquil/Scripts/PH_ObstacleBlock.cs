namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>An obstacle: any ball that touches it ends the run.</summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PH_ObstacleBlock : PH_PartTouch
#pragma warning restore CA1707, IDE1006, SA1300
{
    protected override void Touched() => PH_PlayerController.Instance?.Die();
}
