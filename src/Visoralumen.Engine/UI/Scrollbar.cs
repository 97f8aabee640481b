using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A bar with a handle that shows and sets a position from 0 to 1; <see cref="Size"/> is the
/// handle's share of the track (a scroll view sets it to the visible share of its content). The
/// handle can be dragged; a press on the track beside it moves one handle's length that way.
/// Each change of the value raises <see cref="ValueChanged"/>. Life cycle: that of
/// <see cref="Selectable"/>; when enabled and every frame it places the handle.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    /// <summary>Placed along its parent, the track.</summary>
    public RectTransform? HandleRect;

    public SliderDirection Direction = SliderDirection.LeftToRight;

    public Signal<float> ValueChanged = new();

    private float value;
    private float size = 0.2f;
    private Vector2 grab;

    /// <summary>A bar keeps its size while pressed, so the handle stays under the finger.</summary>
    public Scrollbar() => PressedScale = 1f;

    /// <summary>The position; saved with the scene. A bar that is not live yet takes it silently.</summary>
    [Saved]
    public float Value
    {
        get => value;
        set => Set(value, notify: Created);
    }

    /// <summary>The handle's length as a share of the track, 0 to 1; saved with the scene.</summary>
    [Saved]
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    private bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => IsVertical ? 1 : 0;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsPointerDown || HandleRect is null || Track() is not { } track)
            return;
        var handle = HandleRect.Rect;
        var inHandle = Local(HandleRect, data.Position);
        if (handle.Contains(inHandle))
        {
            grab = inHandle - handle.Center;
            return;
        }

        // Beside the handle: one handle's length towards the press.
        grab = Vector2.Zero;
        var at = Get(Local(track, data.Position));
        var centre = Get(Local(track, HandleRect.TransformPoint(new Vector3(handle.Center, 0))));
        var step = size > 0 ? size : 0.1f;
        var towardsEnd = at > centre;
        Value = Math.Clamp(value + (towardsEnd != Reversed ? step : -step), 0f, 1f);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable() || HandleRect is null)
            return;
        var handle = HandleRect.Rect;
        var inHandle = Local(HandleRect, data.PressPosition);
        grab = handle.Contains(inHandle) ? inHandle - handle.Center : Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable() || HandleRect is null || Track() is not { } track)
            return;
        var r = track.Rect;
        var length = IsVertical ? r.Height : r.Width;
        var handleLength = length * size;
        var room = length - handleLength;
        if (room <= 0)
            return;
        var centre = Get(Local(track, data.Position) - grab);
        var t = Math.Clamp((centre - Get(r.Min) - (handleLength / 2)) / room, 0f, 1f);
        Value = Reversed ? 1 - t : t;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Place();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Place();
    }

    private static Vector2 Local(Transform t, Vector2 screen) => Local(t, new Vector3(screen, 0));

    private static Vector2 Local(Transform t, Vector3 world)
    {
        var p = t.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private float Get(Vector2 v) => IsVertical ? v.Y : v.X;

    private RectTransform? Track() => HandleRect?.Parent as RectTransform;

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0f, 1f);
        if (v == value)
            return;
        value = v;
        Place();
        if (notify)
            ValueChanged.Raise(v);
    }

    private void Place()
    {
        if (HandleRect is null)
            return;
        var start = (Reversed ? 1 - value : value) * (1 - size);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        if (Axis == 0)
        {
            min.X = start;
            max.X = start + size;
        }
        else
        {
            min.Y = start;
            max.Y = start + size;
        }

        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }
}
