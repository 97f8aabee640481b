namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>Where a run of the colour-ball game stands.</summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public enum PH_GameState
#pragma warning restore CA1707, IDE1006, SA1300
{
    None = 0,
    Running = 1,
    GameOver = 2,
    Finished = 3,
}
