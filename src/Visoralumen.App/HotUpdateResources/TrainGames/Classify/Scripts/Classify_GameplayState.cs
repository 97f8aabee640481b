namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>Where a run of the sorting game stands; stored as a 32-bit value.</summary>
public enum Classify_GameplayState
{
    Transitioning = 0,
    Running = 1,
    Paused = 2,
    WaitingAction = 3,
    Finished = 4,
}
