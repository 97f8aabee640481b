using System.Numerics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>
/// An enemy plane or a boss, made from its template and reused. Life cycle: the first time it is
/// enabled it paints its two copies blue and red, draws a skin, and takes the stored difficulty's
/// strength and speed (hit points ×2 and speed ×1.5 on normal, ×3 and ×2 on hard), so that even
/// its first flight has the difficulty's hit points. Each time it is enabled it gets its full hit
/// points and a new place: an enemy above the top edge, a boss in the upper part of the view
/// heading left or right. While the game runs an enemy flies down and is put away below the
/// bottom edge; a boss sweeps from side to side, turning at a side edge only while heading out,
/// so it never sticks there. Once inside the top edge a plane that shoots fires every
/// <see cref="Timer"/> seconds. A player bullet that reaches it while the game runs is spent; the last hit point
/// scores its points, sets off an explosion and puts the plane away. After each move a plane also
/// looks for the player's plane under it and reports the crash as its trigger would.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PlaneWars_Enemy : Component, ITriggerEnter2DHandler
#pragma warning restore CA1707, IDE1006, SA1300
{
    public PlaneWars_EnemyType EnemyType;
    public PlaneWars_BullettType BullettType;
#pragma warning disable SA1307, IDE1006 // the game's established names
    public PlaneWars_GameManager? gameManager;
#pragma warning restore SA1307, IDE1006

    /// <summary>Size in world units; it keeps the plane's spawning place that far from the side edges.</summary>
    public float Width = 1f;

    public float Height = 1f;

    /// <summary>Seconds between shots.</summary>
    public float Timer = 2f;

    /// <summary>Units a second.</summary>
    public float Speed = 1f;

    /// <summary>Hit points on the easy difficulty.</summary>
    public int Bloom = 1;

    /// <summary>Points for shooting it down.</summary>
    public int Score = 1;

    public bool IsFire;
    public SceneObject? Bullet;
    public Transform? BulletPoint;
    public List<Skin> BossList = [];
    public List<Skin> EnemyList = [];

    /// <summary>The two copies of the plane, children named "Enemy1" and "Enemy2".</summary>
    public SpriteRenderer? LSpriteRenderer;
    public SpriteRenderer? RSpriteRenderer;

#pragma warning disable SA1307, IDE1006 // the game's established names
    public float X;
    public float Y;
    public float timer;

    /// <summary>A boss moves along minus this; right (1, 0, 0) moves it leftwards.</summary>
    public Vector3 vector = Vector3.UnitX;

    public int bloom;
#pragma warning restore SA1307, IDE1006

    private static readonly List<Collider2D> Touching = [];

    private bool prepared;
    private BoxCollider2D? outline;

    public bool IsBoss => EnemyType >= PlaneWars_EnemyType.Boss_1;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.AttachedRigidbody?.Owner ?? other.Owner;

        // A bullet spent on another plane earlier in the same step no longer counts, and once the
        // game is over the planes stand still and the score stays as the result shows it.
        if (o.Name != PlaneWars_GameManager.PlayerBulletName || !o.ActiveInHierarchy || gameManager is not { IsStartGame: true })
            return;
        bloom--;
        if (bloom <= 0)
        {
            gameManager?.AddScore(Score);
            gameManager?.TransBoom(Transform);
            Owner.Active = false;
        }

        o.Active = false;
    }

    protected override void OnCreate()
    {
        PlaneWarsLayers.Setup();
        outline = GetComponent<BoxCollider2D>();
    }

    protected override void OnEnable()
    {
        if (!prepared)
            Prepare();
        if (gameManager is not null)
        {
            X = gameManager.PointRect.X;
            Y = gameManager.PointRect.Y;
        }

        bloom = Bloom;
        if (IsBoss)
        {
            Transform.Position = new Vector3(Rand.Range(X - Width, Width - X), 2f, Transform.Position.Z);
            vector = Rand.Value < 0.5f ? Vector3.UnitX : -Vector3.UnitX;
        }
        else
        {
            Transform.Position = new Vector3(Rand.Range(Width - X, X - Width), Rand.Range(Y + Height, 2 * Y), Transform.Position.Z);
        }
    }

    protected override void OnUpdate()
    {
        if (gameManager is not { IsStartGame: true })
            return;
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        if (IsBoss)
        {
            p -= vector * (Speed * dt);

            // Turn only while heading out, or a boss that overshot the edge would turn back and forth there.
            var heading = -vector.X;
            if ((p.X > X && heading > 0) || (p.X < -X && heading < 0))
                vector = -vector;
            Transform.Position = p;
        }
        else
        {
            p.Y -= Speed * dt;
            Transform.Position = p;
            if (p.Y < -Y)
            {
                Owner.Active = false;
                return;
            }
        }

        if (Crashes(p) || !IsFire || p.Y >= Y)
            return;
        timer += dt;
        if (timer >= Timer)
        {
            gameManager.BulletFire(BulletPoint ?? Transform, BullettType, Bullet);
            timer = 0;
        }
    }

    /// <summary>Whether the plane now touches the player's plane, which it then tells.</summary>
    private bool Crashes(Vector3 p)
    {
        if (outline is null || !outline.IsActiveAndEnabled)
            return false;
        var scale = Transform.LossyScale;
        var size = outline.Size * new Vector2(scale.X, scale.Y);
        var count = Physics2D.OverlapBox(new Vector2(p.X, p.Y) + (outline.Offset * new Vector2(scale.X, scale.Y)), size, 0, Touching, 1 << PlaneWarsLayers.Player, includeTriggers: true);
        for (var i = 0; i < count && Owner.Active; i++)
        {
            var o = Touching[i].AttachedRigidbody?.Owner ?? Touching[i].Owner;
            o.GetComponent<PlaneWars_Player>()?.OnTriggerEnter2D(outline);
        }

        Touching.Clear();
        return !Owner.Active;
    }

    private void Prepare()
    {
        prepared = true;
        PlaneWarsTint.Paint(LSpriteRenderer, RSpriteRenderer);
        var skins = IsBoss ? BossList : EnemyList;
        if (skins.Count > 0 && skins[Rand.Range(0, skins.Count)] is { GreenSkin.Length: > 0 } skin)
        {
            if (LSpriteRenderer is not null)
                LSpriteRenderer.Sprite = skin.GreenSkin[0];
            if (RSpriteRenderer is not null)
                RSpriteRenderer.Sprite = skin.GreenSkin[0];
        }

        switch (PlaneWars_GameManager.StoredDifficulty)
        {
            case 1:
                Bloom *= 2;
                Speed *= 1.5f;
                break;
            case 2:
                Bloom *= 3;
                Speed *= 2f;
                break;
        }
    }

    /// <summary>A look of the plane: the first sprite is the one drawn.</summary>
    public sealed class Skin
    {
        public Sprite[] GreenSkin = [];
    }
}
