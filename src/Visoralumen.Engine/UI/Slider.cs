using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle that stretches from the
/// start and a handle rectangle placed at the value. Pressing the track or dragging sets the
/// value from the pointer. Each change raises <see cref="ValueChanged"/>. Life cycle: that of
/// <see cref="Selectable"/>; when enabled and every frame it places the fill and the handle.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    public float MinValue;

    public float MaxValue = 1f;

    public bool WholeNumbers;

    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect;

    /// <summary>Placed at the value along its parent; its parent is the track the pointer moves on.</summary>
    public RectTransform? HandleRect;

    public Signal<float> ValueChanged = new();

    private float value;

    /// <summary>The value; saved with the scene. A slider that is not live yet takes it silently.</summary>
    [Saved]
    public float Value
    {
        get => Clamp(value);
        set => Set(value, notify: Created);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * Math.Clamp(value, 0f, 1f));
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsPointerDown)
            FollowPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button == 0 && IsInteractable())
            FollowPointer(data.Position);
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

    private float Clamp(float v)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == Clamp(value))
        {
            value = v;
            return;
        }

        value = v;
        Place();
        if (notify)
            ValueChanged.Raise(v);
    }

    private void FollowPointer(Vector2 screen)
    {
        var track = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? RectTransform;
        if (!Matrix4x4.Invert(track.LocalToWorld, out var inverse))
            return;
        var local = Vector3.Transform(new Vector3(screen, 0), inverse);
        var r = track.Rect;
        var t = Vertical ? (local.Y - r.Y) / r.Height : (local.X - r.X) / r.Width;
        if (float.IsNaN(t))
            return;
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private void Place()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed)
                SetAxis(ref min, axis, 1 - n);
            else
                SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = Reversed ? 1 - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0)
            v.X = x;
        else
            v.Y = x;
    }
}
