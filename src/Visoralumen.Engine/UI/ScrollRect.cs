using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A scroll view: a viewport (usually clipped by a <see cref="RectMask2D"/>) through which a larger
/// content rectangle is dragged, flung and wheeled. It moves only the content's anchored position,
/// so a list whose content is anchored and pivoted at the viewport's top-left scrolls down as its
/// anchored y grows, and a row scrolls right as its anchored x falls. Life cycle: while enabled it
/// takes begin drag, drag, end drag and wheel events on its object (other components there get the
/// same events); every late update it brings the content's layout up to date, springs the content
/// back inside the viewport (elastic) or keeps it there (clamped), carries on the release speed
/// (inertia, slowing by <see cref="DecelerationRate"/> a second), updates the scroll bars and raises
/// <see cref="ValueChanged"/> when the position or the sizes changed. When disabled it stops at once.
/// A drag that starts on a button inside the content scrolls the view and clicks nothing.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;

    /// <summary>The visible window onto the content; null uses this object's rectangle.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true;

    public bool Vertical = true;

    public ScrollMovement MovementType = ScrollMovement.Elastic;

    /// <summary>Seconds, roughly, an elastic content takes to spring back.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>Fraction of its speed a flung content keeps after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity = 40f;

    public Scrollbar? HorizontalScrollbar;

    public Scrollbar? VerticalScrollbar;

    /// <summary>Raised with <see cref="NormalizedPosition"/> when the content moved or a size changed.</summary>
    public Signal<Vector2> ValueChanged = new();

    private Action<float>? onHorizontalBar;
    private Action<float>? onVerticalBar;
    private Scrollbar? wiredHorizontal;
    private Scrollbar? wiredVertical;
    private Bounds view;
    private Bounds content;
    private Bounds prevView;
    private Bounds prevContent;
    private Vector2 prevPosition;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool scrolling;
    private bool hasPrevious;
    private bool updatingBars;
    private bool barsStale;

    /// <summary>Content speed in units a second (the release speed while coasting).</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Both normalised positions: 0 at the left or bottom, 1 at the right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>Stops coasting and springing at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != 0 || Content is null || !IsActiveAndEnabled)
            return;
        RefreshBounds();
        pointerStart = ToContentParent(data.Position);
        contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || data.Button != 0 || Content is null || !IsActiveAndEnabled)
            return;
        UpdateBounds();
        var position = contentStart + (ToContentParent(data.Position) - pointerStart);

        // Past an edge an elastic content moves less and less the further it is pulled.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, view.Size.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, view.Size.Y);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button == 0)
            IsDragging = false;
    }

    public void OnScroll(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        RefreshBounds();
        var steps = data.ScrollDelta.Y;

        // The wheel turned away from the user shows what is above (or, in a row, to the left).
        var delta = Vertical ? new Vector2(0, -steps) : new Vector2(steps, 0);
        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType == ScrollMovement.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        scrolling = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Content is null)
            return;
        WireScrollbars();
        RefreshBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = Get(offset, axis);
                var speed = Get(v, axis);
                var p = Get(position, axis);
                if (MovementType == ScrollMovement.Elastic && o != 0)
                {
                    var smooth = scrolling ? Elasticity * 3 : Elasticity;
                    p = MathX.SmoothDamp(p, p + o, ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    p += speed * dt;
                }
                else
                {
                    speed = 0;
                }

                Put(ref position, axis, p);
                Put(ref v, axis, speed);
            }

            Velocity = v;
            if (MovementType == ScrollMovement.Clamped)
            {
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }

            SetContentPosition(position);
        }

        if (IsDragging && Inertia && dt > 0)
        {
            var now = (Content.AnchoredPosition - prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, now, MathF.Min(1, dt * 10));
        }

        if (!hasPrevious || barsStale || view != prevView || content != prevContent || Content.AnchoredPosition != prevPosition)
        {
            barsStale = false;
            UpdateScrollbars(offset);
            if (hasPrevious)
                ValueChanged.Raise(NormalizedPosition);
            prevView = view;
            prevContent = content;
            prevPosition = Content.AnchoredPosition;
            hasPrevious = true;
        }

        scrolling = false;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Put(ref Vector2 v, int axis, float x)
    {
        if (axis == 0)
            v.X = x;
        else
            v.Y = x;
    }

    private static float RubberDelta(float over, float viewSize) =>
        (1 - (1 / ((MathF.Abs(over) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(over);

    private static Bounds BoundsOf(RectTransform rt, Matrix4x4 toSpace)
    {
        var r = rt.Rect;
        var m = rt.LocalToWorld * toSpace;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return new Bounds(min, max);
    }

    private Matrix4x4 ContentSpace() => Content?.Parent is { } p ? p.WorldToLocal : Matrix4x4.Identity;

    private Vector2 ToContentParent(Vector2 screen)
    {
        var p = Vector3.Transform(new Vector3(screen, 0), ContentSpace());
        return new Vector2(p.X, p.Y);
    }

    private void RefreshBounds()
    {
        LayoutRebuilder.Flush();
        UpdateBounds();
    }

    /// <summary>The viewport and the content in the content's parent space, where anchored positions move.</summary>
    private void UpdateBounds()
    {
        if (Content is null)
            return;
        var space = ContentSpace();
        view = BoundsOf(ViewRect, space);
        content = BoundsOf(Content, space);

        // A content smaller than the view counts as the view's size, spread from its pivot.
        var size = content.Size;
        var centre = (content.Min + content.Max) / 2;
        var excess = view.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = view.Size.X;
        }

        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = view.Size.Y;
        }

        content = new Bounds(centre - (size / 2), centre + (size / 2));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to stay inside the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
            return offset;
        var min = content.Min;
        var max = content.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > view.Min.X)
                offset.X = view.Min.X - min.X;
            else if (max.X < view.Max.X)
                offset.X = view.Max.X - max.X;
        }

        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < view.Max.Y)
                offset.Y = view.Max.Y - max.Y;
            else if (min.Y > view.Min.Y)
                offset.Y = view.Min.Y - min.Y;
        }

        return offset;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var now = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = now.X;
        if (!Vertical)
            position.Y = now.Y;
        if (position == now)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    private float GetNormalized(int axis)
    {
        RefreshBounds();
        float viewMin = Get(view.Min, axis), contentMin = Get(content.Min, axis);
        float hidden = Get(content.Size, axis) - Get(view.Size, axis);
        if (hidden <= 0)
            return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
            return;
        RefreshBounds();
        var hidden = Get(content.Size, axis) - Get(view.Size, axis);
        var wantedMin = Get(view.Min, axis) - (value * hidden);
        var position = Content.AnchoredPosition;
        var moved = Get(position, axis) + wantedMin - Get(content.Min, axis);
        if (MathF.Abs(moved - Get(position, axis)) <= 0.01f)
            return;
        Put(ref position, axis, moved);
        Content.AnchoredPosition = position;
        var v = Velocity;
        Put(ref v, axis, 0);
        Velocity = v;
        UpdateBounds();
    }

    private void WireScrollbars()
    {
        if (wiredHorizontal != HorizontalScrollbar)
        {
            onHorizontalBar ??= v =>
            {
                if (!updatingBars)
                    SetNormalized(v, 0);
            };
            wiredHorizontal?.ValueChanged.Remove(onHorizontalBar);
            HorizontalScrollbar?.ValueChanged.Add(onHorizontalBar);
            wiredHorizontal = HorizontalScrollbar;
            barsStale = true;
        }

        if (wiredVertical != VerticalScrollbar)
        {
            onVerticalBar ??= v =>
            {
                if (!updatingBars)
                    SetNormalized(v, 1);
            };
            wiredVertical?.ValueChanged.Remove(onVerticalBar);
            VerticalScrollbar?.ValueChanged.Add(onVerticalBar);
            wiredVertical = VerticalScrollbar;
            barsStale = true;
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        updatingBars = true;
        if (HorizontalScrollbar is { } h)
        {
            h.Size = content.Size.X > 0 ? Math.Clamp((view.Size.X - MathF.Abs(offset.X)) / content.Size.X, 0, 1) : 1;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (VerticalScrollbar is { } v)
        {
            v.Size = content.Size.Y > 0 ? Math.Clamp((view.Size.Y - MathF.Abs(offset.Y)) / content.Size.Y, 0, 1) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }

        updatingBars = false;
    }

    private readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
    }
}
