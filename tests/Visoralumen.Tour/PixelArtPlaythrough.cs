using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the pixel-art game as a child would: start, open the big balloon, zoom in with the wheel,
/// drag-paint a row, page the palette and pick a number there, leave with the back key (the
/// progress is kept); then paint the cherries to the end, number by number, tapping single tiles
/// and dragging over runs, see the completion dialog, find the tick on the cherries' card, and go
/// home.
/// </summary>
public sealed class PixelArtPlaythrough : IPlaythrough
{
    /// <summary>Frames a press is held before moving, so that moving paints instead of panning.</summary>
    private const int HoldFrames = 24;

    public string Scene => P_A_GameController.SceneName;

    public async Task Run(Player player)
    {
        await player.Sees("像素涂色");
        await player.Seconds(0.3f);
        await player.Picture("start");
        await player.Press("开始游戏");
        await player.Sees("选一幅画来涂色");
        await player.Seconds(0.3f);

        await player.Scroll("Library", 800);
        await player.Press("热气球");
        var board = await OnBoard(player);

        // Zoom in until the numbers show.
        for (var step = 0; step < 40 && !board.NumbersShown; step++)
        {
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Centre()));
            InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: 1f));
            await player.Frames(2);
        }

        if (!board.NumbersShown)
            throw new PlaythroughException("PixelArt: zooming in with the wheel did not show the numbers.");
        // The balloon has more colours than a page holds in a tall window: the next page has the higher numbers.
        var perPage = board.Layout!.column * board.Layout.row;
        var page = 0;
        if (board.Layout.numGrids > 1)
        {
            await player.Press("下一页");
            await player.Seconds(0.6f);
            page = 1;
        }

        var last = "颜色" + board.Colors.Count;
        await player.Press(last);
        if (P_A_GameState.selectedNumber != board.Colors.Count)
            throw new PlaythroughException($"PixelArt: pressing {last} selected number {P_A_GameState.selectedNumber}.");

        // Paint the number of the tile in the middle of the window, turning to its page first.
        var middle = board.NotPaintedTiles.MinBy(t => Vector2.Distance(board.ScreenOf(t), Centre())) ?? throw new PlaythroughException("PixelArt: the balloon has nothing left to paint.");
        for (; page > (middle.number - 1) / perPage; page--)
            await player.Press("上一页");
        await player.Seconds(0.6f);
        await player.Press("颜色" + middle.number);
        await PaintRuns(player, board, middle.number, maxRuns: 4, onlyVisible: true);
        await player.Seconds(0.3f);
        await player.Picture("play");
        var painted = board.PaintedTiles.Count;
        if (painted == 0)
            throw new PlaythroughException("PixelArt: nothing of the balloon was painted.");

        await player.Back();
        await player.Sees("热气球");
        var stored = Preferences.GetString(P_A_Board.ProgressPrefix + "balloon");
        if (stored.Length != 48 * 48 || stored.Count(static c => c != '0') != painted)
            throw new PlaythroughException($"PixelArt: leaving the balloon stored {stored.Count(static c => c != '0')} painted tiles of {stored.Length}, not {painted}.");
        if (player.Shows("退出"))
            throw new PlaythroughException("PixelArt: the back key on the board also asked to quit.");

        await player.Scroll("Library", -800);
        await player.Press("樱桃");
        board = await OnBoard(player);
        await PaintToTheEnd(player, board);
        await player.Sees("画好啦！");
        await player.Seconds(0.4f);
        await player.Picture("result");
        if (Preferences.GetString(P_A_Board.ItemStatusPrefix + "cherries") != P_A_Board.Complete)
            throw new PlaythroughException("PixelArt: the finished cherries were not marked complete.");
        if (Preferences.Has(P_A_Board.ProgressPrefix + "cherries"))
            throw new PlaythroughException("PixelArt: the finished cherries kept their progress.");

        await player.Press("再画一幅");
        await player.Sees("选一幅画来涂色");
        await player.Seconds(0.3f);
        var card = P_A_GameController.instance!.Cards.First(static c => c.itemName == "cherries");
        if (card.dui is not { ActiveInHierarchy: true })
            throw new PlaythroughException("PixelArt: the cherries' card shows no tick after they were finished.");
        await player.Press("主页");
    }

    private static Vector2 Centre() => new(Visoralumen.Engine.Platform.Screen.Width / 2f, Visoralumen.Engine.Platform.Screen.Height * 0.6f);

    private static async Task<P_A_Board> OnBoard(Player player)
    {
        await player.Sees("返回图库");
        await player.Until(() => P_A_Board.instance is { Tiles.Count: > 0, zoom: >= 0 }, "the board to show its picture", 5);
        await player.Seconds(0.3f);
        return P_A_Board.instance!;
    }

    /// <summary>Paints every number in turn: the first by single taps, the others by dragging over runs in a column.</summary>
    private static async Task PaintToTheEnd(Player player, P_A_Board board)
    {
        var first = true;
        for (var guard = 0; guard < 64 && !board.isGameComplete; guard++)
        {
            var number = P_A_GameState.selectedNumber;
            if (first)
            {
                foreach (var tile in board.NotPaintedTiles.Where(t => t.number == number).ToList())
                    await player.ClickAt(board.ScreenOf(tile));
                first = false;
            }
            else
            {
                await PaintRuns(player, board, number, maxRuns: int.MaxValue, onlyVisible: false);
            }

            await player.Frames(2);
            if (!board.isGameComplete && board.numTiles.ContainsKey(number))
                throw new PlaythroughException($"PixelArt: number {number} still has {board.numTiles[number]} tiles after painting them all.");
        }

        if (!board.isGameComplete)
            throw new PlaythroughException("PixelArt: the picture did not complete.");
    }

    /// <summary>Drags over each run of the number's tiles in a column (held first, so the drag paints); single tiles are tapped.</summary>
    private static async Task PaintRuns(Player player, P_A_Board board, int number, int maxRuns, bool onlyVisible)
    {
        var runs = 0;
        foreach (var run in Runs(board, number))
        {
            if (runs >= maxRuns)
                break;
            var from = board.ScreenOf(run[0]);
            var to = board.ScreenOf(run[^1]);
            if (onlyVisible && !(Visible(from) && Visible(to)))
                continue;
            runs++;
            if (run.Count == 1)
            {
                await player.ClickAt(from);
                continue;
            }

            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
            InputQueue.Push(new InputEvent(InputEventKind.PointerDown, from));
            await player.Frames(HoldFrames);
            for (var i = 1; i < run.Count; i++)
            {
                InputQueue.Push(new InputEvent(InputEventKind.PointerMove, board.ScreenOf(run[i])));
                await player.Frames(1);
            }

            InputQueue.Push(new InputEvent(InputEventKind.PointerUp, to));
            await player.Frames(2);
            if (run.Any(static t => !t.isPainted))
                throw new PlaythroughException($"PixelArt: dragging over {run.Count} tiles of number {number} left some unpainted.");
        }
    }

    private static bool Visible(Vector2 p) =>
        p.X > 20 && p.X < Visoralumen.Engine.Platform.Screen.Width - 20 && p.Y > Visoralumen.Engine.Platform.Screen.Height * 0.3f && p.Y < Visoralumen.Engine.Platform.Screen.Height * 0.85f;

    private static List<List<P_A_Tile>> Runs(P_A_Board board, int number)
    {
        var runs = new List<List<P_A_Tile>>();
        List<P_A_Tile>? run = null;
        foreach (var tile in board.Tiles)
        {
            var fits = !tile.isPainted && tile.number == number;
            if (fits && run is not null && run[^1].x == tile.x && run[^1].y == tile.y - 1)
            {
                run.Add(tile);
                continue;
            }

            if (run is not null)
                runs.Add(run);
            run = fits ? [tile] : null;
        }

        if (run is not null)
            runs.Add(run);
        return runs;
    }
}
