using System.Numerics;

namespace Visoralumen.Engine.Input;

/// <summary>
/// The mouse and the touches of the current frame, in screen pixels with the origin at the
/// lower-left corner. With no finger on the screen the primary mouse button counts as touch 0.
/// </summary>
public static class Pointer
{
    private const int Buttons = 3;
    private static readonly bool[] Held = new bool[Buttons];
    private static readonly bool[] Down = new bool[Buttons];
    private static readonly bool[] Up = new bool[Buttons];
    private static readonly Dictionary<long, Finger> Fingers = [];
    private static readonly List<Touch> TouchList = [];
    private static readonly List<long> Finished = [];
    private static readonly List<KeyValuePair<long, Finger>> Ordered = [];
    private static Vector2 lastPosition;
    private static Vector2 mouseAtFrameStart;

    /// <summary>The mouse position, or the last position of a finger.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector2 Delta => Position - mouseAtFrameStart;

    /// <summary>Wheel steps this frame; positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => TouchList;

    public static int TouchCount => TouchList.Count;

    /// <summary>
    /// When false only the first finger on the screen is reported, and the others are ignored
    /// while it stays down; a scene whose drags must not overlap switches it off while it runs.
    /// </summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool IsHeld(int button = 0) => button is >= 0 and < Buttons && Held[button];

    public static bool WentDown(int button = 0) => button is >= 0 and < Buttons && Down[button];

    public static bool WentUp(int button = 0) => button is >= 0 and < Buttons && Up[button];

    public static Touch GetTouch(int index) => TouchList[index];

    /// <summary>
    /// The primary press is touch 0: the first finger on the screen, or the primary mouse button
    /// while no finger is down. Games read it so a finger plays as the mouse does.
    /// </summary>
    public static bool PrimaryHeld => TouchList.Count > 0 && TouchList[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    /// <summary>Touch 0 began this frame.</summary>
    public static bool PrimaryWentDown => TouchList.Count > 0 && TouchList[0].Phase == TouchPhase.Began;

    /// <summary>Touch 0 ended this frame (also when the window lost the pointer).</summary>
    public static bool PrimaryWentUp => TouchList.Count > 0 && TouchList[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;

    internal static void BeginFrame()
    {
        Array.Clear(Down);
        Array.Clear(Up);
        Wheel = 0;
        mouseAtFrameStart = Position;
        Finished.Clear();
        foreach (var (id, f) in Fingers)
        {
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                Finished.Add(id);
        }

        foreach (var id in Finished)
            Fingers.Remove(id);
        foreach (var f in Fingers.Values)
        {
            f.Previous = f.Position;
            f.Phase = TouchPhase.Stationary;
        }
    }

    internal static void MouseDown(int button, Vector2 p)
    {
        Position = p;
        if (button is < 0 or >= Buttons)
            return;
        Held[button] = true;
        Down[button] = true;
        if (button == 0)
            FingerDown(-1, p, fromMouse: true);
    }

    internal static void MouseUp(int button, Vector2 p)
    {
        Position = p;
        if (button is < 0 or >= Buttons || !Held[button])
            return;
        Held[button] = false;
        Up[button] = true;
        if (button == 0)
            FingerUp(-1, p, fromMouse: true);
    }

    internal static void MouseMove(Vector2 p)
    {
        Position = p;
        if (Held[0])
            FingerMove(-1, p, fromMouse: true);
    }

    internal static void AddWheel(float steps) => Wheel += steps;

    internal static void FingerDown(long id, Vector2 p, bool fromMouse = false)
    {
        if (!fromMouse)
            Position = p;
        Fingers[id] = new Finger { Position = p, Previous = p, Phase = TouchPhase.Began, Order = NextOrder() };
    }

    internal static void FingerMove(long id, Vector2 p, bool fromMouse = false)
    {
        if (!fromMouse)
            Position = p;
        if (Fingers.TryGetValue(id, out var f) && f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            f.Position = p;
            if (f.Phase != TouchPhase.Began)
                f.Phase = TouchPhase.Moved;
        }
    }

    internal static void FingerUp(long id, Vector2 p, bool fromMouse = false)
    {
        if (!fromMouse)
            Position = p;
        if (Fingers.TryGetValue(id, out var f))
        {
            f.Position = p;
            f.Phase = TouchPhase.Ended;
        }
    }

    internal static void ReleaseAll()
    {
        for (var i = 0; i < Buttons; i++)
        {
            if (Held[i])
            {
                Held[i] = false;
                Up[i] = true;
            }
        }

        foreach (var f in Fingers.Values)
            f.Phase = TouchPhase.Canceled;
    }

    internal static void BuildTouches()
    {
        TouchList.Clear();
        var realFingers = false;
        Ordered.Clear();
        foreach (var pair in Fingers)
        {
            realFingers |= pair.Key != -1;
            Ordered.Add(pair);
        }

        // Insertion sort by press order; there are only ever a few fingers.
        for (var i = 1; i < Ordered.Count; i++)
        {
            var item = Ordered[i];
            var j = i - 1;
            while (j >= 0 && Ordered[j].Value.Order > item.Value.Order)
            {
                Ordered[j + 1] = Ordered[j];
                j--;
            }

            Ordered[j + 1] = item;
        }

        var id = 0;
        foreach (var (key, f) in Ordered)
        {
            // The mouse stands in for a finger only when no real finger is down.
            if (key == -1 && realFingers)
                continue;
            TouchList.Add(new Touch(key == -1 ? 0 : id, f.Position, f.Position - f.Previous, f.Phase));
            id++;
            if (!MultiTouchEnabled)
                break;
        }

        lastPosition = Position;
    }

    internal static void Reset()
    {
        MultiTouchEnabled = true;
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        Fingers.Clear();
        TouchList.Clear();
        Position = Vector2.Zero;
        mouseAtFrameStart = Vector2.Zero;
        lastPosition = Vector2.Zero;
        Wheel = 0;
    }

    private static long order;

    private static long NextOrder() => ++order;

    private sealed class Finger
    {
        public Vector2 Position;
        public Vector2 Previous;
        public TouchPhase Phase;
        public long Order;
    }
}
