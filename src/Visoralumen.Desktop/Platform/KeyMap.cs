/*
 * Translates the keycode SdlInput reads from a key event through a single switch; SdlInput queues
 * nothing when the result is None.
 */
using Visoralumen.Engine.Input;

namespace Visoralumen.Desktop.Platform;

/// <summary>Maps SDL key codes to the engine's keys; keys the app does not use map to none.</summary>
internal static class KeyMap
{
    /// <summary>
    /// SDL sets bit 30 on the scancode to form the keycode of a key that has no character, so
    /// keypad enter, scancode 88, arrives as 1073741824 + 88 = 1073741912.
    /// </summary>
    private const int ScancodeMask = 1 << 30;

    public static Key FromSdl(int keycode) => keycode switch
    {
        27 => Key.Escape,
        13 => Key.Enter,
        ScancodeMask | 88 => Key.Enter, // keypad enter
        8 => Key.Backspace,
        127 => Key.Delete,
        9 => Key.Tab,
        32 => Key.Space,
        'a' => Key.A,
        'c' => Key.C,
        'v' => Key.V,
        'x' => Key.X,
        ScancodeMask | 79 => Key.Right,
        ScancodeMask | 80 => Key.Left,
        ScancodeMask | 81 => Key.Down,
        ScancodeMask | 82 => Key.Up,
        ScancodeMask | 74 => Key.Home,
        ScancodeMask | 77 => Key.End,
        ScancodeMask | 58 => Key.F1,
        ScancodeMask | 59 => Key.F2,
        ScancodeMask | 224 or ScancodeMask | 228 => Key.Control,
        ScancodeMask | 225 or ScancodeMask | 229 => Key.Shift,
        _ => Key.None,
    };
}
