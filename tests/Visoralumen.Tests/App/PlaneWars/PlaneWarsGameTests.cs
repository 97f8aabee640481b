/*
 * Drives the PlaneWars scene as a player would and checks spawning, hit points, bosses, bullets,
 * scoring, steering, replay and pause. Each test calls Open, which seeds the random numbers, loads
 * the scene and fills the shared game field; Choose then starts a round through the real buttons.
 * After that a test may call the manager directly to place an enemy or a bullet, and steps the
 * engine by hand until the outcome can be read. Nothing moves between steps, so positions and
 * times can be checked within narrow ranges.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PlaneWars;

/// <summary>The plane shooter from its package: real buttons and pointer through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class PlaneWarsGameTests : EngineTest
{
    /// <summary>
    /// Filled by Open. A scene reload makes a new manager, so a test that reloads must look it up
    /// again or it goes on reading the old scene.
    /// </summary>
    private PlaneWars_GameManager game = null!;

    /// <summary>
    /// Read through the manager on each use, so it follows game to a reloaded scene.
    /// </summary>
    private PlaneWars_Player Plane => game.planeWars!;

    [Fact]
    public void NothingSpawnsBeforeTheStartAndTheFirstEnemyComesAtTheNextScheduledCall()
    {
        Open();
        // Passes the calls due at 1, 2 and 5 seconds, which must all come to nothing because no
        // round has started.
        EngineHost.StepSeconds(6.5f);
        Assert.Empty(game.Enemy1List);
        Assert.Empty(game.Enemy2List);
        Assert.Empty(game.BulletList);

        Choose("简单");
        // The two presses take well under two seconds, so the round starts between the calls at 5
        // and 9 seconds.
        var started = Time.Now;
        // The limit of 20 seconds turns a spawn that never comes into a failed range check instead
        // of an endless loop.
        while (game.Enemy1List.Count == 0 && Time.Now < 20)
            EngineHost.Step();

        // The schedules run from the scene's first frame: enemy 1 at 1 + 4k seconds, enemy 2 at 2 + 8k.
        Assert.InRange(Time.Now, 9f, 9.1f);
        Assert.True(started < 9f);
        Assert.Empty(game.Enemy2List);
        // From just after 9 seconds this reaches just past 10, the second call for enemy 2 (2 + 8
        // · 1).
        EngineHost.StepSeconds(1.05f);
        Assert.Single(game.Enemy2List);

        var enemy = game.Enemy1List[0].GetComponent<PlaneWars_Enemy>()!;
        var view = game.PointRect;
        // PointRect holds the upper and right edges measured from the centre. After about a second
        // of flight the enemy must still be above the view, and its whole width must fit between
        // the sides.
        Assert.InRange(enemy.Transform.Position.Y, view.Y, 2 * view.Y);
        Assert.InRange(MathF.Abs(enemy.Transform.Position.X), 0, view.X - enemy.Width);
    }

    [Theory]
    [InlineData("简单", 2, 0.6f)]
    [InlineData("普通", 4, 0.9f)]
    [InlineData("困难", 6, 1.2f)]
    public void AnEnemyHasItsDifficultysHitPointsAndSpeedFromItsFirstFlightAndEveryHitSpendsTheBullet(string difficulty, int hits, float speed)
    {
        Open();
        Choose(difficulty);
        // FireSpeed is the wait between volleys in seconds, so 1000 keeps the plane's own guns
        // silent and only the bullets fired below can hit.
        Plane.FireSpeed = 1000f;
        var o = game.CreatEnemy(game.Enemy2, game.Enemy2List)!;
        var enemy = o.GetComponent<PlaneWars_Enemy>()!;
        // The template must keep its own 2 while the copy gets 2, 4 or 6. If the difficulty were
        // written to the template, each later spawn would start from a raised number.
        Assert.Equal(2, game.Enemy2!.GetComponent<PlaneWars_Enemy>()!.Bloom);
        Assert.Equal((hits, hits), (enemy.Bloom, enemy.bloom));
        Assert.Equal(speed, enemy.Speed, 3);

        // It flies into the view, where bullets fly, with nothing else about.
        enemy.IsFire = false;
        // Stops the manager's scheduled spawns, so no other enemy can catch a bullet or change the
        // score.
        game.CancelInvoke();
        while (enemy.Transform.Position.Y > 2)
            EngineHost.Step();
        var score = game.Score;
        for (var shot = 1; shot <= hits; shot++)
        {
            // Each shot starts 1.5 below the enemy's present position, because the enemy goes on
            // flying between shots.
            var bullet = game.BulletFire(Below(enemy), PlaneWars_BullettType.PlayerBullet, Plane.Bullet)!;
            EngineHost.StepSeconds(0.4f);
            Assert.False(bullet.Active, $"shot {shot} missed: bullet at {bullet.Transform.Position}, enemy at {o.Transform.Position}");
            // With 4 hit points, shots 1 to 3 leave the enemy active and the fourth switches it
            // off; the bullet is gone after each of them.
            Assert.Equal(shot < hits, o.Active);
        }

        Assert.Equal(score + 3, game.Score);
        Assert.Equal((score + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextScore!.Content);
        Assert.Contains(game.BoomList, b => b.Active);
        // An explosion must have switched itself off again within this time.
        EngineHost.StepSeconds(1.3f);
        Assert.DoesNotContain(game.BoomList, b => b.Active);

        // Woken again it has its full hit points at once.
        Assert.Same(o, game.CreatEnemy(game.Enemy2, game.Enemy2List));
        // The last hit used this counter up, so a full value shows that waking the pooled enemy
        // refills it.
        Assert.Equal(hits, enemy.bloom);
    }

    [Fact]
    public void ABossSweepsFromSideToSideAndTurnsAtAnEdgeOnlyWhileHeadingOut()
    {
        Open();
        Choose("简单");
        Plane.FireSpeed = 1000f;
        var boss = game.CreatEnemy(game.Boss1, game.Boss1List)!.GetComponent<PlaneWars_Enemy>()!;
        // With its guns off the boss can't hit the plane, which would end the round before the
        // long sweep is over.
        boss.IsFire = false;
        game.CancelInvoke();
        var x = game.PointRect.X;
        Assert.Equal(2f, boss.Transform.Position.Y);

        // Beyond the right edge but heading back in (moving left): it keeps going in.
        boss.Transform.Position = new Vector3(x + 0.3f, 2f, 0);
        // A vector of +X goes with a move to the left here: from x + 0.3 the boss must get below x
        // - 0.3 within a second. Turning merely because it is beyond the edge would send it back
        // out and hold it there.
        boss.vector = Vector3.UnitX;
        EngineHost.StepSeconds(1f);
        Assert.True(boss.Transform.Position.X < x - 0.3f, $"the boss stuck at {boss.Transform.Position.X}");

        // Over a minute it reaches both edges, turns there and never leaves the view.
        float least = float.MaxValue, most = float.MinValue;
        for (var i = 0; i < 60 * 60; i++)
        {
            EngineHost.Step();
            least = MathF.Min(least, boss.Transform.Position.X);
            most = MathF.Max(most, boss.Transform.Position.X);
        }

        // The turn comes only once the edge is passed, so a small overshoot of up to 0.1 is
        // allowed on either side.
        Assert.InRange(most, x, x + 0.1f);
        Assert.InRange(least, -x - 0.1f, -x);
        Assert.True(boss.Owner.Active);
    }

    /// <summary>
    /// Below, equal to and above the stored best of 5: only 8 replaces it.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 8, 8)]
    public void AHitEndsTheGameAndTheBestIsStoredOnlyWhenBeaten(int best, int score, int stored)
    {
        // Stored before the scene loads, so the manager finds it however early it reads the key.
        Preferences.SetInt(PlaneWars_GameManager.BestKey, best);
        Open();
        Choose("简单");
        game.AddScore(score);
        // Fired from the plane's own position, so it hits within the three steps that follow.
        var bullet = game.BulletFire(Plane.Transform, PlaneWars_BullettType.EnemyBullet, game.Enemy2!.GetComponent<PlaneWars_Enemy>()!.Bullet)!;
        EngineHost.Step(3);

        Assert.True(game.IsOver);
        Assert.False(game.IsStartGame);
        Assert.False(Plane.Owner.Active);
        Assert.False(bullet.Active);
        Assert.Equal(2, game.BoomList.Count(b => b.Active));
        Assert.Equal(stored, Preferences.GetInt(PlaneWars_GameManager.BestKey));
        Assert.Equal($"本场得分：{score}", game.TextOverScore!.Content);
        Assert.Equal($"历史最佳：{stored}", game.TextOverBest!.Content);
        Assert.True(game.Panel_End!.Active);

        // Spawning stops; a bullet in flight flies on.
        var flying = game.BulletFire(game.Boss1!.Transform, PlaneWars_BullettType.PlayerBullet, Plane.Bullet)!;
        var y = flying.Transform.Position.Y;
        // Twenty seconds cover several of the four-second calls for enemy 1 and give the bullet
        // time to leave the view.
        EngineHost.StepSeconds(20f);
        Assert.All(game.Enemy1List, e => Assert.False(e.Active && e.Transform.Position.Y < game.PointRect.Y));
        Assert.False(flying.Active);
        // The bullet began no more than 1 above the upper edge, so it wasn't fired from some
        // far-off place.
        Assert.True(y < game.PointRect.Y + 1);
    }

    [Fact]
    public void BulletsAreReusedOnlyForTheSameKind()
    {
        Open();
        Choose("简单");
        Plane.FireSpeed = 1000f;
        var muzzle = game.Boss1!.GetComponent<PlaneWars_Enemy>()!.BulletPoint!;
        var spent = game.BulletFire(Plane.BulletPoint1!, PlaneWars_BullettType.EnemyBullet, game.Enemy2!.GetComponent<PlaneWars_Enemy>()!.Bullet)!;
        // Puts the enemy bullet in the lower right corner, clear of the plane and 0.2 above the
        // edge, so that it falls out of view within the second and becomes free for reuse.
        spent.Transform.Position = new Vector3(game.PointRect.X - 0.1f, -game.PointRect.Y + 0.2f, 0);
        EngineHost.StepSeconds(1f);
        Assert.False(spent.Active);

        // The only bullet known to be free is of the enemy's kind. Reusing it here would give the
        // player a bullet that falls.
        var mine = game.BulletFire(Plane.BulletPoint1!, PlaneWars_BullettType.PlayerBullet, Plane.Bullet)!;
        Assert.NotSame(spent, mine);
        Assert.Equal(PlaneWars_GameManager.PlayerBulletName, mine.Name);
        Assert.True(mine.GetComponent<PlaneWars_Bullet>()!.Rises);
        // The same kind again, so the spent object comes back, and it must still fall although a
        // rising bullet was fired in between.
        var again = game.BulletFire(muzzle, PlaneWars_BullettType.EnemyBullet, game.Enemy2.GetComponent<PlaneWars_Enemy>()!.Bullet)!;
        Assert.Same(spent, again);
        Assert.False(again.GetComponent<PlaneWars_Bullet>()!.Rises);
    }

    [Theory]
    [InlineData("简单", 1)]
    [InlineData("普通", 2)]
    [InlineData("困难", 3)]
    public void ThePlaneFollowsAHeldPointerAndFiresItsDifficultysGunsHeldOrNot(string difficulty, int guns)
    {
        Open();
        Choose(difficulty);
        var camera = Camera.Main!;
        var start = Plane.Transform.Position;
        // Restarts the wait between volleys, so one FireSpeed and a little more brings exactly one
        // volley: 1, 2 or 3 bullets.
        Plane.timer = 0;
        EngineHost.StepSeconds(Plane.FireSpeed + 0.02f);
        Assert.Equal(guns, game.BulletList.Count(b => b.Active));
        Assert.Equal(start, Plane.Transform.Position);

        // The target lies 0.8 below the plane as well as to the side, to show that the plane
        // follows the pointer in X and keeps its height.
        var right = camera.WorldToScreenPoint(new Vector3(game.PointRect.X * 0.8f, start.Y - 0.8f, 0));
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, new Vector2(right.X, right.Y)));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, new Vector2(right.X, right.Y)));
        EngineHost.StepSeconds(1.5f);
        // The plane has to come close to the pointer at 0.8 of the half width without passing it.
        Assert.InRange(Plane.Transform.Position.X, game.PointRect.X * 0.75f, game.PointRect.X * 0.8f);
        Assert.Equal(start.Y, Plane.Transform.Position.Y);
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, new Vector2(right.X, right.Y)));
        // Lets the release be handled before the resting position is read.
        EngineHost.Step(2);
        var held = Plane.Transform.Position.X;
        EngineHost.StepSeconds(0.5f);
        Assert.Equal(held, Plane.Transform.Position.X);
    }

    [Fact]
    public void AReplayWithAStoredDifficultyOutsideTheTablePlaysEasy()
    {
        Open();
        Choose("困难");
        // Written after Choose, which stores a valid index itself and would overwrite the 7.
        Preferences.SetInt(PlaneWars_GameManager.DifficultyKey, 7);
        game.LoadScene(false);
        EngineHost.Step(2);
        // The reload replaced the scene, so the manager has to be found again before Plane or the
        // lists are used.
        game = SceneManager.ActiveScene!.FindComponent<PlaneWars_GameManager>()!;
        EngineHost.StepSeconds(0.3f);

        Assert.True(game.IsStartGame);
        Assert.Equal(0, Plane.PlaneWarsDifficultyDropdown);
        Assert.Same(Plane.RSprites[0], Plane.LSpriteRenderer!.Sprite);
        var enemy = game.CreatEnemy(game.Enemy2, game.Enemy2List)!.GetComponent<PlaneWars_Enemy>()!;
        Assert.Equal(2, enemy.bloom);
        Assert.False(game.Panel_Main!.Active);
    }

    [Fact]
    public void SettingsPauseThePlayAndHomeEndsTheTraining()
    {
        var launcher = new Launcher();
        // Set before the scene opens, so the home button reaches this recorder and its call can be
        // checked.
        StartupGuard.Launcher = launcher;
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, level) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(text);
        };
        Open();
        Choose("简单");
        var enemy = game.CreatEnemy(game.Enemy1, game.Enemy1List)!;
        Press("设置");
        var y = enemy.Transform.Position.Y;
        // Two seconds of steps with the panel open must not move the enemy at all.
        EngineHost.StepSeconds(2f);
        Assert.Equal(y, enemy.Transform.Position.Y);
        Press("继续游戏");
        EngineHost.StepSeconds(0.5f);
        Assert.True(enemy.Transform.Position.Y < y);
        Assert.Equal(1f, Time.TimeScale);

        // The blue and the red copy of every plane.
        var colours = new[] { Plane.LSpriteRenderer!.Color, Plane.RSpriteRenderer!.Color }.Select(c => (c.R, c.G, c.B)).Order().ToArray();
        // Sorted as tuples, blue (0, 0, 1) comes before red (1, 0, 0), so it doesn't matter which
        // side wears which colour.
        Assert.Equal([(0f, 0f, 1f), (1f, 0f, 0f)], colours);

        Press("主页");
        Assert.Equal(["HomePage"], launcher.Scenes);
        Assert.Contains("本次训练结束", warnings);
    }

    /// <summary>
    /// Makes a muzzle under the enemy, since BulletFire takes a transform and not a position.
    /// </summary>
    private static Transform Below(PlaneWars_Enemy enemy)
    {
        var o = new SceneObject("Aim");
        o.Transform.Position = enemy.Transform.Position - new Vector3(0, 1.5f, 0);
        return o.Transform;
    }

    /// <summary>
    /// Seeds before loading, so that numbers drawn while the scene starts repeat too, and steps one
    /// frame so that the scene has begun before the manager is looked up.
    /// </summary>
    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(3);
        SceneManager.Load(PlaneWars_GameManager.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<PlaneWars_GameManager>()!;
        Assert.NotNull(game);
    }

    /// <summary>
    /// Starts a round by the buttons and checks that the stored index matches: 简单 is 0, 普通 1 and 困难
    /// 2.
    /// </summary>
    private void Choose(string difficulty)
    {
        Press("开始游戏");
        Press(difficulty);
        Assert.True(game.IsStartGame);
        Assert.Equal(Array.IndexOf(["简单", "普通", "困难"], difficulty), Preferences.GetInt(PlaneWars_GameManager.DifficultyKey));
    }

    /// <summary>Clicks the live button or toggle named or labelled <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        // First throws if no active control matches, so a missing button stops the test here. Name
        // and label are both tried, as some controls are known only by their text.
        var control = SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Selectable>() is not null)
            .First(o => o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name));
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.3f);
    }

    /// <summary>
    /// Records the scene names it is asked for and opens nothing; the callback is not run.
    /// </summary>
    private sealed class Launcher : ISceneLauncher
    {
        public List<string> Scenes { get; } = [];

        public bool IsAvailable => true;

        public void UpdatePackage(string sceneName, Action? action) => Scenes.Add(sceneName);
    }
}
