using System.Text;

namespace Visoralumen.Engine.Input;

/// <summary>Keys and typed text of the current frame. Escape is the back key.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Down = [];
    private static readonly HashSet<Key> Up = [];
    private static readonly StringBuilder TextBuffer = new();

    /// <summary>Text typed this frame, Chinese included (already composed by the system's input method).</summary>
    public static string Text { get; private set; } = string.Empty;

    /// <summary>Keys pressed this frame, in order, for text editing.</summary>
    public static IReadOnlyList<Key> Pressed => PressedList;

    private static readonly List<Key> PressedList = [];

    public static bool BackPressed => Down.Contains(Key.Escape);

    public static bool IsHeld(Key k) => Held.Contains(k);

    public static bool WentDown(Key k) => Down.Contains(k);

    public static bool WentUp(Key k) => Up.Contains(k);

    internal static void BeginFrame()
    {
        Down.Clear();
        Up.Clear();
        PressedList.Clear();
        TextBuffer.Clear();
        Text = string.Empty;
    }

    internal static void KeyDown(Key k)
    {
        Held.Add(k);
        Down.Add(k);
        PressedList.Add(k);
    }

    internal static void KeyUp(Key k)
    {
        if (Held.Remove(k))
            Up.Add(k);
    }

    internal static void AddText(string s)
    {
        TextBuffer.Append(s);
        Text = TextBuffer.ToString();
    }

    internal static void ReleaseAll()
    {
        foreach (var k in Held)
            Up.Add(k);
        Held.Clear();
    }

    internal static void Reset()
    {
        Held.Clear();
        BeginFrame();
    }
}
