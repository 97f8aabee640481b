using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Input;
using Visoralumen.Tour.Shell;
using Screen = Visoralumen.Engine.Platform.Screen;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the box game as a child would: opens its card on the home page's training tab, starts,
/// and lands twenty jumps in a row by holding the pointer down for as long as each box's distance
/// needs, aiming at each box's centre for the double points; then holds far too long and misses.
/// It sees the result, plays again at once and goes home. <see cref="BestScore"/> keeps the best
/// the result showed, for a check after a restart.
/// </summary>
public sealed class JumpJumpPlaythrough : IPlaythrough
{
    public const string Phone = "13900004321";
    public const int Landings = 20;

    /// <summary>Frames a jump may take from the release to the landing.</summary>
    private const int FlightFrames = 240;

    public string Scene => JumpJumpPlayer.SceneName;

    /// <summary>The score of the round, as the result panel showed it.</summary>
    public int BestScore { get; private set; }

    /// <summary>How many of the landings doubled the reward.</summary>
    public int CentreLandings { get; private set; }

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, Phone);
        await player.Press("训练");
        await player.Press("立体视觉");
        await player.Sees("跳箱子");
        await player.Press("开始");
        await player.Until(() => ShellScenes.IsLoaded(Scene), "the box game");
        if (GameStatic.GameSceneConfig?.SceneName != Scene)
            throw new PlaythroughException("JumpJump: the card did not become the chosen game.");

        await player.Sees("跳箱子");
        await player.Seconds(0.4f);
        await player.Picture("start");
        await player.Press("开始游戏");
        var game = await player.WaitFor<JumpJumpPlayer>();
        await player.Until(() => game.IsGame, "the start of play", 5);

        var aim = new Aim();
        for (var jump = 0; jump < Landings; jump++)
        {
            var before = game.Score;
            await Jump(player, game, aim, picture: jump == 2);
            if (game.IsOver)
                throw new PlaythroughException($"JumpJump: jump {jump + 1} of {Landings} missed (score {game.Score}).");
            if (game.Score == before)
                throw new PlaythroughException($"JumpJump: jump {jump + 1} landed without a score.");
            if (game.LastReward > 1)
                CentreLandings++;
            await player.Sees(game.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (CentreLandings < 3)
            throw new PlaythroughException($"JumpJump: only {CentreLandings} of {Landings} landings hit a centre.");

        // Far too long a hold flies over the next box and onto the ground.
        await HoldFor(player, game, 1.6f, null);
        await player.Until(() => game.IsOver, "the miss", 6);
        BestScore = game.Score;
        await player.Sees("本次得分：" + BestScore);
        await player.Sees("历史最佳：" + BestScore);
        await player.Seconds(0.5f);
        await player.Picture("result");

        await player.Press("再玩一次");
        game = await player.WaitFor<JumpJumpPlayer>();
        await player.Until(() => game.IsGame, "play again at once", 5);
        if (player.Shows("开始游戏"))
            throw new PlaythroughException("JumpJump: playing again showed the start panel.");
        await player.Press("主页");
        await player.Until(() => ShellScenes.IsLoaded("HomePage"), "the way home");
    }

    /// <summary>Holds long enough to miss the next box, and waits for the end.</summary>
    public static async Task Miss(Player player, JumpJumpPlayer game)
    {
        await player.Until(() => game.IsGame && game.InputEnabled, "play", 5);
        await HoldFor(player, game, 1.6f, null);
        await player.Until(() => game.IsOver, "the miss", 6);
    }

    /// <summary>One jump at the next box's centre; waits for the landing and for the character to come to rest.</summary>
    private static async Task Jump(Player player, JumpJumpPlayer game, Aim aim, bool picture)
    {
        await player.Until(() => game.InputEnabled, "input after a landing", 3);
        var from = game.Transform.Position;
        var direction = game.Direction;
        var target = game.NextStage!.Transform.Position;
        var need = Vector3.Dot(target - from, direction);
        var seconds = aim.SecondsFor(need);
        var held = await HoldFor(player, game, seconds, picture ? player : null);
        for (var f = 0; f < FlightFrames && !game.IsOver && !game.InputEnabled; f++)
            await player.Frames(1);
        if (game.IsOver)
        {
            var box = game.NextStage!.Transform;
            throw new PlaythroughException($"JumpJump: a jump held {held:F3} s for {need:F3} units missed: the character came down at {game.Transform.Position}, the box's centre is {box.Position} and its size {box.LocalScale} (score {game.Score}).");
        }

        if (!game.InputEnabled)
            throw new PlaythroughException("JumpJump: a jump did not come down.");
        aim.Learn(held, Vector3.Dot(game.Transform.Position - from, direction));
        await player.Frames(12);
    }

    /// <summary>
    /// Presses in the open middle of the window and lets go once the charge shown on screen stands for
    /// <paramref name="seconds"/> of holding, as a child watching the charge would; the window's frames
    /// vary in length, so a count of frames would not do. Returns the seconds the charge really held.
    /// </summary>
    private static async Task<float> HoldFor(Player player, JumpJumpPlayer game, float seconds, Player? picture)
    {
        var at = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.42f);
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, at));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, at));
        var held = 0f;
        var pictured = picture is null;
        for (var frame = 0; frame < 600 && held < seconds; frame++)
        {
            await player.Frames(1);
            held = Math.Max(held, Charge(game));
            if (!pictured && held >= seconds / 2)
            {
                pictured = true;
                await picture!.Picture("play");
            }
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, at));
        await player.Frames(1);
        return Math.Max(held, Charge(game));
    }

    /// <summary>The held seconds that the charge label shows (charge strength over the strength per second).</summary>
    private static float Charge(JumpJumpPlayer game) =>
        float.TryParse(game.TextGameTanLi?.Content, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var shown) ? shown / game.Factor : 0f;

    /// <summary>
    /// How long to hold for a distance: a held second gives 4 units a second sideways, and a jump of
    /// 5 up from the squashed box lasts a little over a second; each landing corrects the estimate
    /// by how far the last jumps of a like length really went.
    /// </summary>
    private sealed class Aim
    {
        private readonly List<(float Distance, float Ratio)> seen = [];

        public float SecondsFor(float distance)
        {
            var gain = Gain(distance);
            var best = 0.005f;
            for (var t = 0.005f; t < 2f; t += 0.005f)
            {
                if (MathF.Abs((Predict(t) * gain) - distance) < MathF.Abs((Predict(best) * gain) - distance))
                    best = t;
            }

            return best;
        }

        public void Learn(float seconds, float distance) => seen.Add((distance, distance / Predict(seconds)));

        private static float Predict(float t)
        {
            var sink = 0.225f * MathF.Min(t, 1.33f);
            var flight = (5f + MathF.Sqrt(25f + (2f * 9.81f * sink))) / 9.81f;
            return 4f * t * flight;
        }

        private float Gain(float distance)
        {
            // The three jumps nearest in length, as the estimate's error changes slowly with it.
            var (sum, weight) = (0f, 0f);
            foreach (var (d, ratio) in seen)
            {
                var w = 1f / (0.05f + MathF.Abs(d - distance));
                sum += ratio * w;
                weight += w;
            }

            return weight > 0 ? sum / weight : 1f;
        }
    }
}
