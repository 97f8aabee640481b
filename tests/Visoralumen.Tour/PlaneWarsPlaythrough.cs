using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the plane shooter as a child would: opens its card on the home page's training tab,
/// starts on easy, slides the plane under the enemies, dodging what they fire, until a boss is
/// shot down, then flies into a bullet and loses; sees the result, plays again at once and goes
/// home. <see cref="BestScore"/> keeps the best the result showed, for a check after a restart.
/// </summary>
public sealed class PlaneWarsPlaythrough : IPlaythrough
{
    public const string Phone = "13900007788";

    /// <summary>Frames the hunt for a boss may take: two and a half minutes of play.</summary>
    private const int HuntFrames = 60 * 150;

    private static readonly List<SceneObject>[] EnemyLists = new List<SceneObject>[3];

    public string Scene => PlaneWars_GameManager.SceneName;

    /// <summary>The score of the round that shot a boss down, as the result panel showed it.</summary>
    public int BestScore { get; private set; }

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, Phone);
        await player.Press("训练");
        await player.Press("融合视觉");
        await player.Sees("飞机大战");
        await player.Press("开始");
        await player.Until(() => ShellScenes.IsLoaded(Scene), "the plane shooter");
        if (GameStatic.GameSceneConfig?.SceneName != Scene)
            throw new PlaythroughException("PlaneWars: the card did not become the chosen game.");

        await player.Sees("飞机大战");
        await player.Seconds(0.4f);
        await player.Picture("start");
        await player.Press("开始游戏");
        await player.Sees("选择难度");
        await player.Press("简单");
        var game = await player.WaitFor<PlaneWars_GameManager>();
        if (!game.IsStartGame)
            throw new PlaythroughException("PlaneWars: choosing easy did not start the game.");

        await ShootDownABoss(player, game);
        await Lose(player, game);
        BestScore = game.Score;
        await player.Sees("本场得分：" + BestScore);
        await player.Sees("历史最佳：" + BestScore);
        await player.Seconds(0.4f);
        await player.Picture("result");

        await player.Press("再玩一次");
        game = await player.WaitFor<PlaneWars_GameManager>();
        await player.Seconds(0.5f);
        if (!game.IsStartGame || player.Shows("开始游戏"))
            throw new PlaythroughException("PlaneWars: playing again did not start at once.");
        await player.Seconds(2f);
        await player.Press("主页");
        await player.Until(() => ShellScenes.IsLoaded("HomePage"), "the way home");
    }

    /// <summary>Plays on easy until the result panel shows, steering into whatever bullet comes.</summary>
    public static async Task Lose(Player player, PlaneWars_GameManager game)
    {
        await Hold(player, game);
        for (var frame = 0; frame < HuntFrames && !game.IsOver; frame++)
        {
            var bullet = Lowest(game);
            var target = bullet?.Transform.Position.X ?? NearestEnemyX(game, game.PointRect.Y) ?? 0f;
            await SteerTo(player, game, target);
        }

        await Release(player, game);
        if (!game.IsOver)
            throw new PlaythroughException("PlaneWars: flying into the enemies' bullets never ended the game.");
    }

    private static async Task ShootDownABoss(Player player, PlaneWars_GameManager game)
    {
        await Hold(player, game);
        var pictured = false;
        SceneObject? boss = null;
        for (var frame = 0; frame < HuntFrames; frame++)
        {
            if (game.IsOver)
                throw new PlaythroughException($"PlaneWars: the plane was hit at {game.Score} points, {Engine.Timing.Time.Now:0.0} s in, at {game.planeWars!.Transform.Position}, before any boss was shot down; boss {boss?.Transform.Position}; {Hazards(game)}");
            boss ??= Live(game.Boss1List) ?? Live(game.Boss2List);
            if (boss is not null && !boss.Active)
                break;
            // Enemies coming low are shot first, then the boss.
            var target = NearestEnemyX(game, 1.5f) ?? boss?.Transform.Position.X ?? NearestEnemyX(game, game.PointRect.Y) ?? game.planeWars!.Transform.Position.X;
            target = Dodge(game, target);
            await SteerTo(player, game, target);
            if (!pictured && boss is not null && game.Score > 0 && CountBullets(game) >= 3)
            {
                pictured = true;
                await player.Picture("play");
            }
        }

        await Release(player, game);
        if (boss is null || boss.Active)
            throw new PlaythroughException("PlaneWars: no boss was shot down.");
        if (!pictured)
            await player.Picture("play");
        await player.Sees(game.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The place nearest to <paramref name="wanted"/> where nothing falling (bullets, low enemies)
    /// will reach the plane, with a clear way there from where the plane is; the least crowded
    /// place when there is none.
    /// </summary>
    private static float Dodge(PlaneWars_GameManager game, float wanted)
    {
        var plane = game.planeWars!.Transform.Position;
        var edge = game.PointRect.X - 0.6f;
        var best = plane.X;
        var bestCost = float.MaxValue;
        for (var i = 0; i <= 40; i++)
        {
            var x = -edge + (2 * edge * i / 40f);
            var cost = (Danger(game, plane, x, x, 3.4f) * 100) + (Danger(game, plane, MathF.Min(x, plane.X), MathF.Max(x, plane.X), 1.6f) * 100) + MathF.Abs(x - wanted);
            if (cost < bestCost)
                (best, bestCost) = (x, cost);
        }

        return best;
    }

    /// <summary>How many falling things within <paramref name="above"/> units over the plane would meet it anywhere from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static int Danger(PlaneWars_GameManager game, Vector3 plane, float from, float to, float above)
    {
        var n = 0;
        foreach (var o in game.BulletList)
        {
            if (o.Active && o.Name != PlaneWars_GameManager.PlayerBulletName && Meets(o.Transform.Position, 0.35f, plane, from, to, above))
                n++;
        }

        foreach (var list in EnemiesOf(game))
        {
            foreach (var o in list)
            {
                // An enemy high above is shot down on its way; only one close by is in the way.
                if (o.Active && Meets(o.Transform.Position, (o.GetComponent<PlaneWars_Enemy>()!.Width / 2) + 0.2f, plane, from, to, MathF.Min(above, 1.8f)))
                    n++;
            }
        }

        return n;
    }

    private static bool Meets(Vector3 p, float halfWidth, Vector3 plane, float from, float to, float above) =>
        p.Y > plane.Y - 0.8f && p.Y < plane.Y + above && p.X + halfWidth + 0.5f > from && p.X - halfWidth - 0.5f < to;

    private static string Hazards(PlaneWars_GameManager game)
    {
        var text = new System.Text.StringBuilder();
        foreach (var list in (List<SceneObject>[])[game.BulletList, game.Enemy1List, game.Enemy2List, game.Enemy3List])
        {
            foreach (var o in list)
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{o.Name} {o.Active} {o.Transform.Position}; ");
        }

        return text.ToString();
    }

    private static SceneObject? Lowest(PlaneWars_GameManager game)
    {
        SceneObject? lowest = null;
        var plane = game.planeWars!.Transform.Position;
        foreach (var o in game.BulletList)
        {
            if (o.Active && o.Name != PlaneWars_GameManager.PlayerBulletName && o.Transform.Position.Y > plane.Y
                && (lowest is null || o.Transform.Position.Y < lowest.Transform.Position.Y))
                lowest = o;
        }

        return lowest;
    }

    private static float? NearestEnemyX(PlaneWars_GameManager game, float below)
    {
        float? best = null;
        var lowest = float.MaxValue;
        foreach (var list in EnemiesOf(game))
        {
            foreach (var o in list)
            {
                var p = o.Transform.Position;
                if (o.Active && p.Y < below && p.Y > game.planeWars!.Transform.Position.Y + 2.2f && p.Y < lowest)
                    (lowest, best) = (p.Y, p.X);
            }
        }

        return best;
    }

    /// <summary>The three enemy lists, in one array kept for the run, so that steering each frame makes no garbage for the benchmark to count.</summary>
    private static List<SceneObject>[] EnemiesOf(PlaneWars_GameManager game)
    {
        EnemyLists[0] = game.Enemy1List;
        EnemyLists[1] = game.Enemy2List;
        EnemyLists[2] = game.Enemy3List;
        return EnemyLists;
    }

    private static SceneObject? Live(List<SceneObject> list)
    {
        foreach (var o in list)
        {
            if (o.Active)
                return o;
        }

        return null;
    }

    private static int CountBullets(PlaneWars_GameManager game)
    {
        var n = 0;
        foreach (var o in game.BulletList)
        {
            if (o.Active)
                n++;
        }

        return n;
    }

    private static Vector2 ScreenAt(PlaneWars_GameManager game, float x)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(x, game.planeWars!.Transform.Position.Y - 0.8f, 0));
        return new Vector2(s.X, s.Y);
    }

    private static async Task Hold(Player player, PlaneWars_GameManager game)
    {
        var at = ScreenAt(game, game.planeWars!.Transform.Position.X);
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, at));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, at));
        await player.Frames(1);
    }

    private static async Task SteerTo(Player player, PlaneWars_GameManager game, float x)
    {
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, ScreenAt(game, x)));
        await player.Frames(1);
    }

    private static async Task Release(Player player, PlaneWars_GameManager game)
    {
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, ScreenAt(game, game.planeWars!.Transform.Position.X)));
        await player.Frames(2);
    }
}
