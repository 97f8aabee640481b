using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the sorting game as a child would, through the pointer alone: from the home page's
/// training tab it opens the game's card, taps the first colour on its way, steers a few balls
/// into their gate, lets one go the wrong way to lose, reads the result, plays again and goes home.
/// </summary>
public sealed class ClassifyPlaythrough : IPlaythrough
{
    public const string Phone = "13900002468";
    public const string Tap = "轻点转动";

    public string Scene => Classify_GameplayManager.SceneName;

    /// <summary>The best score the result showed, for a check after a restart.</summary>
    public static int LastBest { get; private set; }

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, Phone);
        await player.Press("训练");
        await player.Sees("颜色分类");

        // The card stands low in the list; scrolled up, its start button clears the bottom tabs.
        await player.Scroll("游戏列表", 300);
        var card = ShellScenes.Find<HomeGameItem>() is null ? null : FindCard("颜色分类");
        if (card is null)
            throw new PlaythroughException("Classify: the home page shows no card for the game.");
        var start = card.GetComponentsInChildren<Button>().First(b => b.GetComponentsInChildren<Text>().Any(t => t.Content == "开始"));
        await player.ScrollToShow(start.Owner);
        await player.ClickAt(Canvas.ScreenRect(start.RectTransform).Center);
        await player.Until(() => ShellScenes.IsLoaded(Scene), "the sorting game");

        await player.Sees("颜色分类");
        await player.Sees("开始游戏");
        await player.Seconds(0.8f);
        await player.Picture("start");
        await player.Press("开始游戏");

        // The first colour waits for its tap; then every ball of it belongs to the same gate.
        await player.Sees("新颜色！");
        var game = await player.WaitFor<Classify_ColorsGameplayManager>();
        await player.Seconds(0.4f);
        await player.Press(Tap);
        await player.Until(() => game.score!.Value >= 3, "three balls sorted", 30);
        await player.Until(() => Balls().Any(b => b.Transform.Position.Y is < 3.5f and > 1.5f), "a ball on its way", 10);
        await player.Picture("play");

        // Turn the arm the wrong way and keep it there: the next ball costs the only life.
        await player.Until(() => game.gatesSwitch!.currentOpenedGate == 0 && Balls().All(b => b.Transform.Position.Y < 0), "the arm over its gate", 10);
        await player.Press(Tap);
        await player.Until(() => game.State!.Value == Classify_GameplayState.Finished, "the lost ball", 20);
        await player.Sees("本场得分：");
        await player.Sees("历史最佳：");
        await player.Seconds(0.5f);
        await player.Picture("result");
        LastBest = Preferences.GetInt(Classify_GameOverUI.BestKey, 0);
        if (LastBest < 3)
            throw new PlaythroughException($"Classify: the best score {LastBest} was not kept.");

        await player.Press("再玩一次");
        await player.Sees("新颜色！");
        await player.Seconds(0.4f);
        if (player.Shows("开始游戏"))
            throw new PlaythroughException("Classify: playing again showed the start panel.");
        await player.Press(Tap);
        await player.Seconds(1f);
        await player.Press("主页");
        await player.Until(() => ShellScenes.IsLoaded("HomePage"), "the home page");
    }

    private static HomeGameItem? FindCard(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && o.GetComponent<HomeGameItem>() is { TextTitle.Content: var title } item && title == name)
                    return item;
            }
        }

        return null;
    }

    private static IEnumerable<Classify_ColorItem> Balls()
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && o.GetComponent<Classify_ColorItem>() is { } ball)
                    yield return ball;
            }
        }
    }
}
