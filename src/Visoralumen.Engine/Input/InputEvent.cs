using System.Numerics;

namespace Visoralumen.Engine.Input;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    KeyDown,
    KeyUp,
    Text,
    FocusLost,
}

/// <summary>A raw event from the window, in screen pixels with y up.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Button = 0, Key Key = Key.None, string? Text = null, float Wheel = 0f, long FingerId = 0);
