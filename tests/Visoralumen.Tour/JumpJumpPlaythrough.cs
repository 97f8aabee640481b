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
        await Hold(player, 100);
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
        await Hold(player, 100);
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
        var frames = aim.FramesFor(need);
        await Hold(player, frames, picture ? player : null);
        for (var f = 0; f < FlightFrames && !game.IsOver && !game.InputEnabled; f++)
            await player.Frames(1);
        if (game.IsOver)
        {
            var box = game.NextStage!.Transform;
            throw new PlaythroughException($"JumpJump: a jump of {frames} frames for {need:F3} units missed: the character came down at {game.Transform.Position}, the box's centre is {box.Position} and its size {box.LocalScale} (score {game.Score}).");
        }

        if (!game.InputEnabled)
            throw new PlaythroughException("JumpJump: a jump did not come down.");
        aim.Learn(frames, Vector3.Dot(game.Transform.Position - from, direction));
        await player.Frames(12);
    }

    /// <summary>Presses in the open middle of the window, holds for the frames and lets go.</summary>
    private static async Task Hold(Player player, int frames, Player? picture = null)
    {
        var at = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.42f);
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, at));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, at));
        for (var i = 0; i < frames; i++)
        {
            await player.Frames(1);
            if (picture is not null && i == frames / 2)
                await picture.Picture("play");
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, at));
        await player.Frames(1);
    }

    /// <summary>
    /// How long to hold for a distance: a held second gives 4 units a second sideways, and a jump of
    /// 5 up from the squashed box lasts a little over a second; each landing corrects the estimate
    /// by how far the last jumps of a like length really went.
    /// </summary>
    private sealed class Aim
    {
        private readonly List<(float Distance, float Ratio)> seen = [];

        public int FramesFor(float distance)
        {
            var gain = Gain(distance);
            var best = 1;
            for (var f = 1; f < 120; f++)
            {
                if (MathF.Abs((Predict(f) * gain) - distance) < MathF.Abs((Predict(best) * gain) - distance))
                    best = f;
            }

            return best;
        }

        public void Learn(int frames, float distance) => seen.Add((distance, distance / Predict(frames)));

        private static float Predict(int frames)
        {
            var t = frames / 60f;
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
