namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>The kinds of bullet. A bullet object is named after its kind, and the name decides what it hits and how it is reused.</summary>
#pragma warning disable CA1707, SA1300, IDE1006 // the game's established names
public enum PlaneWars_BullettType
#pragma warning restore CA1707, SA1300, IDE1006
{
    None = 0,
    EnemyBullet = 1,
    BossBullet = 2,
    PlayerBullet = 3,
}
