using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the text-line game as a child would: choose the idioms, put two idioms in order by
/// dragging cells onto each other, go back to the menu, choose the hardest equations, solve two,
/// and go home.
/// </summary>
public sealed class TextLinePlaythrough : IPlaythrough
{
    public string Scene => TL_GameManager.SceneName;

    public async Task Run(Player player)
    {
        var home = new HomeRecorder();
        StartupGuard.Launcher = home;

        await player.Sees("排字成句");
        await player.Choose("Dropdown_Word", "成语诗句");
        await player.Choose("Dropdown_Level", "简单");
        await player.Seconds(0.3f);
        await player.Picture("start");
        await player.Press("开始游戏");
        await player.Sees("第1关/总24关");

        // The start panel fades out before the cells take the pointer.
        await player.Seconds(0.3f);
        await player.Sees("解释：");
        await player.Sees("出处：");
        var game = await player.WaitFor<TL_GameManager>();

        await Solve(player, game, picture: "play");
        await player.Seconds(0.2f);
        await player.Picture("result");
        await player.Sees("第2关/总24关");
        await Solve(player, game, picture: null);
        await player.Sees("第3关/总24关");

        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Choose("Dropdown_Word", "算术等式");
        await player.Choose("Dropdown_Level", "困难");
        await player.Press("开始游戏");
        await player.Sees("第1关/无限关");
        await player.Sees("计算范围：百以内加减乘除。");
        game = await player.WaitFor<TL_GameManager>();
        await player.Seconds(0.3f);
        await Solve(player, game, picture: null);
        await player.Sees("第2关/无限关");
        await Solve(player, game, picture: "equation");
        await player.Sees("第3关/无限关");

        await player.Press("主页");
        if (home.Requested != "HomePage")
            throw new PlaythroughException($"TextLine: home asked for \"{home.Requested}\", not the home page.");
    }

    /// <summary>
    /// Drags cells onto each other until the row reads the entry, the way a child who knows the
    /// answer would: the first cell out of place goes onto a cell that holds its character. A row
    /// that already reads right is swapped twice, as it is only read after a swap.
    /// </summary>
    internal static async Task Solve(Player player, TL_GameManager game, string? picture)
    {
        var answer = game.Item?.name ?? throw new PlaythroughException("TextLine: no entry in play.");
        var row = game.GridObj!.Transform;
        for (var step = 0; step < 24; step++)
        {
            var cells = Cells(row);
            var shown = string.Concat(cells.Select(c => TL_GameManager.CellText(c)!.Content));
            if (shown == answer && step > 0)
                break;
            var i = Enumerable.Range(0, cells.Count).FirstOrDefault(k => shown[k] != answer[k], -1);
            var j = i < 0 ? 1 : Enumerable.Range(i + 1, cells.Count - i - 1).First(k => shown[k] == answer[i]);
            await DragOnto(player, cells[Math.Max(0, i)].GetChild(0), cells[j].GetChild(0), step == 0 ? picture : null);
        }

        await player.Frames(2);
        if (game.IsChange)
            throw new PlaythroughException($"TextLine: the row reads \"{answer}\" but the game did not move on.");
        await player.Seconds(0.1f);
    }

    /// <summary>Presses on one cell, carries it in an arc over the row onto the other and lets go; a picture is taken half way.</summary>
    internal static async Task DragOnto(Player player, Transform cell, Transform onto, string? picture)
    {
        var from = Canvas.ScreenRect((RectTransform)cell).Center;
        var to = Canvas.ScreenRect((RectTransform)onto).Center;
        const int steps = 12;
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, from));
        await player.Frames(1);
        var lift = ((RectTransform)cell).Rect.Height * (cell.Owner.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);
        for (var s = 1; s <= steps; s++)
        {
            var t = s / (float)steps;
            var arc = new Vector2(0, MathF.Sin(MathF.PI * t) * lift);
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, t) + arc));
            await player.Frames(1);
            if (s == steps / 2 && picture is not null)
                await player.Picture(picture);
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, to));
        await player.Frames(3);
    }

    /// <summary>Stands in for the scene launcher: notes which scene the game asked for on its way home.</summary>
    internal sealed class HomeRecorder : ISceneLauncher
    {
        public string? Requested { get; private set; }

        public bool IsAvailable => true;

        public void UpdatePackage(string sceneName, Action? action) => Requested = sceneName;
    }

    private static List<Transform> Cells(Transform row)
    {
        var cells = new List<Transform>();
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).Owner.ActiveInHierarchy)
                cells.Add(row.GetChild(i));
        }

        return cells;
    }
}
