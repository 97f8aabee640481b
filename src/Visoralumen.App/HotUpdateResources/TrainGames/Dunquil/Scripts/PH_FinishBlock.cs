namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>The finish line: touched during a run, it ends the level after half a second.</summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PH_FinishBlock : PH_PartTouch
#pragma warning restore CA1707, IDE1006, SA1300
{
    protected override void Touched()
    {
        if (PH_GameController.Instance is { gameState: PH_GameState.Running } c)
            c.Finish(0.5f);
    }
}
