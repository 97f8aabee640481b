using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.WindowCheck;

/// <summary>Clicks the square of the window check and sees it change colour.</summary>
public sealed class WindowCheckPlaythrough : IPlaythrough
{
    static WindowCheckPlaythrough() => TourSetup.Add(WindowCheckScene.Register);

    public string Scene => WindowCheckScene.Name;

    public async Task Run(Player player)
    {
        var board = SceneManager.ActiveScene?.FindComponent<TiledBoard>()
            ?? throw new InvalidOperationException("The window check has no board.");
        await player.Picture("start");

        // Two seconds of plain play give the benchmark frames to measure.
        await player.Seconds(2);
        await player.ClickAt(board.Square.Center);
        if (board.Clicks != 1)
            throw new InvalidOperationException($"The click on the square was seen {board.Clicks} times, not once.");

        // A click beside the square changes nothing.
        await player.ClickAt(board.Square.Min - new Vector2(10, 10));
        if (board.Clicks != 1)
            throw new InvalidOperationException("A click beside the square was counted.");
        await player.Picture("clicked");
    }
}
