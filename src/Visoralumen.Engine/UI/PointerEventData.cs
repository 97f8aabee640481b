using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// The state of one pointer (a finger, or the mouse as finger 0) as handlers see it. The event
/// system keeps one per finger and reuses it, so handlers must copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    internal readonly List<SceneObject> Hovered = [];

    /// <summary>Window pixels, origin lower-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public int FingerId { get; internal set; }

    /// <summary>Mouse button: 0 primary; touches are 0.</summary>
    public int Button { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer when it went down.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that would be or is being dragged, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer now, or null.</summary>
    public SceneObject? PointerCurrent { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Whether releasing now still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel steps this frame along y (positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Game time when the pointer went down.</summary>
    public float PressTime { get; internal set; }
}
