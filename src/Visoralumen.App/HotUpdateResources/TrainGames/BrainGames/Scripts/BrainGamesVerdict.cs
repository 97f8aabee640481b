namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>How the last judged answer was taken.</summary>
public enum BrainGamesVerdict
{
    None,
    Right,
    Wrong,
}
