using System.Numerics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>
/// One bullet. Life cycle: each time it is activated it reads from its name which way it flies;
/// each frame, also after the game is over, the player's bullets rise and the others fall at the
/// game's bullet speed, and a bullet that has left the view by a unit is deactivated, to be fired
/// again later by the same kind of gun. After each move it also looks for what it now touches (a
/// player bullet for enemies, an enemy bullet for the player's plane) and reports the hit as its
/// trigger would, so that no hit on a slowly moving plane goes unnoticed.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PlaneWars_Bullet : Component
#pragma warning restore CA1707, IDE1006, SA1300
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public PlaneWars_GameManager? gameManager;
#pragma warning restore SA1307, IDE1006

    private static readonly List<Collider2D> Touching = [];

    private bool rises;
    private CircleCollider2D? outline;

    /// <summary>True for the player's bullets, which fly up.</summary>
    public bool Rises => rises;

    protected override void OnCreate() => outline = GetComponent<CircleCollider2D>();

    protected override void OnEnable() => rises = Owner.Name == PlaneWars_GameManager.PlayerBulletName;

    protected override void OnUpdate()
    {
        if (gameManager is null)
            return;
        var half = gameManager.PointRect.Y;
        var step = gameManager.BulletFlySpeed * Time.DeltaTime;
        var p = Transform.Position;
        p.Y += rises ? step : -step;
        Transform.Position = p;
        if (rises ? p.Y > half + 1 : p.Y < -1 - half)
        {
            Owner.Active = false;
            return;
        }

        Hits(p);
    }

    private void Hits(Vector3 p)
    {
        if (outline is null || !outline.IsActiveAndEnabled)
            return;
        var mask = 1 << (rises ? PlaneWarsLayers.Enemy : PlaneWarsLayers.Player);
        var radius = outline.Radius * MathF.Max(Transform.LossyScale.X, Transform.LossyScale.Y);
        var count = Physics2D.OverlapCircle(new Vector2(p.X, p.Y) + outline.Offset, radius, Touching, mask, includeTriggers: true);
        for (var i = 0; i < count && Owner.Active; i++)
        {
            var o = Touching[i].AttachedRigidbody?.Owner ?? Touching[i].Owner;
            if (rises)
                o.GetComponent<PlaneWars_Enemy>()?.OnTriggerEnter2D(outline);
            else
                o.GetComponent<PlaneWars_Player>()?.OnTriggerEnter2D(outline);
        }

        Touching.Clear();
    }
}
