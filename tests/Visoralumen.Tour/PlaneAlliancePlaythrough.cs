using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Tour.Shell;
using Screen = Visoralumen.Engine.Platform.Screen;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the odd-one-out game as a child would: log in, open its card on the Train tab, pick the
/// planes, start on easy, tap the odd picture of two waves, tap a wrong one and see the result,
/// play again, go back to the menu and home.
/// </summary>
public sealed class PlaneAlliancePlaythrough : IPlaythrough
{
    public const string Phone = "13900007150";
    public const string CardName = "找不同";

    /// <summary>The score after the first two waves: 2 for four pictures, 3 for five.</summary>
    public const int TwoWaves = 5;

    public string Scene => PlaneAlliance_GameManager.SceneName;

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, Phone);
        await player.Press("训练");
        await player.Press("脱抑制");
        await player.Sees(CardName);
        await player.Seconds(0.3f);
        await PressCardStart(player);
        await player.Until(() => ShellScenes.IsLoaded(Scene), "the odd-one-out scene");

        await player.Sees("开始游戏");
        await player.Choose("图片", "飞机");
        await player.Seconds(0.3f);
        await player.Picture("start");
        await player.Press("开始游戏");
        await player.Sees("选择难度");
        await player.Press("简单");

        // The first wave of four: wait for the odd picture and tap it; the scene reloads for the next wave.
        var game = await player.WaitFor<PlaneAlliance_GameManager>();
        await TapInView(player, odd: true);
        await player.Until(() => Live<PlaneAlliance_GameManager>() is { } g && g != game && g.IsStartGame, "the second wave");
        await ShowsScore(player, 2);

        // The second wave of five: a picture with several of them in the air, then the odd one.
        await player.Until(() => InView() >= 3, "three pictures in view", seconds: 60);
        await player.Picture("play");
        game = Live<PlaneAlliance_GameManager>()!;
        await TapInView(player, odd: true);
        await player.Until(() => Live<PlaneAlliance_GameManager>() is { } g && g != game && g.IsStartGame, "the third wave");
        await ShowsScore(player, TwoWaves);

        // A wrong picture ends the game.
        await TapInView(player, odd: false);
        await player.Sees("本场得分：" + TwoWaves);
        await player.Sees("历史最佳：");
        await player.Seconds(0.4f);
        await player.Picture("result");

        // Playing again starts at once, from nothing, without the start panel.
        await player.Press("再玩一次");
        await player.Until(() => Live<PlaneAlliance_GameManager>() is { IsStartGame: true }, "the new game");
        await player.Seconds(0.5f);
        if (player.Shows("开始游戏"))
            throw new PlaythroughException("PlaneAlliance: playing again showed the start panel.");
        await ShowsScore(player, 0);

        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Press("主页");
        await player.Until(() => ShellScenes.IsLoaded("HomePage"), "the home page");
    }

    private static Task ShowsScore(Player player, int score) =>
        player.Until(() => Live<PlaneAlliance_GameManager>()?.TextScore is { } t && t.Content == score.ToString(System.Globalization.CultureInfo.InvariantCulture), $"the score {score}");

    private static T? Live<T>()
        where T : Component
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            if (scene.FindComponent<T>() is { IsActiveAndEnabled: true } c)
                return c;
        }

        return null;
    }

    /// <summary>Presses "开始" on this game's card of the Train tab.</summary>
    private static async Task PressCardStart(Player player)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && o.GetComponent<HomeGameItem>() is { Config.ChinaName: CardName } card)
                {
                    foreach (var b in card.Owner.GetComponentsInChildren<Button>())
                    {
                        if (b.Owner.GetComponentInChildren<Text>() is { Content: "开始" })
                        {
                            await player.ClickAt(Canvas.ScreenRect(b.Owner.RectTransform).Center);
                            return;
                        }
                    }
                }
            }
        }

        throw new PlaythroughException($"HomePage: no card \"{CardName}\" with a start button.");
    }

    /// <summary>How many pictures lie wholly inside the window.</summary>
    private static int InView()
    {
        var count = 0;
        if (Camera.Main is not { } camera)
            return 0;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.IsDestroying || o.GetComponent<PlaneAlliance_Item>() is not { IsActiveAndEnabled: true } item)
                    continue;
                var p = camera.WorldToScreenPoint(item.Transform.Position);
                if (p.X > 0 && p.X < Screen.Width && p.Y > Screen.Height * 0.1f && p.Y < Screen.Height * 0.85f)
                    count++;
            }
        }

        return count;
    }

    /// <summary>Waits for a picture of the kind asked for in the middle of the window, and taps it.</summary>
    private static async Task TapInView(Player player, bool odd)
    {
        for (var frame = 0; frame < Player.PatienceFrames * 6; frame++)
        {
            // The search is the playthrough's own work, which the benchmark leaves out of the game's figures.
            Vector2? found = null;
            HarnessMeter.Measure(() => (found = InViewPoint(odd)) is not null);
            if (found is { } point)
            {
                await player.ClickAt(point);
                return;
            }

            await player.Frames(1);
        }

        throw new PlaythroughException($"PlaneAlliance: no {(odd ? "odd" : "plain")} picture fell into the middle of the window.");
    }

    /// <summary>The screen point of a picture of that kind in the middle of the window, if one is there.</summary>
    private static Vector2? InViewPoint(bool odd)
    {
        if (Camera.Main is not { } camera)
            return null;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.IsDestroying || o.GetComponent<PlaneAlliance_Item>() is not { IsActiveAndEnabled: true } item || item.IsPlaneAlliance != odd)
                    continue;
                var p = camera.WorldToScreenPoint(item.Transform.Position);
                if (p.X > Screen.Width * 0.15f && p.X < Screen.Width * 0.85f && p.Y > Screen.Height * 0.25f && p.Y < Screen.Height * 0.7f)
                    return new Vector2(p.X, p.Y);
            }
        }

        return null;
    }
}
