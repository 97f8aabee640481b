using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.PlaneWars;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Scenes.PlaneWars;

/// <summary>
/// The plane shooter: an orthographic view from above over a see-through background, the
/// player's plane near the bottom, the templates of three enemies, two bosses, three kinds of
/// bullet and the explosion, and the game's screens (start, difficulty, play, settings, result)
/// inside the training frame. The numbers here are tuned so that a young child on the easiest
/// level shoots a good few planes down before the first boss comes.
/// </summary>
public sealed class PlaneWarsScene : ISceneDefinition
{
    public const string DisplayName = "飞机大战";

    /// <summary>Half the height of the view, in world units.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>Where the player's plane flies.</summary>
    public const float PlayerHeight = -3.7f;

    /// <summary>How far apart the red and the blue copy of a plane are drawn, in world units.</summary>
    public const float CopyOffset = 0.05f;

    public string Name => PlaneWars_GameManager.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<PlaneWars_GameManager>();
        game.BulletFlySpeed = 5f;
        game.BoomClip = Sound(ctx, PlaneWarsSounds.BoomName);
        game.LoseCliplist.Add(Sound(ctx, SoundBank.LoseName));
        game.LoseCliplist.Add(Sound(ctx, PlaneWarsSounds.FallName));

        World(ctx, game);
        Screens(game, frame);
    }

    private static void World(ContentContext ctx, PlaneWars_GameManager game)
    {
        Kit.FlatCamera(new Vector3(0, 0, -10), ViewHalfHeight, 30f);

        var background = new SceneObject("Background");
        background.Transform.Position = new Vector3(0, 0, 5);
        var backgroundRenderer = background.AddComponent<SpriteRenderer>();
        backgroundRenderer.SortingOrder = -10;

        game.SpawnParent = new SceneObject("Spawned");
        var templates = new SceneObject("Templates") { Active = false };

        var playerBullet = Bullet(templates, PlaneWars_GameManager.PlayerBulletName, SkyPictures.PlayerBullet(Kit.Pictures), PlaneWarsLayers.PlayerBullet, 0.1f, game);
        var enemyBullet = Bullet(templates, PlaneWars_GameManager.EnemyBulletName, SkyPictures.EnemyBullet(Kit.Pictures), PlaneWarsLayers.EnemyBullet, 0.12f, game);
        var bossBullet = Bullet(templates, PlaneWars_GameManager.BossBulletName, SkyPictures.BossBullet(Kit.Pictures), PlaneWarsLayers.EnemyBullet, 0.18f, game);

        var player = Player(game, background, backgroundRenderer, playerBullet);
        player.BulletClip = Sound(ctx, PlaneWarsSounds.ShotName);

        // (kind, scale, width, height, speed, hit points, points, fires, seconds between shots)
        game.Enemy1 = Enemy(templates, game, PlaneWars_EnemyType.Enemy_1, 0, 0.8f, 0.9f, 0.9f, 0.9f, 1, 1, false, 0, null);
        game.Enemy2 = Enemy(templates, game, PlaneWars_EnemyType.Enemy_2, 1, 1f, 1.2f, 1.1f, 0.6f, 2, 3, true, 3f, enemyBullet);
        game.Enemy3 = Enemy(templates, game, PlaneWars_EnemyType.Enemy_3, 2, 0.8f, 0.7f, 1f, 1.6f, 1, 2, false, 0, null);
        game.Boss1 = Enemy(templates, game, PlaneWars_EnemyType.Boss_1, 0, 0.8f, 1.9f, 1.7f, 0.8f, 8, 10, true, 2.6f, bossBullet);
        game.Boss2 = Enemy(templates, game, PlaneWars_EnemyType.Boss_2, 1, 0.9f, 2.1f, 1.4f, 0.6f, 14, 20, true, 2.2f, bossBullet);
        game.Boom = Boom(ctx, templates);
        game.planeWars = player;
    }

    private static PlaneWars_Player Player(PlaneWars_GameManager game, SceneObject background, SpriteRenderer backgroundRenderer, SceneObject bullet)
    {
        var o = new SceneObject("PlaneWars") { Layer = PlaneWarsLayers.Player };
        o.Transform.Position = new Vector3(0, PlayerHeight, 0);
        var player = o.AddComponent<PlaneWars_Player>();
        player.gameManager = game;
        player.smoothing = 6f;
        player.FireSpeed = 0.4f;
        player.Bullet = bullet;
        Body(o);

        // A forgiving box round the body and the roots of the wings: a wing tip that brushes an enemy is no hit.
        Trigger<BoxCollider2D>(o).Size = new Vector2(0.5f, 0.7f);
        (player.LSpriteRenderer, player.RSpriteRenderer) = Copies(o, 10);
        player.BulletPoint1 = Muzzle(o, "BulletPoint1", new Vector2(0, 0.7f));
        player.BulletPoint2 = Muzzle(o, "BulletPoint2", new Vector2(-0.36f, 0.35f));
        player.BulletPoint3 = Muzzle(o, "BulletPoint3", new Vector2(0.36f, 0.35f));
        for (var d = 0; d < PlanePictures.Players.Length; d++)
            player.RSprites.Add(PlanePictures.Player(Kit.Pictures, d));
        player.BGSprites.AddRange(SkyPictures.Backgrounds(Kit.Pictures));
        player.BgSpriteRenderer = backgroundRenderer;

        // Until a game starts the first plane and sky are shown, so the start panel has something behind it.
        backgroundRenderer.Sprite = player.BGSprites[0];
        background.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
        player.LSpriteRenderer.Sprite = player.RSprites[0];
        player.RSpriteRenderer.Sprite = player.RSprites[0];
        player.LSpriteRenderer.Color = PlaneWarsTint.Blue;
        player.RSpriteRenderer.Color = new Color(1, 0, 0, player.RSpriteRenderer.Color.A);
        return player;
    }

    private static SceneObject Enemy(SceneObject templates, PlaneWars_GameManager game, PlaneWars_EnemyType type, int kind, float scale,
        float width, float height, float speed, int hits, int points, bool fires, float every, SceneObject? bullet)
    {
        var boss = type >= PlaneWars_EnemyType.Boss_1;
        var o = templates.AddChild(type.ToString());
        o.Layer = PlaneWarsLayers.Enemy;
        o.Active = false;
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var enemy = o.AddComponent<PlaneWars_Enemy>();
        enemy.EnemyType = type;
        enemy.BullettType = boss ? PlaneWars_BullettType.BossBullet : PlaneWars_BullettType.EnemyBullet;
        enemy.gameManager = game;
        enemy.Width = width;
        enemy.Height = height;
        enemy.Speed = speed;
        enemy.Bloom = hits;
        enemy.Score = points;
        enemy.IsFire = fires;
        enemy.Timer = every;
        enemy.Bullet = bullet;
        Body(o);

        // The box covers the body and the inner wings, in the plane's own units before scaling.
        Trigger<BoxCollider2D>(o).Size = new Vector2(width / scale * 0.75f, height / scale * 0.75f);
        (enemy.LSpriteRenderer, enemy.RSpriteRenderer) = Copies(o, boss ? 4 : 6, "Enemy1", "Enemy2");
        enemy.BulletPoint = Muzzle(o, "BulletPoint", new Vector2(0, -height / scale * 0.45f));
        var skins = boss ? enemy.BossList : enemy.EnemyList;
        for (var s = 0; s < 2; s++)
        {
            var sprite = boss ? PlanePictures.Boss(Kit.Pictures, kind, s) : PlanePictures.Enemy(Kit.Pictures, kind, s);
            skins.Add(new PlaneWars_Enemy.Skin { GreenSkin = [sprite] });
        }

        enemy.LSpriteRenderer.Sprite = skins[0].GreenSkin[0];
        enemy.RSpriteRenderer.Sprite = skins[0].GreenSkin[0];
        return o;
    }

    private static SceneObject Bullet(SceneObject templates, string name, Sprite sprite, int layer, float radius, PlaneWars_GameManager game)
    {
        var o = templates.AddChild(name);
        o.Layer = layer;
        o.Active = false;
        o.AddComponent<PlaneWars_Bullet>().gameManager = game;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 8;
        Body(o);
        Trigger<CircleCollider2D>(o).Radius = radius;
        return o;
    }

    /// <summary>The explosion: a flash and a burst of fire that fades from yellow to red, shown for a little over a second.</summary>
    private static SceneObject Boom(ContentContext ctx, SceneObject templates)
    {
        var material = ctx.File("Materials/PlaneWars/fire.mat", MaterialFile.Write(Material.TransparentVertexColor(SkyPictures.Glow(Kit.Pictures))), Material.TransparentVertexColor(SkyPictures.Glow(Kit.Pictures)));
        var o = templates.AddChild("Boom");
        o.Active = false;
        var fire = o.AddComponent<ParticleSystem>();
        fire.SharedMaterial = material;
        fire.SortingOrder = 20;
        fire.Duration = PlaneWars_GameManager.BoomSeconds;
        fire.Looping = false;
        fire.RateOverTime = 0;
        fire.Bursts.Add(new ParticleBurst(0, 28));
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.15f;
        fire.StartLifetime = new FloatRange(0.45f, 0.9f);
        fire.StartSpeed = new FloatRange(0.8f, 2.8f);
        fire.StartSize = new FloatRange(0.35f, 0.75f);
        fire.StartColorA = Color.Hex("#FFE14D");
        fire.StartColorB = Color.Hex("#FF8A1F");
        fire.ColorOverLifeEnd = new Color(0.9f, 0.2f, 0.1f, 0f);
        fire.SizeOverLifeEnd = 1.6f;
        fire.SimulationSpace = ParticleSpace.World;
        fire.MaxParticles = 28;

        var flash = o.AddChild("Flash").AddComponent<ParticleSystem>();
        flash.SharedMaterial = material;
        flash.SortingOrder = 21;
        flash.Duration = 0.3f;
        flash.Looping = false;
        flash.RateOverTime = 0;
        flash.Bursts.Add(new ParticleBurst(0, 1));
        flash.Shape = ParticleShape.Sphere;
        flash.ShapeRadius = 0.01f;
        flash.StartLifetime = 0.3f;
        flash.StartSpeed = 0f;
        flash.StartSize = 1.8f;
        flash.StartColorA = Color.Hex("#FFFBE0");
        flash.StartColorB = Color.Hex("#FFFBE0");
        flash.SizeOverLifeStart = 0.6f;
        flash.SizeOverLifeEnd = 1.3f;
        flash.ColorOverLifeEnd = new Color(1, 1, 1, 0);
        flash.SimulationSpace = ParticleSpace.World;
        flash.MaxParticles = 1;
        return o;
    }

    /// <summary>A body that code moves, so that the game's triggers meet one another; nothing falls.</summary>
    private static void Body(SceneObject o)
    {
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        body.FreezeRotation = true;
    }

    private static T Trigger<T>(SceneObject o)
        where T : Collider2D, new()
    {
        var c = o.AddComponent<T>();
        c.IsTrigger = true;
        return c;
    }

    /// <summary>The two copies of a plane, side by side by a hair; the one in front is a little see-through so the other shows.</summary>
    private static (SpriteRenderer Left, SpriteRenderer Right) Copies(SceneObject o, int order, string left = "Left", string right = "Right")
    {
        var l = o.AddChild(left);
        l.Transform.LocalPosition = new Vector3(-CopyOffset, 0, 0);
        var lr = l.AddComponent<SpriteRenderer>();
        lr.SortingOrder = order;
        var r = o.AddChild(right);
        r.Transform.LocalPosition = new Vector3(CopyOffset, 0, 0);
        var rr = r.AddComponent<SpriteRenderer>();
        rr.SortingOrder = order + 1;
        rr.Color = new Color(1, 1, 1, 0.72f);
        return (lr, rr);
    }

    private static Transform Muzzle(SceneObject o, string name, Vector2 at)
    {
        var m = o.AddChild(name);
        m.Transform.LocalPosition = new Vector3(at, 0);
        return m.Transform;
    }

    private static void Screens(PlaneWars_GameManager game, TrainingFrame frame)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        hud.Active = false;
        game.TextScore = Kit.CounterPlate(hud, "ScorePlate", "glowing-star", "0", 250, new Vector2(0f, 1f), new Vector2(24, -152));
        game.Panel_Game = hud;

        var difficulty = Kit.DifficultyPanel((b, d) => b.Calls(game, g => g.StartGame(d)));
        var start = Kit.StartPanel(DisplayName, "airplane");
        start.Start.Calls(Kit.PanelOf(difficulty), p => p.Open());
        game.Panel_Main = start;

        var result = Kit.ResultPanel();
        result.Again.Calls(game, g => g.LoadScene(false));
        result.Back.Calls(game, g => g.LoadScene(true));
        game.Panel_End = result;
        game.TextOverScore = result.Score;
        game.TextOverBest = result.Best;

        // Home is this game's own handler, which ends the training.
        frame.Bar.Home.Clicked.Bindings.Clear();
        frame.Bar.Home.Calls(game, g => g.BackNative());
        frame.Bar.Settings.Calls(game, g => g.PauseGame(true));
        frame.Settings.Resume.Calls(game, g => g.PauseGame(false));
        frame.Settings.Menu.Calls(game, g => g.LoadScene(true));
        game.Panel_Set = frame.Settings;
    }

    private static AudioClip Sound(ContentContext ctx, string name)
    {
        var clip = name.StartsWith("planewars-", StringComparison.Ordinal) ? PlaneWarsSounds.Make(name) : SoundBank.Get(name);
        var wav = clip.ToWav();
        return ctx.File($"Sounds/PlaneWars/{name}.wav", wav, AudioClip.FromWav(wav, name));
    }
}
