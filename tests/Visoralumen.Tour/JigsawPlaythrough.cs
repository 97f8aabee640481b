using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the jigsaw game as a child would: the first picture at six pieces, two neighbours
/// joined away from the board and carried in as one, every other piece dragged to its place,
/// the finished board checked against the picture, the result; then back to the menu, a few
/// pieces of the 384-piece puzzle moved, and home.
/// </summary>
public sealed class JigsawPlaythrough : IPlaythrough
{
    public string Scene => JigsawDemo.SceneName;

    public async Task Run(Player player)
    {
        await player.Sees("拼图");
        await player.Choose("图片", "海底世界");
        await player.Choose("难度", "6 块");
        await player.Seconds(0.3f);
        await player.Picture("start");

        await player.Press("开始游戏");
        var puzzle = await Started(player);
        if (puzzle.pieces.Count != 6)
            throw new PlaythroughException($"Jigsaw: the first level has {puzzle.pieces.Count} pieces, not 6.");
        CheckInView(puzzle);

        // Two neighbours of the top row joined where the first one lies, off the board.
        var a = puzzle.neighborGrid[1, 1]!;
        var b = puzzle.neighborGrid[2, 1]!;
        var offset = puzzle.PiecePosition(new Vector2(2, 1)) - puzzle.PiecePosition(new Vector2(1, 1));
        await Drag(player, puzzle, b, a.Transform.Position + offset + new Vector3(0.05f, -0.04f, 0), hold: true);
        if (!puzzle.connectedPieces.TryGetValue(a, out var group) || !group.Contains(b) || a.Transform.Parent != puzzle.piecesContainer!.Transform)
            throw new PlaythroughException("Jigsaw: two neighbours dropped side by side off the board did not join.");

        // Carrying one of them carries both into place.
        await Drag(player, puzzle, a, puzzle.PiecePosition(new Vector2(1, 1)));
        if (puzzle.piecesPlaced != 2)
            throw new PlaythroughException($"Jigsaw: placing a joined pair placed {puzzle.piecesPlaced} pieces.");

        foreach (var piece in puzzle.pieces.ToArray())
        {
            if (piece.Transform.Parent == puzzle.piecesContainer.Transform)
                await Drag(player, puzzle, piece, puzzle.PiecePosition(puzzle.piecePositions[piece.Name]));
        }

        if (puzzle.puzzleMode != 2)
            throw new PlaythroughException($"Jigsaw: with every piece dragged home the puzzle is in mode {puzzle.puzzleMode}.");
        await player.Frames(2);

        // Capturing and comparing the board is the playthrough's own work, not the game's.
        HarnessMeter.Measure(() =>
        {
            CheckBoard(puzzle);
            return true;
        });
        await player.Sees("本场得分：6");
        await player.Sees("历史最佳：6");
        await player.Seconds(0.4f);
        await player.Picture("result");

        // The biggest puzzle: every piece in reach, a few moved about.
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Choose("难度", "384 块");
        await player.Press("开始游戏");
        puzzle = await Started(player);
        if (puzzle.pieces.Count != 384)
            throw new PlaythroughException($"Jigsaw: the last level has {puzzle.pieces.Count} pieces, not 384.");
        CheckInView(puzzle);
        for (var i = 0; i < 4; i++)
        {
            var piece = puzzle.neighborGrid[1 + (i * 7), 1 + (i * 5)]!;
            await Drag(player, puzzle, piece, puzzle.PiecePosition(puzzle.piecePositions[piece.Name]));
            if (piece.Transform.Parent != puzzle.puzzleContainer!.Transform)
                throw new PlaythroughException($"Jigsaw: {piece.Name} dragged home was not placed.");
            if (i == 1)
                await player.Picture("play");
        }
        await player.Press("主页");
    }

    private static async Task<DemoJigsawPuzzle> Started(Player player)
    {
        await player.Frames(2);
        var puzzle = await player.WaitFor<DemoJigsawPuzzle>();
        for (var frame = 0; frame < Player.PatienceFrames && puzzle.puzzleMode != 1; frame++)
            await player.Frames(1);
        if (puzzle.puzzleMode != 1)
            throw new PlaythroughException("Jigsaw: the puzzle did not start.");
        await player.Seconds(0.5f);
        return puzzle;
    }

    /// <summary>Every scattered piece lies wholly inside the window.</summary>
    private static void CheckInView(JigsawPuzzle puzzle)
    {
        var camera = Camera.Main!;
        foreach (var piece in puzzle.pieces)
        {
            var bounds = piece.GetComponent<MeshRenderer>()!.WorldBounds;
            var low = camera.WorldToScreenPoint(bounds.Min);
            var high = camera.WorldToScreenPoint(bounds.Max);
            if (MathF.Min(low.X, high.X) < 0 || MathF.Max(low.X, high.X) > Screen.Width || MathF.Min(low.Y, high.Y) < 0 || MathF.Max(low.Y, high.Y) > Screen.Height)
                throw new PlaythroughException($"Jigsaw: {piece.Name} lies outside the window ({low.X:0}, {low.Y:0}) to ({high.X:0}, {high.Y:0}).");
        }
    }

    /// <summary>Presses on a part of the piece where it lies on top, and drags it so it ends at <paramref name="target"/>.</summary>
    private static async Task Drag(Player player, JigsawPuzzle puzzle, SceneObject piece, Vector3 target, bool hold = false, int depth = 0)
    {
        var camera = Camera.Main!;

        // A piece lying wholly under another is reached as a child would: the one on top goes home first.
        while (GrabPoint(puzzle, piece, out var cover) is null)
        {
            if (cover is null || depth > 8)
                throw new PlaythroughException($"Jigsaw: {piece.Name} is covered everywhere by other pieces.");
            await Drag(player, puzzle, cover, puzzle.PiecePosition(puzzle.piecePositions[cover.Name]), depth: depth + 1);
        }

        var from = GrabPoint(puzzle, piece, out _)!.Value;
        var shift = camera.WorldToScreenPoint(target) - camera.WorldToScreenPoint(piece.Transform.Position);
        await player.DragFromTo(from, from + new Vector2(shift.X, shift.Y), frames: hold ? 16 : 10, holdFrames: 2);
        await player.Frames(1);
    }

    /// <summary>A screen point where the piece is the front-most loose piece, or null and the piece on top of its middle.</summary>
    private static Vector2? GrabPoint(JigsawPuzzle puzzle, SceneObject piece, out SceneObject? cover)
    {
        cover = null;
        var camera = Camera.Main!;
        var cell = new Vector2(puzzle.Transform.LocalScale.X / puzzle.size.X, puzzle.Transform.LocalScale.Y / puzzle.size.Y);
        var hits = new List<RaycastHit>();
        float[] steps = [0.5f, 0.35f, 0.65f, 0.2f, 0.8f];
        foreach (var sx in steps)
        {
            foreach (var sy in steps)
            {
                var world = piece.Transform.Position + new Vector3(sx * cell.X, -sy * cell.Y, 0);
                var screen = camera.WorldToScreenPoint(world);
                var at = new Vector2(screen.X, screen.Y);
                Physics.RaycastAll(camera.ScreenPointToRay(at), hits, 100f, 1 << 31);
                SceneObject? front = null;
                foreach (var hit in hits)
                {
                    var o = hit.Collider.Owner;
                    if (o.Transform.Parent == puzzle.piecesContainer!.Transform && (front is null || o.Transform.Position.Z < front.Transform.Position.Z))
                        front = o;
                }

                if (front == piece)
                    return at;
                cover ??= front;
            }
        }

        return null;
    }

    /// <summary>
    /// The finished board shows the picture: every piece sits in its cell showing its own part of
    /// the picture, and in a window the captured frame matches the picture inside the cells.
    /// </summary>
    private static void CheckBoard(DemoJigsawPuzzle puzzle)
    {
        foreach (var piece in puzzle.pieces)
        {
            var cell = puzzle.piecePositions[piece.Name];
            var look = piece.GetComponent<MeshRenderer>()!.SharedMaterial!;
            var expected = new Vector2((cell.X - 1) / puzzle.size.X, (cell.Y - 1) / puzzle.size.Y);
            if (piece.Transform.Parent != puzzle.puzzleContainer!.Transform || Vector3.Distance(piece.Transform.Position, puzzle.PiecePosition(cell)) > 1e-4f
                || look.MainTexture != puzzle.image || Vector2.Distance(look.TextureOffset, expected) > 1e-5f || look.Color.R < 0.99f)
                throw new PlaythroughException($"Jigsaw: {piece.Name} is not showing its part of the picture in its place.");
        }

        var path = Path.Combine(Path.GetTempPath(), $"jigsaw-board-{Environment.ProcessId}.png");
        if (!Services.Capture.SavePng(path))
            return;
        try
        {
            var frame = Texture.Load(path);
            var picture = puzzle.image!;
            var camera = Camera.Main!;
            var board = puzzle.Transform.LocalScale;
            double error = 0;
            var samples = 0;
            for (var y = 1; y <= (int)puzzle.size.Y; y++)
            {
                for (var x = 1; x <= (int)puzzle.size.X; x++)
                {
                    for (var k = 0; k < 16; k++)
                    {
                        // Inside the cell, clear of the cut lines and the knobs that reach in.
                        var u = (x - 1 + 0.38f + (0.08f * (k % 4))) / puzzle.size.X;
                        var v = (y - 1 + 0.38f + (0.08f * (k / 4))) / puzzle.size.Y;
                        var world = puzzle.Transform.Position + new Vector3((u - 0.5f) * board.X, (0.5f - v) * board.Y, 0);
                        var s = camera.WorldToScreenPoint(world);
                        var shown = Pixel(frame, (int)s.X, frame.Height - 1 - (int)s.Y);
                        var wanted = Pixel(picture, (int)(u * picture.Width), (int)(v * picture.Height));
                        error += (Math.Abs(shown.R - wanted.R) + Math.Abs(shown.G - wanted.G) + Math.Abs(shown.B - wanted.B)) / 3.0;
                        samples++;
                    }
                }
            }

            if (error / samples > 24)
                throw new PlaythroughException($"Jigsaw: the finished board differs from the picture by {error / samples:0.0} levels on average.");
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static (int R, int G, int B) Pixel(Texture t, int x, int y)
    {
        x = Math.Clamp(x, 0, t.Width - 1);
        y = Math.Clamp(y, 0, t.Height - 1);
        var i = ((y * t.Width) + x) * 4;
        var p = t.Pixels;
        return (p[i], p[i + 1], p[i + 2]);
    }
}
