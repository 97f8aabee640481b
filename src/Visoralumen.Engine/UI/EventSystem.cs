using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Turns the pointer and the touches into UI events. Once a frame, after input is read and before
/// any update, it ray-casts every pointer into the canvases (topmost first) and sends enter and
/// exit, down, up and click, begin drag, drag and end drag, and wheel scrolls to the handler
/// interfaces. Down, click, drag and scroll go to the nearest object, from the hit upwards, that
/// has an enabled handler; enter and exit go to every object that the pointer entered or left.
/// Each finger is its own pointer; the mouse is finger 0, and hovers when no button is down.
/// The first canvas that is enabled registers it with the frame loop.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private static readonly EventSystem Instance = new();
    private static readonly Dictionary<int, PointerEventData> Pointers = [];
    private static readonly List<RaycastHit> Hits = [];
    private static readonly List<RaycastHit> CanvasHits = [];
    private static readonly List<Canvas> Order = [];
    private static readonly List<SceneObject> Chain = [];
    private static readonly List<int> Seen = [];
    private static readonly List<int> Gone = [];
    private static bool registered;

    private EventSystem()
    {
    }

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (an input field with the keyboard), or null.</summary>
    public static SceneObject? Selected { get; private set; }

    int IEngineSystem.Order => -100;

    /// <summary>Whether the pointer with this finger id was over a graphic that takes raycasts this frame.</summary>
    public static bool IsPointerOverUI(int fingerId = 0) =>
        Pointers.TryGetValue(fingerId, out var p) && p.PointerCurrent is not null;

    /// <summary>All graphics under a window point that take raycasts, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPosition, List<RaycastHit> results)
    {
        results.Clear();
        SortCanvases();
        for (var c = Order.Count - 1; c >= 0; c--)
        {
            CanvasHits.Clear();
            Order[c].Raycast(screenPosition, CanvasHits);
            for (var i = CanvasHits.Count - 1; i >= 0; i--)
                results.Add(CanvasHits[i]);
        }
    }

    /// <summary>Makes an object the selected one, telling the old one and the new one.</summary>
    public static void SetSelected(SceneObject? o)
    {
        if (Selected == o)
            return;
        var old = Selected;
        Selected = o;
        if (old.Alive())
            Send(old!, static (IDeselectHandler h) => h.OnDeselect());
        if (o is not null)
            Send(o, static (ISelectHandler h) => h.OnSelect());
    }

    /// <summary>Calls <paramref name="call"/> on the enabled handlers of the nearest object, from <paramref name="start"/> up, that has one; returns that object.</summary>
    public static SceneObject? Bubble<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Send(t.Owner, data, call))
                return t.Owner;
        }

        return null;
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled handler of this kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.Owner))
                return t.Owner;
        }

        return null;
    }

    internal static void Ensure()
    {
        if (registered)
            return;
        registered = true;
        EngineLoop.AddSystem(Instance);
        EngineHost.OnReset(Clear);
    }

    void IEngineSystem.EarlyUpdate()
    {
        if (Canvas.All.Count == 0 && Pointers.Count == 0)
            return;
        for (var i = 0; i < Canvas.All.Count; i++)
            Canvas.All[i].FitToWindow();

        Seen.Clear();
        var touches = Pointer.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            Seen.Add(t.FingerId);
            Process(Get(t.FingerId), t.Position, t.Phase, Pointer.Wheel);
        }

        // The mouse hovers as finger 0 while no finger (or button) is down.
        if (touches.Count == 0)
        {
            Seen.Add(0);
            Process(Get(0), Pointer.Position, TouchPhase.Stationary, Pointer.Wheel, hoverOnly: true);
        }

        Gone.Clear();
        foreach (var (id, p) in Pointers)
        {
            if (!Seen.Contains(id))
                Gone.Add(id);
        }

        foreach (var id in Gone)
        {
            var p = Pointers[id];
            Release(p, cancelled: true);
            SetHovered(p, null);
            p.PointerCurrent = null;
        }
    }

    void IEngineSystem.Reset() => Clear();

    private static void Clear()
    {
        Pointers.Clear();
        Hits.Clear();
        CanvasHits.Clear();
        Order.Clear();
        Chain.Clear();
        Selected = null;
        Canvas.ResetAll();
        DragThreshold = 10f;
    }

    private static PointerEventData Get(int id)
    {
        if (!Pointers.TryGetValue(id, out var p))
        {
            p = new PointerEventData { FingerId = id };
            Pointers[id] = p;
        }

        return p;
    }

    private static void Process(PointerEventData p, Vector2 position, TouchPhase phase, float wheel, bool hoverOnly = false)
    {
        p.Delta = p.IsPressed || hoverOnly ? position - p.Position : Vector2.Zero;
        p.Position = position;
        RaycastAll(position, Hits);
        var top = Hits.Count > 0 ? Hits[0].Object : null;
        p.PointerCurrent = top;

        if (phase == TouchPhase.Began || (!hoverOnly && !p.IsPressed && phase is TouchPhase.Moved or TouchPhase.Stationary))
            Press(p, top);
        SetHovered(p, top);

        if (p.IsPressed)
            Move(p);

        if (wheel != 0 && (hoverOnly || p.FingerId == 0))
        {
            p.ScrollDelta = new Vector2(0, wheel);
            Bubble(top, p, static (IScrollHandler h, PointerEventData d) => h.OnScroll(d));
            p.ScrollDelta = Vector2.Zero;
        }

        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release(p, phase == TouchPhase.Canceled);

            // A lifted finger no longer hovers; the mouse (finger 0) goes on hovering.
            if (p.FingerId != 0)
                SetHovered(p, null);
        }
    }

    private static void Press(PointerEventData p, SceneObject? top)
    {
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.PressTime = Time.UnscaledNow;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.EligibleForClick = true;
        p.RawPointerPress = top;
        var press = Bubble(top, p, static (IPointerDownHandler h, PointerEventData d) => h.OnPointerDown(d));
        p.PointerPress = press ?? FindHandler<IPointerClickHandler>(top);
        p.PointerDrag = FindHandler<IDragHandler>(top);

        // Pressing elsewhere drops the selection unless the press lands on the selected object.
        var select = FindHandler<ISelectHandler>(top);
        SetSelected(select);
    }

    private static void Move(PointerEventData p)
    {
        if (p.PointerDrag is not { } drag || !drag.Alive())
            return;
        if (!p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold)
        {
            p.Dragging = true;
            p.EligibleForClick = false;
            Send(drag, p, static (IBeginDragHandler h, PointerEventData d) => h.OnBeginDrag(d));

            // A drag is never a click; dragging something other than what was pressed releases the press at once.
            if (p.PointerPress is { } press && press != drag)
            {
                Send(press, p, static (IPointerUpHandler h, PointerEventData d) => h.OnPointerUp(d));
                p.PointerPress = null;
            }
        }

        if (p.Dragging && p.Delta != Vector2.Zero)
            Send(drag, p, static (IDragHandler h, PointerEventData d) => h.OnDrag(d));
    }

    private static void Release(PointerEventData p, bool cancelled)
    {
        if (!p.IsPressed)
            return;
        p.IsPressed = false;
        var press = p.PointerPress;
        if (press.Alive())
        {
            Send(press!, p, static (IPointerUpHandler h, PointerEventData d) => h.OnPointerUp(d));
            if (!cancelled && p.EligibleForClick && FindHandler<IPointerClickHandler>(p.PointerCurrent) == press)
                Send(press!, p, static (IPointerClickHandler h, PointerEventData d) => h.OnPointerClick(d));
        }

        if (p.Dragging && p.PointerDrag.Alive())
            Send(p.PointerDrag!, p, static (IEndDragHandler h, PointerEventData d) => h.OnEndDrag(d));
        p.Dragging = false;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
    }

    private static void SetHovered(PointerEventData p, SceneObject? top)
    {
        Chain.Clear();
        for (var t = top?.Transform; t is not null; t = t.Parent)
            Chain.Add(t.Owner);
        var old = p.Hovered;

        // Leave what is no longer under the pointer, deepest first; then enter what is new, outermost first.
        for (var i = 0; i < old.Count; i++)
        {
            if (!Chain.Contains(old[i]) && old[i].Alive())
                Send(old[i], p, static (IPointerExitHandler h, PointerEventData d) => h.OnPointerExit(d));
        }

        for (var i = Chain.Count - 1; i >= 0; i--)
        {
            if (!old.Contains(Chain[i]))
                Send(Chain[i], p, static (IPointerEnterHandler h, PointerEventData d) => h.OnPointerEnter(d));
        }

        old.Clear();
        old.AddRange(Chain);
    }

    private static void SortCanvases()
    {
        Order.Clear();
        var all = Canvas.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActiveAndEnabled && all[i].IsRoot)
                Order.Add(all[i]);
        }

        // Draw order: bucket, then sorting order, then the order canvases were enabled in.
        for (var i = 1; i < Order.Count; i++)
        {
            var c = Order[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(Order[j], c))
            {
                Order[j + 1] = Order[j];
                j--;
            }

            Order[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        int ba = a.SortingOrder < 0 ? 0 : 2, bb = b.SortingOrder < 0 ? 0 : 2;
        if (ba != bb)
            return ba > bb;
        if (a.SortingOrder != b.SortingOrder)
            return a.SortingOrder > b.SortingOrder;
        return a.Registration > b.Registration;
    }

    private static bool HasHandler<T>(SceneObject o)
        where T : class
    {
        if (!o.ActiveInHierarchy)
            return false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    private static bool Send<T>(SceneObject o, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!o.ActiveInHierarchy)
            return false;
        var handled = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T h && components[i].IsActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(h, data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{typeof(T).Name} on {o.Name}");
                }
            }
        }

        return handled;
    }

    private static void Send<T>(SceneObject o, Action<T> call)
        where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T h && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(h);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{typeof(T).Name} on {o.Name}");
                }
            }
        }
    }
}
