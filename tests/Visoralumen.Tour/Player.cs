using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>
/// Drives a playthrough through the pointer and the keyboard, waiting on the frame clock.
/// Every wait is counted in frames, so a run repeats exactly on the stepped clock.
/// </summary>
public sealed partial class Player(string scene, IPlayerHost host)
{
    public string Scene { get; } = scene;

    public IPlayerHost Host { get; } = host;

    /// <summary>Waits until that many whole frames of the engine loop have run.</summary>
    public Task Frames(int count = 1) => FrameDelay.Frames(count);

    /// <summary>Waits for game seconds at 60 frames a second.</summary>
    public Task Seconds(float seconds) => Frames(Math.Max(1, (int)MathF.Ceiling(seconds * 60f)));

    /// <summary>Waits for game seconds that the benchmark times: the scene's steady state, without what led there.</summary>
    public async Task Measure(float seconds)
    {
        Host.Measuring(true);
        try
        {
            await Seconds(seconds);
        }
        finally
        {
            Host.Measuring(false);
        }
    }

    /// <summary>Saves a picture of the current screen as <c>Scene-step.png</c> (in the window runners).</summary>
    public async Task Picture(string step)
    {
        await Frames(1);
        await Host.TakePicture(Scene, step);
    }

    /// <summary>A press and release at a screen point (pixels, origin lower-left), then two frames.</summary>
    public async Task ClickAt(Vector2 screen)
    {
        InputQueue.Click(screen);
        await Frames(2);
    }

    /// <summary>
    /// Presses at one point, moves to another over some frames, and releases, after holding still
    /// for <paramref name="holdFrames"/> frames (so a scroll view does not fling on).
    /// </summary>
    public async Task DragFromTo(Vector2 from, Vector2 to, int frames = 12, int holdFrames = 0)
    {
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, from));
        await Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / (float)frames)));
            await Frames(1);
        }

        if (holdFrames > 0)
            await Frames(holdFrames);
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, to));
        await Frames(2);
    }

    /// <summary>Types text as the system's input method would deliver it.</summary>
    public async Task Type(string text)
    {
        InputQueue.Push(new InputEvent(InputEventKind.Text, Text: text));
        await Frames(1);
    }

    public async Task PressKey(Key key)
    {
        InputQueue.Push(new InputEvent(InputEventKind.KeyDown, Key: key));
        InputQueue.Push(new InputEvent(InputEventKind.KeyUp, Key: key));
        await Frames(2);
    }
}
