using System.Numerics;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>
/// The player's plane near the bottom of the view. Life cycle: <see cref="StartInit"/> sets it up
/// when a game starts: its difficulty's plane in blue and red, and a background drawn at random,
/// stretched over the view. While the game runs it slides sideways towards the pointer while the
/// pointer is held, and fires a volley every <see cref="FireSpeed"/> seconds, held or not: one gun
/// on easy, the two wing guns on normal, all three on hard. Anything that reaches it (an enemy, a
/// boss, an enemy bullet) blows both up and ends the game.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300 // the game's established names
public sealed class PlaneWars_Player : Component, ITriggerEnter2DHandler
#pragma warning restore CA1707, IDE1006, SA1300
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    /// <summary>How quickly the plane follows the pointer: the share of the way it goes each second.</summary>
    public float smoothing = 1f;
#pragma warning restore SA1307, IDE1006

    /// <summary>Seconds between volleys.</summary>
    public float FireSpeed = 1f;

    public SceneObject? Bullet;
    public Transform? BulletPoint1;
    public Transform? BulletPoint2;
    public Transform? BulletPoint3;

    /// <summary>The plane of each difficulty, easiest first.</summary>
    public List<Sprite> RSprites = [];

    public List<Sprite> BGSprites = [];
    public SpriteRenderer? BgSpriteRenderer;
    public SpriteRenderer? LSpriteRenderer;
    public SpriteRenderer? RSpriteRenderer;
#pragma warning disable SA1307, IDE1006 // the game's established names
    public PlaneWars_GameManager? gameManager;
#pragma warning restore SA1307, IDE1006
    public AudioClip? BulletClip;
#pragma warning disable SA1307, IDE1006 // the game's established names
    public float timer;
#pragma warning restore SA1307, IDE1006

    /// <summary>The difficulty of this game: 0 easy, 1 normal, 2 hard.</summary>
    public int PlaneWarsDifficultyDropdown;

    /// <summary>Sets the plane up for a game at <paramref name="diff"/>; a difficulty outside the table plays as easy.</summary>
    public void StartInit(int diff)
    {
        PlaneWarsDifficultyDropdown = PlaneWars_GameManager.IsKnownDifficulty(diff) ? diff : 0;
        PlaneWarsTint.Paint(LSpriteRenderer, RSpriteRenderer);
        if (RSprites.Count > 0)
        {
            var sprite = RSprites[Math.Min(PlaneWarsDifficultyDropdown, RSprites.Count - 1)];
            if (LSpriteRenderer is not null)
                LSpriteRenderer.Sprite = sprite;
            if (RSpriteRenderer is not null)
                RSpriteRenderer.Sprite = sprite;
        }

        if (BgSpriteRenderer is not null && BGSprites.Count > 0)
        {
            BgSpriteRenderer.Sprite = BGSprites[Rand.Range(0, BGSprites.Count)];
            CoverView(BgSpriteRenderer);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (gameManager is not { IsStartGame: true })
            return;
        var o = other.AttachedRigidbody?.Owner ?? other.Owner;
        gameManager.TransBoom(o.Transform);
        gameManager.TransBoom(Transform);
        o.Active = false;
        Owner.Active = false;
        gameManager.GameOver();
    }

    protected override void OnCreate() => PlaneWarsLayers.Setup();

    protected override void OnUpdate()
    {
        if (gameManager is not { IsStartGame: true })
            return;
        var dt = Time.DeltaTime;
        if (Pointer.PrimaryHeld && Camera.Main is { } camera)
        {
            var target = camera.ScreenToWorldPoint(new Vector3(Pointer.Position, -camera.Transform.Position.Z)).X;
            var p = Transform.Position;
            p.X += (target - p.X) * Math.Clamp(smoothing * dt, 0f, 1f);
            Transform.Position = p;
        }

        timer += dt;
        if (timer < FireSpeed)
            return;
        Fire();
        timer = 0;
    }

    private void Fire()
    {
        if (gameManager is null)
            return;
        switch (PlaneWarsDifficultyDropdown)
        {
            case 1:
                Gun(BulletPoint2);
                Gun(BulletPoint3);
                break;
            case 2:
                Gun(BulletPoint1);
                Gun(BulletPoint2);
                Gun(BulletPoint3);
                break;
            default:
                Gun(BulletPoint1);
                break;
        }

        gameManager.PlayAtCamera(BulletClip);
    }

    private void Gun(Transform? muzzle)
    {
        if (muzzle is not null)
            gameManager!.BulletFire(muzzle, PlaneWars_BullettType.PlayerBullet, Bullet);
    }

    /// <summary>Scales the background so that its picture covers the whole view, whatever the window's shape.</summary>
    private void CoverView(SpriteRenderer background)
    {
        if (gameManager is null || background.Sprite is not { } sprite)
            return;
        var size = sprite.Size / sprite.PixelsPerUnit;
        var view = gameManager.PointRect;
        var scale = MathF.Max(view.Width / size.X, view.Height / size.Y);
        background.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
