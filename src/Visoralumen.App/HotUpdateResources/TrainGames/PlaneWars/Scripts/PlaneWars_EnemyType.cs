namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>The kinds of enemy plane; 4 and above are bosses, which sweep across instead of flying down.</summary>
#pragma warning disable CA1707, SA1300, IDE1006 // the game's established names
public enum PlaneWars_EnemyType
#pragma warning restore CA1707, SA1300, IDE1006
{
    None = 0,
#pragma warning disable CA1707 // the game's established names
    Enemy_1 = 1,
    Enemy_2 = 2,
    Enemy_3 = 3,
    Boss_1 = 4,
    Boss_2 = 5,
#pragma warning restore CA1707
}
