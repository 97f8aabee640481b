using System.Collections.Concurrent;
using System.Numerics;

namespace Visoralumen.Engine.Input;

/// <summary>
/// Collects window events between frames and turns them into each frame's input state.
/// A press and release that both arrive within one frame are spread over two frames, so a
/// click shorter than a frame is seen as pressed in one frame and released in the next.
/// </summary>
public static class InputQueue
{
    private static readonly ConcurrentQueue<InputEvent> Incoming = new();
    private static readonly List<InputEvent> Deferred = [];
    private static readonly List<InputEvent> Events = [];
    private static readonly HashSet<(InputEventKind, long)> PressedNow = [];

    /// <summary>Called by the host from any thread.</summary>
    public static void Push(InputEvent e) => Incoming.Enqueue(e);

    internal static void BeginFrame()
    {
        // Reused buffers: reading input allocates nothing in a steady frame.
        var events = Events;
        events.Clear();
        events.AddRange(Deferred);
        Deferred.Clear();
        while (Incoming.TryDequeue(out var e))
            events.Add(e);

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        var pressedNow = PressedNow;
        pressedNow.Clear();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var key = e.Kind switch
            {
                InputEventKind.PointerUp => (InputEventKind.PointerDown, (long)e.Button),
                InputEventKind.TouchUp => (InputEventKind.TouchDown, e.FingerId),
                InputEventKind.KeyUp => (InputEventKind.KeyDown, (long)e.Key),
                _ => (InputEventKind.FocusLost, -1L),
            };
            if (key.Item2 >= 0 && pressedNow.Contains(key))
            {
                // Keep the release, and everything after it, for the next frame.
                for (var j = i; j < events.Count; j++)
                    Deferred.Add(events[j]);
                break;
            }

            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    pressedNow.Add((InputEventKind.PointerDown, e.Button));
                    Pointer.MouseDown(e.Button, e.Position);
                    break;
                case InputEventKind.PointerUp:
                    Pointer.MouseUp(e.Button, e.Position);
                    break;
                case InputEventKind.PointerMove:
                    Pointer.MouseMove(e.Position);
                    break;
                case InputEventKind.Wheel:
                    Pointer.AddWheel(e.Wheel);
                    break;
                case InputEventKind.TouchDown:
                    pressedNow.Add((InputEventKind.TouchDown, e.FingerId));
                    Pointer.FingerDown(e.FingerId, e.Position);
                    break;
                case InputEventKind.TouchMove:
                    Pointer.FingerMove(e.FingerId, e.Position);
                    break;
                case InputEventKind.TouchUp:
                    Pointer.FingerUp(e.FingerId, e.Position);
                    break;
                case InputEventKind.KeyDown:
                    pressedNow.Add((InputEventKind.KeyDown, (long)e.Key));
                    Keyboard.KeyDown(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    Keyboard.KeyUp(e.Key);
                    break;
                case InputEventKind.Text:
                    Keyboard.AddText(e.Text ?? string.Empty);
                    break;
                case InputEventKind.FocusLost:
                    Pointer.ReleaseAll();
                    Keyboard.ReleaseAll();
                    break;
            }
        }

        Pointer.BuildTouches();
    }

    internal static void EndFrame()
    {
    }

    internal static void Reset()
    {
        Incoming.Clear();
        Deferred.Clear();
        Pointer.Reset();
        Keyboard.Reset();
    }

    /// <summary>Convenience for hosts and tests: a full click at a point, spread over frames by the queue.</summary>
    public static void Click(Vector2 position)
    {
        Push(new InputEvent(InputEventKind.PointerMove, position));
        Push(new InputEvent(InputEventKind.PointerDown, position));
        Push(new InputEvent(InputEventKind.PointerUp, position));
    }
}
