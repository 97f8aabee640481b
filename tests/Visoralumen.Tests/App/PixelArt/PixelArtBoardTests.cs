/*
 * Plays the pixel-art scene on a stepped engine and checks the board's tiles, meshes, palette and
 * stored progress. Tests start with Open, which loads the scene and enters the library, and then
 * show a board either from a real card or, through OpenWith, from a tiny picture built out of
 * letters. Input goes through the queue and takes effect when the engine is stepped, so the
 * helpers push events and then step. Stored progress has to be written before a board opens if
 * that board is to read it.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.View.HotUpdate;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PixelArt;

/// <summary>The pixel-art board from its package: real cards, palette buttons and taps through the input queue on a stepped clock.</summary>
public sealed class PixelArtBoardTests : EngineTest
{
    private static readonly Color RedColor = new(1f, 0f, 0f, 1f);

    // A small picture, top row first: '.' clear, 'W' opaque white, 'h' half-transparent white,
    // 'r' red, 'R' the same red a little transparent, 'g' green, 'b' blue.
    private static readonly string[] Small = ["r.Wh", "bRr.", "gb.r", "rgbW"];

    private P_A_GameController game = null!;

    private P_A_Board Board => game.board!;

    [Fact]
    public void PixelsBecomeTilesNumberedByFirstAppearanceAndTheLowestNumberIsSelected()
    {
        OpenWith(Small);

        // Clear and opaque white make no tile; half-transparent white does.
        Assert.Equal(11, Board.Tiles.Count);
        // Board rows count from the bottom while the picture is written from the top, so (2, 3) is
        // the W in the first line and (3, 0) the W in the last.
        Assert.DoesNotContain(Board.Tiles, t => (t.x, t.y) is (2, 3) or (3, 0) or (1, 3));
        Assert.Contains(Board.Tiles, t => (t.x, t.y) == (3, 3));

        // Column by column from the left, bottom to top; a colour differing only in alpha is its own number.
        Assert.Equal(["r", "g", "b", "R", "h"], Board.Colors.Select(Name).ToArray());
        Assert.Equal(1, Board.Tiles[0].number);
        Assert.Equal(new Dictionary<int, int> { [1] = 4, [2] = 2, [3] = 3, [4] = 1, [5] = 1 }, Board.numTiles);
        Assert.Equal(1, P_A_GameState.selectedNumber);
        Assert.Equal([(0, 0), (0, 3), (2, 2), (3, 1)], Board.BeingHighlights.Select(t => (t.x, t.y)).Order().ToArray());
        // A tile takes four vertices in the meshes, so index * 4 is the first of its own.
        Assert.All(Board.BeingHighlights, t => Assert.NotEqual(0f, Board.HighlightMesh!.Colors[t.index * 4].A));
        Assert.Equal(5, game.board!.bottomButtons!.numButtons.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWrongTapTintsOnceAndPaintingItsOwnNumberLaterClearsTheTint(bool finger)
    {
        OpenWith(Small);
        var green = Board.Tiles.First(t => t.number == 2);

        // Number 1 is selected at the start, so tapping a tile of number 2 is a mistake. The tint
        // is the selected red at half opacity, not the tile's own green.
        Tap(green, finger);
        Assert.True(green.isErrored);
        Assert.False(green.isPainted);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), green.errorColor);
        Assert.Equal(green.errorColor, Board.ErrorMesh!.Colors[green.index * 4]);

        Tap(green, finger);
        // A second wrong tap adds no further entry, and the two green tiles still count as
        // unpainted.
        Assert.Single(Board.ErrorTiles);
        Assert.Equal(2, Board.numTiles[2]);

        Press("颜色2");
        Assert.Equal(2, P_A_GameState.selectedNumber);
        Tap(green, finger);
        Assert.True(green.isPainted);
        Assert.False(green.isErrored);
        Assert.Empty(Board.ErrorTiles);
        Assert.Equal(0f, Board.ErrorMesh.Colors[green.index * 4].A);
        Assert.Equal(green.color, Board.MainMesh!.Colors[green.index * 4]);
        Assert.Equal(0f, Board.CoverMesh!.Colors[green.index * 4].A);
    }

    [Fact]
    public void FinishingANumberTicksItsButtonAndSelectsTheLowestNumberLeft()
    {
        OpenWith(Small);
        Press("颜色2");
        // The list is copied first because painting takes tiles out of NotPaintedTiles during the
        // loop.
        foreach (var tile in Board.NotPaintedTiles.Where(t => t.number == 2).ToList())
            Tap(tile);

        var two = Board.bottomButtons!.numButtons[1];
        Assert.True(two.isComplete);
        Assert.False(two.button!.Interactable);
        Assert.True(two.checkedIcon!.Active);
        // A finished number is removed from the counts and not left at zero.
        Assert.False(Board.numTiles.ContainsKey(2));
        Assert.Equal(1, P_A_GameState.selectedNumber);
        Assert.Equal(new[] { 1, 3, 4, 5 }, Enumerable.Range(1, 5).Where(n => Board.numTiles.ContainsKey(n)));
        Assert.Equal([2], Board.GetCompletePainting());
    }

    [Fact]
    public void TheLastTileMarksThePictureCompleteClearsItsProgressAndOpensTheDialogLater()
    {
        OpenWith(Small);
        // Written after the board has opened, so it does not affect the tiles; it is there so that
        // its removal can be seen.
        Preferences.SetString(P_A_Board.ProgressPrefix + "test", new string('0', 11));
        PaintAll();

        Assert.True(Board.isGameComplete);
        Assert.Equal(P_A_Board.Complete, Preferences.GetString(P_A_Board.ItemStatusPrefix + "test"));
        Assert.False(Preferences.Has(P_A_Board.ProgressPrefix + "test"));
        // Input on the board stops at once, while the dialog comes after a short delay.
        Assert.False(Board.eventHandler!.Owner.Active);
        Assert.False(game.completeDialog!.Active);
        EngineHost.StepSeconds(0.35f);
        Assert.True(game.completeDialog.Active);
    }

    [Theory]
    [InlineData("10000000001", 2)]
    [InlineData("1x000000000", 2)]
    [InlineData("1111", 0)]
    [InlineData("111111111111", 0)]
    [InlineData(null, 0)]
    public void StoredProgressOfTheRightLengthStartsTilesPaintedAndAnyOtherIsIgnored(string? stored, int painted)
    {
        // The small picture has 11 tiles, so strings of 4 or 12 characters are ignored as a whole.
        // In one of the right length anything but '0' counts as painted, which is why the 'x' row
        // also gives two.
        if (stored is not null)
            Preferences.SetString(P_A_Board.ProgressPrefix + "test", stored);
        OpenWith(Small);

        Assert.Equal(painted, Board.PaintedTiles.Count);
        Assert.Equal(painted, Board.TileStatus.Count(s => s == 1));
        Assert.Equal(11, Board.TileStatus.Count);
        Assert.All(Board.PaintedTiles, t => Assert.Equal(0f, Board.CoverMesh!.Colors[t.index * 4].A));
    }

    [Fact]
    public void LeavingAnUnfinishedPictureStoresItsProgressAndTheCardShowsTheTickOnlyWhenComplete()
    {
        OpenWith(Small);
        var red = Board.NotPaintedTiles.Where(t => t.number == 1).Take(2).ToList();
        foreach (var t in red)
            Tap(t);
        Press("返回图库");

        var stored = Preferences.GetString(P_A_Board.ProgressPrefix + "test");
        Assert.Equal(11, stored.Length);
        // The position in the stored string is the tile's index, so the ones must stand at the two
        // tapped tiles.
        Assert.Equal(red.Select(t => t.index).Order(), Enumerable.Range(0, 11).Where(i => stored[i] == '1'));
        Assert.Empty(Board.Tiles);
        Assert.Empty(Board.bottomButtons!.numButtons);

        // The apple, finished, shows its tick on the card when the library shows again.
        var apple = game.Cards.First(c => c.itemName == "apple");
        Assert.False(apple.dui!.Active);
        Click(Canvas.ScreenRect(apple.RectTransform).Center);
        EngineHost.Step(3);
        PaintAll();
        // The button for another picture is in the completion dialog, which opens with a delay.
        EngineHost.StepSeconds(0.4f);
        Press("再画一幅");
        Assert.True(apple.dui.ActiveInHierarchy);
    }

    [Fact]
    public void AQuickDragPansThePictureWithTheFingerAndPaintsNothingAndLeavingTheSceneKeepsWhatWasPainted()
    {
        Open();
        OpenCard("balloon");
        var camera = Board.boardCam!;
        // A tile that is still to be painted, so that painting or tinting by mistake would show
        // up.
        var tile = Board.NotPaintedTiles[Board.NotPaintedTiles.Count / 2];
        var from = Board.ScreenOf(tile);
        var before = camera.Transform.Position;
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, from));
        EngineHost.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 12 pixels make 120 in all, enough to count as a drag and not a tap.
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from + new Vector2(12 * i, 0)));
            EngineHost.Step();
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, from + new Vector2(120, 0)));
        EngineHost.Step(2);

        // The picture followed the finger to the right, so the camera moved left; nothing was painted.
        Assert.True(camera.Transform.Position.X < before.X - 0.05f, $"camera at {camera.Transform.Position.X}, was {before.X}");
        Assert.Equal(before.Y, camera.Transform.Position.Y, 3);
        Assert.Empty(Board.PaintedTiles);
        Assert.Empty(Board.ErrorTiles);
        Assert.False(Board.mainCam!.dragging);

        // Painted tiles are kept when the scene goes (home, or a reload).
        var number = tile.number;
        // Numbers start at 1 and pages at 0. With 8 columns and 2 rows, number 16 is on page 0 and
        // number 17 on page 1. The palette has to be turned to that page before the button can be
        // clicked.
        var page = (number - 1) / (Board.Layout!.column * Board.Layout.row);
        for (var p = 0; p < page; p++)
            Press("下一页");
        EngineHost.StepSeconds(0.6f);
        Press("颜色" + number);
        // The drag moved the camera, so the tile's place on the screen is worked out again.
        Tap(Board.TileAtScreen(Board.ScreenOf(tile))!);
        Assert.Single(Board.PaintedTiles);
        // Loading the scene again ends the unfinished board, which must store its progress on the
        // way out.
        SceneManager.Load(P_A_GameController.SceneName);
        EngineHost.Step(2);
        var stored = Preferences.GetString(P_A_Board.ProgressPrefix + "balloon");
        // The balloon fills its 48 by 48 picture completely, so there is one character per pixel.
        Assert.Equal(48 * 48, stored.Length);
        Assert.Equal('1', stored[tile.index]);
        Assert.Equal(1, stored.Count(c => c == '1'));
    }

    [Fact]
    public void NumbersShowOnlyWhenZoomedInPastAFractionAndBelowTheMarkedSize()
    {
        Open();
        OpenCard("balloon");
        var zoom = Board.cameraZoomControl!;
        var max = Board.maxOrthographicSize;
        // The largest size must lie above the mark, or the cases on either side of it would not
        // test the size limit.
        Assert.True(max > 2.6f, $"the balloon frames at {max}");

        // (camera size, numbers shown)
        var cases = new (float Size, bool Shown)[] { (max, false), (max - (0.1f * (max - 0.8f)), false), (2.65f, false), (2.5f, true), (0.8f, true) };
        foreach (var (size, shown) in cases)
        {
            zoom.Zoom = size;
            EngineHost.Step(2);
            Assert.True(shown == Board.NumbersShown, $"size {size}");
            var tile = Board.NotPaintedTiles[0];
            Assert.Equal(shown ? 1f : 0f, Board.NumberMesh!.Colors[tile.index * 4].A);
            // The fraction is 0 at the full view and 1 at 0.8. If max were 3.8, a size of 2.3
            // would give -1.5 / -3 = 0.5, and the cover would be halfway from the tile's gray to
            // white.
            var fraction = Math.Clamp((size - max) / (0.8f - max), 0f, 1f);
            Assert.Equal(Color.Lerp(tile.gray, Color.White, fraction).G, Board.CoverMesh!.Colors[tile.index * 4].G, 3);
        }

        // The wheel zooms in; two fingers spreading far zoom in to the limit, closing far zoom out to it.
        zoom.Zoom = max;
        EngineHost.Step();
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: 2f));
        EngineHost.Step(2);
        Assert.True(Board.boardCam!.OrthographicSize < max);
        Pinch(spread: true);
        Assert.Equal(0.8f, Board.boardCam.OrthographicSize, 3);
        Pinch(spread: false);
        Assert.Equal(max, Board.boardCam.OrthographicSize, 3);
    }

    [Fact]
    public void ThePaletteLaysOutPagesOfButtonsAndDarkColoursTakeWhiteWritingAndAWhiteMarker()
    {
        // (canvas width, colours, cell width) -> (columns, rows, cell, pages)
        var cases = new (float Width, int Colours, float Cell, (int, int, float, int) Expected)[]
        {
            (700, 12, 70, (10, 2, 70, 1)),
            (700, 30, 70, (10, 2, 70, 2)),
            (300, 4, 70, (5, 1, 60, 1)),
            (720, 23, 90, (8, 2, 90, 2)),
            (720, 0, 90, (8, 0, 90, 0)),
        };
        foreach (var (width, colours, cell, expected) in cases)
        {
            var info = P_A_BottomInfo.For(width, colours, cell);
            Assert.Equal(expected, (info.column, info.row, info.cellSize, info.numGrids));
        }

        Open();
        OpenCard("balloon");
        var palette = Board.bottomButtons!;
        Assert.Equal(Board.Colors.Count, palette.numButtons.Count);
        Assert.Equal(2, palette.Info!.numGrids);
        var dark = palette.numButtons.First(b => P_A_NumberButton.Luminance(b.color) < 0.5f);
        var light = palette.numButtons.First(b => P_A_NumberButton.Luminance(b.color) >= 0.5f);
        Assert.Equal(Color.White, dark.numberText!.Color);
        Assert.Equal(new Color(0, 0, 0, 1), light.numberText!.Color);
        // The method takes a position from 0, while the buttons are numbered from 1.
        palette.SetSelectionPosition(dark.number - 1);
        Assert.Equal(palette.selectionWhiteColor, palette.selectionImage!.Color);
        palette.SetSelectionPosition(light.number - 1);
        Assert.Equal(palette.selectionBlackColor, palette.selectionImage.Color);

        // A selection outside the palette falls back to the first button.
        palette.SetSelectionPosition(99);
        Assert.Equal(1, P_A_GameState.selectedNumber);
    }

    [Fact]
    public void PagerPointsSpreadEvenlyAndAFlickPastTheFirstPageStaysOnIt()
    {
        var view = new SceneObject("View", rect: true);
        var scroll = view.AddComponent<ScrollRect>();
        var pager = view.AddComponent<P_A_SnapScrollRect>();
        pager.scroll = scroll;
        pager.SetPoints(3);
        // Page i of n stands at i / (n - 1). A single page gets the point 0, where that division
        // would have no result.
        Assert.Equal([0f, 0.5f, 1f], pager.points);
        pager.SetPage(0);

        // A positive speed flicks towards the previous page and a negative one towards the next.
        scroll.Velocity = new Vector2(300, 0);
        pager.OnEndDrag(null!);
        Assert.Equal(0, pager.index);
        scroll.Velocity = new Vector2(-300, 0);
        pager.OnEndDrag(null!);
        Assert.Equal(1, pager.index);
        // From page 1 the first call reaches the last page, and the second stays there.
        pager.NextPage();
        pager.NextPage();
        Assert.Equal((2, 1f), (pager.index, pager.target));

        pager.SetPoints(1);
        Assert.Equal([0f], pager.points);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOnTheBoardGoesToTheLibraryWithoutAskingToQuit(bool stackBeforeTheGame)
    {
        SetActiveRequest? stack = null;
        HotUpdateCtr? ctr = null;
        // Opening the game loads a scene, so a panel stack made before it must be kept across
        // loads. One made afterwards needs no such care. The board has to find the stack in both
        // orders.
        if (stackBeforeTheGame)
            (stack, ctr) = PanelStack(keep: true);
        Open();
        if (!stackBeforeTheGame)
            (stack, ctr) = PanelStack(keep: false);
        OpenCard("apple");
        // The open board puts its guard on the stack, and the first press of the key takes that
        // off in place of asking to quit.
        Assert.Contains(Board.backGuard!, stack!.objects);

        Back();
        Assert.True(game.canvasHome!.Active);
        Assert.False(Board.Owner.Active);
        Assert.False(ctr!.System!.QuitApp!.Active);
        Assert.Empty(stack.objects);

        // In the library the key asks to quit as before.
        Back();
        Assert.True(ctr.System.QuitApp.Active);
    }

    private static (SetActiveRequest, HotUpdateCtr) PanelStack(bool keep)
    {
        var root = new SceneObject("HotUpdateCtr");
        var ctr = root.AddComponent<HotUpdateCtr>();
        ctr.System = root.AddComponent<HotUpdateSystem>();
        ctr.System.QuitApp = new SceneObject("Quit") { Active = false };
        ctr.System.QuitApp.Transform.SetParent(root.Transform, keepWorld: false);
        var stack = root.AddComponent<SetActiveRequest>();
        if (keep)
            SceneObject.DontDestroyOnLoad(root);
        // One step lets the new components start before the stack is used.
        EngineHost.Step();
        return (stack, ctr);
    }

    /// <summary>
    /// Turns a board colour back into its letter. The order matters: opaque red comes before red of
    /// any other opacity, and white before green, because white also has a full green channel.
    /// </summary>
    private static string Name(Color c) => c switch
    {
        { R: 1f, G: 0f, B: 0f, A: 1f } => "r",
        { R: 1f, G: 0f, B: 0f } => "R",
        { R: 1f, G: 1f, B: 1f } => "h",
        { G: 1f } => "g",
        { B: 1f, R: 0f } => "b",
        _ => c.ToString(),
    };

    private static Texture Picture(string[] rows)
    {
        var size = rows.Length;
        var px = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
        {
            for (var x = 0; x < size; x++)
            {
                (byte r, byte g, byte b, byte a) p = rows[row][x] switch
                {
                    'W' => (255, 255, 255, 255),
                    'h' => (128, 128, 128, 128),
                    'r' => (255, 0, 0, 255),
                    'R' => (204, 0, 0, 204),
                    'g' => (0, 255, 0, 255),
                    'b' => (0, 0, 255, 255),
                    _ => (0, 0, 0, 0),
                };
                var i = ((row * size) + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = p;
            }
        }

        return new Texture(size, size, px) { Name = "test" };
    }

    private void Open()
    {
        TourSetup.Prepare();
        SceneManager.Load(P_A_GameController.SceneName);
        // The loaded scene becomes the active one during this step, so it cannot be searched
        // earlier.
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<P_A_GameController>()!;
        Assert.NotNull(game);
        Press("开始游戏");
    }

    private void OpenWith(string[] rows)
    {
        Open();
        // The picture and its name are what a card would otherwise choose; ShowBoard reads them,
        // so they are set first. The name "test" is also the ending of the preference keys used in
        // the tests.
        P_A_GameState.colorImage = new Sprite(Picture(rows)) { Name = "test" };
        P_A_GameState.libraryItemName = "test";
        game.ShowBoard();
        EngineHost.Step(2);
        Assert.NotEmpty(Board.Tiles);
        // Pictures passed in need a red pixel at the bottom left, where the numbering starts.
        Assert.Equal(RedColor, Board.Colors[0]);
    }

    private void OpenCard(string name)
    {
        var card = game.Cards.First(c => c.itemName == name);
        card.OnClick();
        EngineHost.Step(3);
        Assert.NotEmpty(Board.Tiles);
    }

    private void PaintAll()
    {
        // One pass paints the selected number, after which the game selects the lowest one left,
        // so a picture needs about one pass per colour. The limit of 70 ends the loop if the
        // selection ever gets stuck.
        for (var guard = 0; guard < 70 && !Board.isGameComplete; guard++)
        {
            var number = P_A_GameState.selectedNumber;
            foreach (var tile in Board.NotPaintedTiles.Where(t => t.number == number).ToList())
                Tap(tile);
        }

        Assert.True(Board.isGameComplete);
    }

    /// <summary>A click on the tile, or a finger's tap on a touch screen.</summary>
    private void Tap(P_A_Tile tile, bool finger = false)
    {
        var at = Board.ScreenOf(tile);
        if (finger)
        {
            InputQueue.Push(new InputEvent(InputEventKind.TouchDown, at, FingerId: 5));
            InputQueue.Push(new InputEvent(InputEventKind.TouchUp, at, FingerId: 5));
        }
        else
        {
            Click(at);
        }

        EngineHost.Step(2);
    }

    private void Pinch(bool spread)
    {
        var c = new Vector2(360, 640);
        // Half the distance between the fingers. Over 60 moves of 9.5 it changes by 570, from 20
        // to 590 when spreading and from 610 to 40 when closing, far enough to reach either zoom
        // limit.
        var d = new Vector2(0, spread ? 20 : 610);
        InputQueue.Push(new InputEvent(InputEventKind.TouchDown, c - d, FingerId: 1));
        InputQueue.Push(new InputEvent(InputEventKind.TouchDown, c + d, FingerId: 2));
        EngineHost.Step();
        for (var i = 1; i <= 60; i++)
        {
            var step = d + (new Vector2(0, spread ? 9.5f : -9.5f) * i);
            InputQueue.Push(new InputEvent(InputEventKind.TouchMove, c - step, FingerId: 1));
            InputQueue.Push(new InputEvent(InputEventKind.TouchMove, c + step, FingerId: 2));
            EngineHost.Step();
        }

        // The fingers lift where the last move left them, so the release adds no further zoom.
        var end = d + (new Vector2(0, spread ? 9.5f : -9.5f) * 60);
        InputQueue.Push(new InputEvent(InputEventKind.TouchUp, c - end, FingerId: 1));
        InputQueue.Push(new InputEvent(InputEventKind.TouchUp, c + end, FingerId: 2));
        EngineHost.Step(2);
    }

    private static void Click(Vector2 at) => InputQueue.Click(at);

    private static void Back()
    {
        InputQueue.Push(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
        InputQueue.Push(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        EngineHost.Step(3);
    }

    private static void Press(string name)
    {
        // Texts may share a button's name and destroyed controls can linger, so the search takes
        // an active, living object with a Selectable. It throws when there is none, which fails
        // the test at the missing button.
        var control = SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && !o.IsDestroying && o.Name == name && o.GetComponent<Selectable>() is not null);
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        // Gives animations started by the click time to run before the next check.
        EngineHost.StepSeconds(0.3f);
    }
}
