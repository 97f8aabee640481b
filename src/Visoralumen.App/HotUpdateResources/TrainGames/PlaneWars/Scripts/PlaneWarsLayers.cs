using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Physics3D;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>
/// The collision layers of the plane shooter. The player's plane meets enemies and their bullets;
/// the player's bullets meet enemies only, so they never touch the plane that fired them; enemies
/// and enemy bullets pass through one another.
/// </summary>
public static class PlaneWarsLayers
{
    public const int Player = 10;
    public const int PlayerBullet = 11;
    public const int Enemy = 12;
    public const int EnemyBullet = 13;

    /// <summary>Names the layers and sets which pairs meet; the game's components call it when they are created.</summary>
    public static void Setup()
    {
        LayerMask.SetLayerName(Player, "PlaneWarsPlayer");
        LayerMask.SetLayerName(PlayerBullet, "PlaneWarsPlayerBullet");
        LayerMask.SetLayerName(Enemy, "PlaneWarsEnemy");
        LayerMask.SetLayerName(EnemyBullet, "PlaneWarsEnemyBullet");
        Physics2D.IgnoreLayerCollision(Player, PlayerBullet);
        Physics2D.IgnoreLayerCollision(Player, Player);
        Physics2D.IgnoreLayerCollision(PlayerBullet, PlayerBullet);
        Physics2D.IgnoreLayerCollision(PlayerBullet, EnemyBullet);
        Physics2D.IgnoreLayerCollision(Enemy, Enemy);
        Physics2D.IgnoreLayerCollision(Enemy, EnemyBullet);
        Physics2D.IgnoreLayerCollision(EnemyBullet, EnemyBullet);
    }
}
