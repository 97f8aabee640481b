using System.Numerics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Screen = Visoralumen.Engine.Platform.Screen;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;

/// <summary>
/// Keeps the board and the bands the pieces are scattered into in view, below the top bar, at
/// any window shape, so every piece stays within reach. Life cycle: after every update it sets
/// its orthographic camera's size and height from the puzzle's board, cell size and the window.
/// </summary>
public sealed class JigsawCamera : Component
{
    public JigsawPuzzle? Puzzle;

    /// <summary>Reference units kept free at the top for the bar, and at the other edges.</summary>
    public float TopMargin = 170f;
    public float EdgeMargin = 16f;

    private Camera? camera;

    protected override void OnStart() => camera = GetComponent<Camera>();

    protected override void OnLateUpdate()
    {
        if (camera is null || Puzzle is null || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var board = Puzzle.Transform.LocalScale;
        var columns = Math.Max(1f, Puzzle.size.X);
        var rows = Math.Max(1f, Puzzle.size.Y);
        var cw = board.X / columns;
        var ch = board.Y / rows;
        var m = MathF.Min(0.25f * board.X, 0.25f * board.Y);

        // The farthest a scattered piece's middle can lie, plus half a piece and its knob.
        var halfWidth = (0.5f * board.X) + MathF.Max(m, cw) + (0.8f * cw);
        var halfHeight = (0.5f * board.Y) + MathF.Max(m, ch) + (0.8f * ch);

        var scale = MathF.Min(Screen.Width / 720f, Screen.Height / 1280f);
        var top = TopMargin * scale;
        var edge = EdgeMargin * scale;
        var h = (float)Screen.Height;
        var w = (float)Screen.Width;
        var free = Math.Max(1f, h - top - edge);
        var size = MathF.Max(halfHeight * h / free, halfWidth * h / Math.Max(1f, w - (2 * edge)));
        camera.OrthographicSize = size;

        // The middle of the free part of the window, below the bar, looks at the board's middle.
        var p = Puzzle.Transform.Position;
        var lift = (top - edge) / h * size;
        Transform.Position = new Vector3(p.X, p.Y + lift, Transform.Position.Z);
    }
}
