namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>The screens of the sorting game. No screen carries the last id.</summary>
public enum Screens
{
    MainMenu = 0,
    Gameplay = 1,
    GameOver = 2,
    Pause = 3,
    ExtraLifeRewardedAd = 4,
}
