namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>Whether the switch has pointed at a gate. Nothing in the game's rules reads it: the arm's physics decide where a ball lands.</summary>
public enum GateState : byte
{
    Closed = 0,
    Opened = 1,
}
