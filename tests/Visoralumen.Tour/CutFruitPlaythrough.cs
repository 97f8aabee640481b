using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Screen = Visoralumen.Engine.Platform.Screen;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the fruit game as a child would: start, choose easy, swipe across fruit in the air,
/// pause and resume, let fruit fall until the game ends, play again, and go back to the menu.
/// </summary>
public sealed class CutFruitPlaythrough : IPlaythrough
{
    public string Scene => CutFruitUIManager.SceneName;

    public async Task Run(Player player)
    {
        await player.Sees("切水果");
        await player.Seconds(0.3f);
        await player.Picture("start");

        await player.Press("开始游戏");
        await player.Sees("选择难度");
        await player.Press("简单");
        await player.Sees("05:00");
        var game = await player.WaitFor<CutFruitUIManager>();

        // Cut some fruit; the picture is taken just after the first cut, with the blade still down.
        for (var cut = 0; cut < 12; cut++)
        {
            var fruit = await InView(player);
            await SwipeAcross(player, fruit, picture: cut == 0);

            // No fruit has fallen back before the first cut, so it shows the first point won.
            if (cut == 0)
                await player.Sees("11");
        }

        await player.Sees("04:");

        await player.Press("设置");
        await player.Sees("继续游戏");
        var time = game.TextGameTime!.Content;
        await player.Seconds(2f);
        if (game.TextGameTime.Content != time)
            throw new PlaythroughException($"CutFruit: the countdown ran on from {time} to {game.TextGameTime.Content} while paused.");
        await player.Press("继续游戏");

        // Every whole fruit that falls back costs a point; without cutting the score reaches 0.
        for (var second = 0; second < 60 && !player.Shows("本场得分：0"); second++)
            await player.Seconds(1f);
        await player.Sees("本场得分：0");
        await player.Sees("历史最佳：");
        await player.Seconds(0.4f);
        await player.Picture("result");

        await player.Press("再玩一次");
        await player.Sees("05:00");
        await player.Seconds(0.5f);
        if (player.Shows("开始游戏"))
            throw new PlaythroughException("CutFruit: playing again showed the start panel.");
        var fruitAgain = await InView(player);
        await SwipeAcross(player, fruitAgain, picture: false);

        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Press("光栅");
        await player.Seconds(0.3f);
        await player.Picture("front");
        await player.Press("主页");
    }

    /// <summary>Waits for a whole fruit high enough in the window to swipe across.</summary>
    private static async Task<CutFruitObjectKill> InView(Player player)
    {
        await player.WaitFor<CutFruitObjectKill>();
        for (var frame = 0; frame < Player.PatienceFrames * 4; frame++)
        {
            var camera = Camera.Main;
            foreach (var scene in SceneManager.LoadedScenes)
            {
                foreach (var o in scene.AllObjects())
                {
                    if (camera is null || o.GetComponent<CutFruitObjectKill>() is not { IsActiveAndEnabled: true, IsKilled: false } kill || o.IsDestroying)
                        continue;
                    var p = camera.WorldToScreenPoint(kill.Transform.Position);
                    if (p.X > Screen.Width * 0.2f && p.X < Screen.Width * 0.8f && p.Y > Screen.Height * 0.3f && p.Y < Screen.Height * 0.7f)
                        return kill;
                }
            }

            await player.Frames(1);
        }

        throw new PlaythroughException("CutFruit: no fruit flew into the middle of the window.");
    }

    /// <summary>A quick swipe through the fruit's place on screen, held for a moment at its end.</summary>
    private static async Task SwipeAcross(Player player, CutFruitObjectKill fruit, bool picture)
    {
        const int steps = 6;
        var camera = Camera.Main!;

        // Aim where the fruit will be when the blade is half way across.
        var velocity = fruit.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        var at = camera.WorldToScreenPoint(fruit.Transform.Position + (velocity * ((steps / 2f) + 1) / 60f));
        var centre = new Vector2(at.X, at.Y);
        // Swipe towards the middle of the window, so the blade stays in view after the cut.
        var reach = Screen.Width * (centre.X > Screen.Width / 2f ? -0.28f : 0.28f);
        var from = centre + new Vector2(-reach, -reach * 0.25f);
        var to = centre + new Vector2(reach, reach * 0.25f);
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, from));
        await player.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps)));
            await player.Frames(1);
        }

        if (picture)
        {
            // The blade goes on round while the halves fly apart and the juice splashes.
            for (var i = 1; i <= 16; i++)
            {
                var a = i * 0.2f;
                InputQueue.Push(new InputEvent(InputEventKind.PointerMove, to + (new Vector2(MathF.Sin(a) * reach, (1 - MathF.Cos(a)) * MathF.Abs(reach)) * 0.5f)));
                await player.Frames(1);
            }

            await player.Picture("play");
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, to));
        await player.Frames(2);
        if (!fruit.IsKilled)
            throw new PlaythroughException("CutFruit: a swipe across a fruit did not cut it.");
    }
}
