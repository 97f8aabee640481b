/*
 * Checks the jigsaw end to end: piece naming and reuse, mesh choice, placing, joining, scoring and
 * replay. Open stores the choices, seeds the random numbers and loads the scene, then fills the
 * two fields that the cases and helpers share; Replay also waits until play has begun. Most cases
 * then move pieces with DragTo, which brings a piece to the front, turns world points into screen
 * points and steps the engine between input events. Input only takes effect when frames are
 * stepped, so assertions follow a Step. A case that reloads the scene has to fetch both fields
 * again.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Jigsaw;

/// <summary>
/// The jigsaw game from its package: presses and drags pushed through the input queue at the
/// screen points of the pieces, a stepped clock and seeded scattering. Where a case needs
/// pieces in a particular spot, the test lays them there first, as a child's earlier moves would.
/// </summary>
public sealed class JigsawGameTests : EngineTest
{
    /// <summary>
    /// Set by Open and null until then. Both fields point into the loaded scene, so after a reload
    /// they must be read again through Current, or the assertions would look at the previous
    /// scene's objects.
    /// </summary>
    private JigsawDemo game = null!;
    private DemoJigsawPuzzle puzzle = null!;

    public JigsawGameTests() => Graphics.BuildWithoutRenderer = true;

    public override void Dispose()
    {
        // The flag is static and outlives this test, so it is put back here before the base class
        // tears down the engine.
        Graphics.BuildWithoutRenderer = false;
        base.Dispose();
    }

    /// <summary>
    /// A name is the mesh name, a dash and an instance number: "11TL-1" is row 1, column 1, the
    /// top-left variant, first instance. The instance number keeps names unique when the digits
    /// repeat, which lets the name serve as the key for reuse.
    /// </summary>
    [Fact]
    public void PiecesAreNamedByShapeVariantAndRepeatAndARebuildReusesTheCachedOnes()
    {
        Replay(level: 0);
        Assert.Equal(["11TL-1", "12T-1", "13TR-1", "21BL-1", "22B-1", "23BR-1"], Names(puzzle.pieces));
        var first = puzzle.pieces.ToArray();

        // Six columns wrap the column digit back to 1, with the next instance number.
        puzzle.size = new Vector2(6, 4);
        StepUntilPlaying();
        Assert.Equal(["11TL-1", "12T-1", "13T-1", "14T-1", "15T-1", "11TR-2"], Names(puzzle.pieces.Take(6)));
        // Pieces are listed row by row, so with six columns the fourth and last row starts at
        // index 18.
        Assert.Equal(["41BL-1", "42B-1", "43B-1", "44B-1", "45B-1", "41BR-2"], Names(puzzle.pieces.Skip(18)));
        Assert.All(puzzle.pieces, p => Assert.StartsWith(Path.GetFileNameWithoutExtension(p.GetComponent<MeshFilter>()!.Mesh!.Name) + "-", p.Name, StringComparison.Ordinal));
        Assert.Same(first[0], puzzle.pieces[0]);
        // The lookup keeps pieces the current puzzle does not use. Of the first six, only 11TL-1
        // and 12T-1 occur again in the 6 by 4 puzzle, so the 24 pieces in play plus the 4 left
        // over (13TR-1, 21BL-1, 22B-1, 23BR-1) make 28.
        Assert.Equal(28, puzzle.piecesLookup.Count);

        // Back to the first size, and a restart: the very same objects, none made anew, scattered again.
        foreach (var rebuild in new Action[] { () => puzzle.size = new Vector2(3, 2), puzzle.Restart })
        {
            // Read before the rebuild, because the same object is scattered again and its old
            // position would be lost.
            var before = puzzle.pieces[0].Transform.Position;
            rebuild();
            StepUntilPlaying();
            Assert.Equal(first, puzzle.pieces);
            Assert.Equal(28, puzzle.piecesLookup.Count);
            Assert.All(puzzle.pieces, p => Assert.True(p.Active && p.Transform.Parent == puzzle.piecesContainer!.Transform));
            // Of the 28 known pieces 6 are in play, so 22 wait under the cache object.
            Assert.Equal(22, puzzle.pieceCache!.Transform.ChildCount);
            Assert.NotEqual(before, puzzle.pieces[0].Transform.Position);
        }
    }

    /// <summary>
    /// Mesh choice depends on the piece count, while the cache is keyed by name alone. A reused
    /// piece therefore has to have its mesh swapped in both directions, or it would keep the shape
    /// of the previous puzzle.
    /// </summary>
    [Fact]
    public void PuzzlesOfSmallPiecesTakeTheCoarseShapesAndAKeptPieceTakesBackTheFineOnes()
    {
        Replay(level: 0);
        var main = SceneObject.Find(JigsawMain.ObjectName)!.GetComponent<JigsawMain>()!;
        var first = puzzle.pieces[0];
        var fine = first.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Same(main.GetPiece("11", "TL")!.GetComponent<MeshFilter>()!.Mesh, fine);

        // 150 pieces and more: every piece has its coarse shape, with fewer triangles, and a
        // collider fitted to it; the kept piece is the same object.
        puzzle.size = new Vector2(15, 10);
        StepUntilPlaying();
        Assert.Same(first, puzzle.pieces[0]);
        foreach (var piece in puzzle.pieces)
        {
            // Splits the name back into the arguments of GetPiece: "11TL-1" gives "11" and "TL".
            // The variant is whatever stands between the two digits and the dash.
            var name = piece.Name[..2];
            var variant = piece.Name[2..piece.Name.IndexOf('-', StringComparison.Ordinal)];
            var mesh = piece.GetComponent<MeshFilter>()!.Mesh!;
            var fineMesh = main.GetPiece(name, variant)!.GetComponent<MeshFilter>()!.Mesh!;
            Assert.Same(main.GetPiece(name, variant, coarse: true)!.GetComponent<MeshFilter>()!.Mesh, mesh);
            Assert.True(mesh.Triangles.Length < fineMesh.Triangles.Length, $"{piece.Name} is not coarser");
            // Vector3.Max works on each axis by itself, so an axis on which the mesh is thinner
            // than 0.0001 is expected at 0.0001, and the others at the mesh's own size.
            Assert.Equal(Vector3.Max(mesh.Bounds.Size, new Vector3(1e-4f)), piece.GetComponent<BoxCollider>()!.Size);
        }

        puzzle.size = new Vector2(3, 2);
        StepUntilPlaying();
        Assert.Same(first, puzzle.pieces[0]);
        Assert.Same(fine, first.GetComponent<MeshFilter>()!.Mesh);
    }

    /// <summary>
    /// Probes both sides of the tolerance, at 11.3 and 12.7 percent, along an axis and diagonally.
    /// Every direction has length 1, such as (-0.6, 0.8), so the percentage is the true distance.
    /// </summary>
    [Fact]
    public void APieceIsPlacedOnlyWithinTheToleranceOfItsCellAndOtherwiseStaysWhereDropped()
    {
        Replay(level: 0);

        // (distance from the cell in percent of the cell's diagonal, direction, placed); the tolerance is 12.
        var cases = new (float Percent, Vector2 Direction, bool Placed)[]
        {
            (11.3f, new(1, 0), true),
            (12.7f, new(1, 0), false),
            (11.3f, new(-0.6f, 0.8f), true),
            (12.7f, new(0, -1), false),
            (0f, new(1, 0), true),
        };
        var diagonal = Diagonal();
        for (var i = 0; i < cases.Length; i++)
        {
            var (percent, direction, placed) = cases[i];
            // Each case uses a piece of its own, since a placed piece leaves the loose container
            // and could not be dragged again. Five cases leave the sixth piece untouched, so the
            // puzzle is never solved here.
            var piece = puzzle.pieces[i];
            var home = puzzle.PiecePosition(puzzle.piecePositions[piece.Name]);
            var target = home + (new Vector3(direction, 0) * diagonal * percent / 100f);
            DragTo(piece, target);
            Assert.Null(puzzle.activePiece);
            Assert.Equal(placed, piece.Transform.Parent == puzzle.puzzleContainer!.Transform);
            // A placed piece snaps exactly onto its cell, even from 11.3 percent away; a refused
            // one keeps the drop point. Only X and Y are compared, because ToFront has changed the
            // depth.
            var at = placed ? home : target;
            Assert.True(Vector2.Distance(Flat(at), Flat(piece.Transform.Position)) < 1e-3f, $"case {i}: the piece lies at {piece.Transform.Position}, not {at}");
        }

        Assert.Equal(3, puzzle.piecesPlaced);
        Assert.Equal(0, puzzle.puzzleProgress);
    }

    /// <summary>
    /// The score and the move count are separate: a wasted drop raises the moves but leaves the
    /// score at 6.
    /// </summary>
    [Fact]
    public void TheLastPieceSolvesThePuzzleOnceCountingEveryDrop()
    {
        Replay(level: 0);
        var miss = puzzle.pieces[0];
        // Dropped 40 percent of the diagonal above its cell, well past the tolerance of 12, so the
        // piece stays loose and SolveAll has to drag it again. That makes 1 + 6 = 7 moves.
        DragTo(miss, puzzle.PiecePosition(puzzle.piecePositions[miss.Name]) + new Vector3(0, 0.4f * Diagonal(), 0));
        SolveAll();

        Assert.Equal(2, puzzle.puzzleMode);
        Assert.Equal(7, puzzle.puzzleMoves);
        Assert.Equal("本场得分：6", game.txt_score!.Content);
        // The result panel opens with a delay: it is still closed when the last drop has been
        // handled and is open 1.1 seconds later.
        Assert.False(game.PaneleOver!.Active);
        EngineHost.StepSeconds(1.1f);
        Assert.True(game.PaneleOver.Active);

        // Nothing reports the end again: not later frames, not presses on the finished board.
        game.txt_score.Content = "unchanged";
        // The label and the stored best are overwritten with markers. A second report would write
        // the score text again and store 6, since 6 beats 0, so either marker would give it away.
        Preferences.SetInt(JigsawDemo.BestKey, 0);
        var board = Screen(puzzle.Transform.Position);
        for (var i = 0; i < 3; i++)
        {
            InputQueue.Click(board);
            EngineHost.Step(10);
        }

        Assert.Equal("unchanged", game.txt_score.Content);
        Assert.Equal(0, Preferences.GetInt(JigsawDemo.BestKey));
        Assert.Equal(7, puzzle.puzzleMoves);
    }

    /// <summary>
    /// Level 0 is worth 6 points. The rows cover no best yet, a best just below the score, and a
    /// higher best that has to survive.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(5, 6)]
    [InlineData(24, 24)]
    public void TheScoreIsTheLevelsAndOnlyAHigherOneReplacesTheBest(int storedBest, int bestAfter)
    {
        Preferences.SetInt(JigsawDemo.BestKey, storedBest);
        Replay(level: 0);
        SolveAll();
        EngineHost.StepSeconds(1.1f);
        Assert.Equal("本场得分：6", game.txt_score!.Content);
        Assert.Equal($"历史最佳：{bestAfter}", game.txt_history!.Content);
        Assert.Equal(bestAfter, Preferences.GetInt(JigsawDemo.BestKey));
    }

    /// <summary>
    /// Level 1 has 24 pieces and scores 24. Picture 2 and level 1 differ from the first entries, so
    /// a reload that lost the stored choices would show up as picture 0 with 6 pieces.
    /// </summary>
    [Fact]
    public void PlayAgainSkipsTheStartPanelAndBuildsTheStoredPictureAndLevel()
    {
        Open(level: 1, picture: 2, replay: false);
        Assert.True(game.PanelMain!.Active);
        Assert.Equal(0, puzzle.pieceCount);

        // The start button stores the choices; the result's "play again" reloads the scene with them.
        Press("开始游戏");
        StepUntilPlaying();
        SolveAll();
        EngineHost.StepSeconds(1.1f);
        Assert.Equal("本场得分：24", game.txt_score!.Content);
        Press("再玩一次");
        EngineHost.Step(2);
        // The reload made a new scene with its own game object, so both fields are fetched again
        // before anything is asserted.
        game = Current();
        puzzle = game.jigsawPuzzle!;
        StepUntilPlaying();
        Assert.False(game.PanelMain!.Active);
        Assert.True(game.PanelGame!.Active);
        Assert.Equal(24, puzzle.pieces.Count);
        // Placed pieces move into this container, so it being empty shows that the solved round
        // left nothing behind.
        Assert.Empty(puzzle.puzzleContainer!.Transform.Children);
        Assert.Same(game.TextureList[2], puzzle.image);
        Assert.Equal(24, game.score);
    }

    /// <summary>
    /// The rows try indexes far above, below zero, and 8, which is past the end for both lists.
    /// </summary>
    [Theory]
    [InlineData(99, 12)]
    [InlineData(-1, -3)]
    [InlineData(8, 8)]
    public void StoredPictureAndLevelOutOfRangeFallBackToTheFirst(int picture, int level)
    {
        Open(level, picture, replay: false);
        Assert.Equal((0, 0), (game.DropdownSkin!.Value, game.DropdownLevel!.Value));
        Press("开始游戏");
        StepUntilPlaying();
        Assert.Equal(6, puzzle.pieces.Count);
        Assert.Same(game.TextureList[0], puzzle.image);
        // Open wrote the bad values into these keys, so reading 0 from both shows that the start
        // button replaced them with the corrected choices.
        Assert.Equal((0, 0), (Preferences.GetInt(JigsawDemo.SkinKey), Preferences.GetInt(JigsawDemo.LevelKey)));
    }

    [Fact]
    public void ASecondFingerDoesNotTakeOverTheDragAndLiftingTheFirstDropsThePiece()
    {
        Replay(level: 0);
        var piece = puzzle.pieces[0];
        ToFront(piece);
        var start = piece.Transform.Position;
        var grab = Screen(Middle(piece));
        var shift = new Vector3(0.3f, 0.4f, 0);
        // The world shift expressed as a screen distance, so that moving the finger by it should
        // move the piece by exactly that shift.
        var step = Screen(start + shift) - Screen(start);

        InputQueue.Push(new InputEvent(InputEventKind.TouchDown, grab, FingerId: 7));
        EngineHost.Step();
        Assert.Same(piece, puzzle.activePiece);

        // The second finger lands on the empty board and moves; the piece follows the first alone.
        var other = Screen(puzzle.Transform.Position);
        // Both events go into the same frame, the second finger's press ahead of the first one's
        // move, so the drag has to tell them apart by finger id.
        InputQueue.Push(new InputEvent(InputEventKind.TouchDown, other, FingerId: 8));
        InputQueue.Push(new InputEvent(InputEventKind.TouchMove, grab + step, FingerId: 7));
        EngineHost.Step();
        InputQueue.Push(new InputEvent(InputEventKind.TouchMove, other + new Vector2(90, -60), FingerId: 8));
        EngineHost.Step();
        Assert.Same(piece, puzzle.activePiece);
        Assert.True(Vector2.Distance(Flat(start + shift), Flat(piece.Transform.Position)) < 1e-3f, $"the piece lies at {piece.Transform.Position}");

        InputQueue.Push(new InputEvent(InputEventKind.TouchUp, grab + step, FingerId: 7));
        EngineHost.Step();
        Assert.Null(puzzle.activePiece);
        Assert.Equal(1, puzzle.puzzleMoves);
        // Finger 8 is still down after the drop. Its move must not pick the piece up again or
        // carry it along.
        InputQueue.Push(new InputEvent(InputEventKind.TouchMove, other, FingerId: 8));
        EngineHost.Step(3);
        Assert.True(Vector2.Distance(Flat(start + shift), Flat(piece.Transform.Position)) < 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WherePiecesOverlapThePressPicksTheNearerOne(bool firstInFront)
    {
        Replay(level: 0);
        var (a, b) = (puzzle.pieces[0], puzzle.pieces[4]);
        // The order matters: b is raised last and ends up nearest, so the depths set below, which
        // are measured from b, lie in front of or level with the other pieces.
        ToFront(a);
        ToFront(b);
        // Both pieces go to the same spot, 1.2 cell widths left of the first cell, so only depth
        // can decide between them.
        var spot = puzzle.PiecePosition(new Vector2(1, 1)) + new Vector3(-1.2f * CellWidth(), 0, 0);
        var (front, back) = firstInFront ? (a, b) : (b, a);
        // A smaller Z is nearer to the camera. The next line reads b's Z again, so the gap is
        // 0.004 when a is in front and 0.002 when b is, as b has then already moved; front stays
        // nearer either way.
        front.Transform.Position = spot with { Z = b.Transform.Position.Z - 0.002f };
        back.Transform.Position = spot with { Z = b.Transform.Position.Z + 0.002f };
        EngineHost.Step();

        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Screen(Middle(front))));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, Screen(Middle(front))));
        EngineHost.Step();
        Assert.Same(front, puzzle.activePiece);
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, Screen(Middle(front))));
        EngineHost.Step(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressOnAButtonOrPanelDoesNotPickThePieceUnderIt(bool settingsOpen)
    {
        Replay(level: 0);
        var piece = puzzle.pieces[0];
        // Brought to the front so that the piece would be picked if the interface let the press
        // through; otherwise the case could pass merely because another piece covered it.
        ToFront(piece);
        var button = Live(o => o.Name == "设置" && o.GetComponent<Selectable>() is not null);
        var under = Canvas.ScreenRect(button.RectTransform).Center;
        if (settingsOpen)
        {
            Press("设置");
            // With the settings open, the press goes to the middle of the board, which the panel
            // now covers.
            under = Screen(puzzle.Transform.Position);
        }

        // The piece is laid with its middle under the press.
        piece.Transform.Position += World(under) - Middle(piece);
        EngineHost.Step();
        var before = piece.Transform.Position;

        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, under));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, under));
        EngineHost.Step();
        // The pointer is dragged up to 160 pixels away while held. A press that began on the
        // interface must not turn into a grab once it has moved off.
        for (var i = 1; i <= 4; i++)
        {
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, under + new Vector2(0, -40 * i)));
            EngineHost.Step();
            Assert.Null(puzzle.activePiece);
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, under + new Vector2(0, -160)));
        EngineHost.Step(2);
        Assert.Equal(before, piece.Transform.Position);
        Assert.Equal(0, puzzle.puzzleMoves);
    }

    [Fact]
    public void AJoinAwayFromTheBoardLooksPastAPlacedNeighbourToAFittingLooseOne()
    {
        Replay(level: 0);
        // The grid is indexed by column, then row, both starting at 1, as the cell coordinates
        // given to PiecePosition are.
        var (topLeft, topMiddle, bottomLeft) = (puzzle.neighborGrid[1, 1]!, puzzle.neighborGrid[2, 1]!, puzzle.neighborGrid[1, 2]!);
        DragTo(topMiddle, puzzle.PiecePosition(new Vector2(2, 1)));
        Assert.Equal(1, puzzle.piecesPlaced);

        // The top-left piece goes above its cell, nearer to its placed right-hand neighbour than to
        // the loose piece below it, which lies exactly where it fits.
        var home = puzzle.PiecePosition(new Vector2(1, 1));
        // Half a cell right and 0.6 of a cell up: for square cells about 0.78 of a width, or 55
        // percent of the diagonal, so the piece cannot be placed and only a join is left.
        var drop = home + new Vector3(0.5f * CellWidth(), 0.6f * CellHeight(), 0);
        ToFront(bottomLeft);
        // Shifted from the drop point by the distance between the two cells, so the pair fits
        // without any error once the top-left piece arrives.
        bottomLeft.Transform.Position = (drop + (puzzle.PiecePosition(new Vector2(1, 2)) - home)) with { Z = bottomLeft.Transform.Position.Z };
        EngineHost.Step();
        // Guards the premise: if the cells' proportions changed so that the loose piece were
        // nearer, the case would no longer test looking past the placed one.
        Assert.True(Vector3.Distance(drop, puzzle.PiecePosition(new Vector2(2, 1))) < Vector3.Distance(drop, bottomLeft.Transform.Position));

        DragTo(topLeft, drop);
        Assert.True(puzzle.connectedPieces.TryGetValue(topLeft, out var group), "the top-left piece joined nothing");
        // Each entry lists the other members of the group, not the piece itself, so a pair appears
        // as two entries pointing at each other.
        Assert.Equal([bottomLeft], group);
        Assert.Equal([topLeft], puzzle.connectedPieces[bottomLeft]);
        Assert.False(puzzle.connectedPieces.ContainsKey(topMiddle));
        Assert.Same(puzzle.puzzleContainer!.Transform, topMiddle.Transform.Parent);

        // Carrying the pair home places both; the placed neighbour never moved.
        DragTo(bottomLeft, puzzle.PiecePosition(new Vector2(1, 2)));
        Assert.Equal(3, puzzle.piecesPlaced);
        Assert.Empty(puzzle.connectedPieces);
        Assert.Equal(puzzle.PiecePosition(new Vector2(2, 1)), topMiddle.Transform.Position);
    }

    private static string[] Names(IEnumerable<SceneObject> pieces) => [.. pieces.Select(p => p.Name)];

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Drops the depth of the projected point, since input events carry only pixels.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static JigsawDemo Current() => SceneManager.ActiveScene!.FindComponent<JigsawDemo>()!;

    /// <summary>Clicks the live button named or labelled <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        // The name may be the object's own or the text of a label below it, so a button can be
        // found by its caption. A control that is not interactable is passed over.
        var control = Live(o => o.GetComponent<Selectable>() is { } s && s.IsInteractable()
            && (o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name)));
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
    }

    /// <summary>
    /// Skips hidden objects and those being destroyed, which may still be listed around a reload.
    /// First throws when nothing matches, so a missing control fails the test at once.
    /// </summary>
    private static SceneObject Live(Func<SceneObject, bool> match) =>
        SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && !o.IsDestroying && match(o));

    private void Open(int level, int picture, bool replay)
    {
        // The choices, the start mode and the seed are all set before the load, because the scene
        // reads them as it starts. isMain is static and keeps its value between tests, so it is
        // written every time.
        Preferences.SetInt(JigsawDemo.LevelKey, level);
        Preferences.SetInt(JigsawDemo.SkinKey, picture);
        JigsawDemo.isMain = !replay;
        TourSetup.Prepare();
        Rand.Seed(5);
        SceneManager.Load(JigsawDemo.SceneName);
        EngineHost.Step(3);
        game = Current();
        puzzle = game.jigsawPuzzle!;
    }

    private void Replay(int level)
    {
        Open(level, picture: 0, replay: true);
        StepUntilPlaying();
    }

    private void StepUntilPlaying()
    {
        // Two frames run before the mode is checked: after a resize or restart it could still read
        // 1 from the previous puzzle, and the wait would end too early.
        EngineHost.Step(2);
        for (var i = 0; i < 100 && puzzle.puzzleMode != 1; i++)
            EngineHost.Step();
        Assert.True(puzzle.puzzleMode == 1, "the puzzle did not start");

        // The start panel fades out before presses reach the board.
        EngineHost.StepSeconds(0.5f);
    }

    /// <summary>
    /// Divides the board's scale by the current column count, so the result changes with
    /// puzzle.size and must not be kept across a resize.
    /// </summary>
    private float CellWidth() => puzzle.Transform.LocalScale.X / puzzle.size.X;

    private float CellHeight() => puzzle.Transform.LocalScale.Y / puzzle.size.Y;

    private float Diagonal() => MathF.Sqrt((CellWidth() * CellWidth()) + (CellHeight() * CellHeight()));

    /// <summary>The middle of a piece's cell as it lies: its position is the cell's top-left corner.</summary>
    private Vector3 Middle(SceneObject piece) => piece.Transform.Position + new Vector3(0.5f * CellWidth(), -0.5f * CellHeight(), 0);

    /// <summary>The point on the board's plane under a screen point.</summary>
    private Vector3 World(Vector2 screen)
    {
        // Follows the ray to the depth of the first piece: from Z -10 with a direction Z of 0.5,
        // depth 0 is reached after 20 lengths. The camera must not look parallel to the board.
        var ray = Camera.Main!.ScreenPointToRay(screen);
        var z = puzzle.pieces[0].Transform.Position.Z;
        return ray.Origin + (ray.Direction * ((z - ray.Origin.Z) / ray.Direction.Z));
    }

    /// <summary>Lays a loose piece above every other, so a press on its middle reaches it.</summary>
    private void ToFront(SceneObject piece)
    {
        // The minimum includes the piece itself, so each call moves it at least 0.001 nearer, even
        // when it is in front already.
        var nearest = float.MaxValue;
        foreach (var p in puzzle.pieces)
            nearest = MathF.Min(nearest, p.Transform.Position.Z);
        piece.Transform.Position = piece.Transform.Position with { Z = nearest - 0.001f };
        EngineHost.Step();
    }

    /// <summary>Drags a loose piece by its middle with the mouse so that it ends at <paramref name="target"/>.</summary>
    private void DragTo(SceneObject piece, Vector3 target)
    {
        ToFront(piece);
        var from = Screen(Middle(piece));
        // The piece is held by its middle but aimed by its corner, so the pointer travels the same
        // screen distance as the corner, not to the target itself.
        var to = from + (Screen(target) - Screen(piece.Transform.Position));
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, from));
        EngineHost.Step();
        // Fails here if something else caught the press, rather than later with a puzzling
        // position.
        Assert.Same(piece, puzzle.activePiece);
        // Moves in quarters, one per frame, so the game sees a drag rather than a jump; the last
        // step lands on the end point.
        for (var i = 1; i <= 4; i++)
        {
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / 4f)));
            EngineHost.Step();
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, to));
        EngineHost.Step(2);
    }

    private void SolveAll()
    {
        // Works on a copy, so the loop holds even if the game changes the list on a drop. The
        // parent is checked anew each time, because a drop can place joined pieces too.
        foreach (var piece in puzzle.pieces.ToArray())
        {
            if (piece.Transform.Parent == puzzle.piecesContainer!.Transform)
                DragTo(piece, puzzle.PiecePosition(puzzle.piecePositions[piece.Name]));
        }
    }
}
