using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Visoralumen.Engine.Input;

namespace Visoralumen.Desktop.Platform;

/// <summary>
/// Feeds the window's pointer, touch, key and focus events to the engine's input queue as they
/// arrive. Polling the mouse once a frame would miss a click shorter than a frame; an SDL event
/// watch sees every event. Coordinates become pixels with the origin at the lower-left corner.
/// </summary>
internal static unsafe class SdlInput
{
    private static Func<(int Width, int Height, int PointWidth, int PointHeight)>? size;
    private static bool installed;

    /// <summary>Starts watching; <paramref name="windowSize"/> gives the drawable size in pixels and the window's size in points.</summary>
    public static void Install(Func<(int Width, int Height, int PointWidth, int PointHeight)> windowSize)
    {
        size = windowSize;
        if (installed)
            return;
        Sdl.AddEventWatch(&OnEvent, 0);
        installed = true;
    }

    public static void Uninstall()
    {
        if (!installed)
            return;
        Sdl.DelEventWatch(&OnEvent, 0);
        installed = false;
    }

    /// <summary>Maps an SDL button (1 left, 2 middle, 3 right) to the engine's (0 left, 1 right, 2 middle).</summary>
    public static int MapButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => sdlButton - 1,
    };

    /// <summary>Turns window coordinates (points, origin top-left) into engine pixels (origin lower-left).</summary>
    public static Vector2 ToScreen(float x, float y, int width, int height, int pointWidth, int pointHeight)
    {
        var sx = pointWidth > 0 ? width / (float)pointWidth : 1f;
        var sy = pointHeight > 0 ? height / (float)pointHeight : 1f;
        return new Vector2((x + 0.5f) * sx, height - ((y + 0.5f) * sy));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        try
        {
            Handle((byte*)sdlEvent);
        }
        catch (Exception e)
        {
            // Nothing may unwind into SDL.
            Console.Error.WriteLine($"[error] input: {e.Message}");
        }

        return 1;
    }

    private static void Handle(byte* e)
    {
        var type = *(uint*)e;
        var (w, h, pw, ph) = size?.Invoke() ?? (1, 1, 1, 1);
        switch (type)
        {
            case Sdl.MouseMotion:
                if (*(uint*)(e + 12) == Sdl.TouchMouseId)
                    return;
                InputQueue.Push(new InputEvent(InputEventKind.PointerMove, ToScreen(*(int*)(e + 20), *(int*)(e + 24), w, h, pw, ph)));
                break;
            case Sdl.MouseButtonDown:
            case Sdl.MouseButtonUp:
                if (*(uint*)(e + 12) == Sdl.TouchMouseId)
                    return;
                var kind = type == Sdl.MouseButtonDown ? InputEventKind.PointerDown : InputEventKind.PointerUp;
                InputQueue.Push(new InputEvent(kind, ToScreen(*(int*)(e + 20), *(int*)(e + 24), w, h, pw, ph), Button: MapButton(e[16])));
                break;
            case Sdl.MouseWheel:
                if (*(uint*)(e + 12) == Sdl.TouchMouseId)
                    return;
                var steps = *(int*)(e + 20);
                if (*(uint*)(e + 24) == 1)
                    steps = -steps;
                InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: steps));
                break;
            case Sdl.FingerDown:
            case Sdl.FingerUp:
            case Sdl.FingerMotion:
                var finger = *(long*)(e + 16);
                // Touch coordinates are normalised to the window, top-left origin.
                var p = new Vector2(*(float*)(e + 24) * w, h - (*(float*)(e + 28) * h));
                var touch = type switch
                {
                    Sdl.FingerDown => InputEventKind.TouchDown,
                    Sdl.FingerUp => InputEventKind.TouchUp,
                    _ => InputEventKind.TouchMove,
                };
                InputQueue.Push(new InputEvent(touch, p, FingerId: finger));
                break;
            case Sdl.KeyDown:
            case Sdl.KeyUp:
                var key = KeyMap.FromSdl(*(int*)(e + 20));
                if (key != Key.None)
                    InputQueue.Push(new InputEvent(type == Sdl.KeyDown ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key));
                break;
            case Sdl.WindowEvent:
                if (e[12] == Sdl.WindowFocusLost)
                    InputQueue.Push(new InputEvent(InputEventKind.FocusLost));
                break;
        }
    }
}
