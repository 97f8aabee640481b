using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Scenes;

/// <summary>
/// A transform laid out inside its parent rectangle by anchors (fractions of the parent), a pivot
/// (a fraction of itself), a size delta and an anchored position. Edge offsets are another view of
/// the same numbers. Units are canvas units: the reference canvas is 720 by 1280.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;
    private float z;
    private Rect? rootRect;
    private bool layoutDirty = true;
    private Rect rect;
    private Vector3 position;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    /// <summary>Raised after the rectangle's size changed (layouts and images listen).</summary>
    public event Action? SizeChanged;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, z);
        set
        {
            z = value.Z;
            Set(ref anchoredPosition, new Vector2(value.X, value.Y));
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Layout();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    public override Vector3 LocalPosition
    {
        get
        {
            Layout();
            return position;
        }

        set
        {
            Layout();
            var d = value - position;
            z = value.Z;
            anchoredPosition += new Vector2(d.X, d.Y);
            Changed();
        }
    }

    /// <summary>Sets the size along one axis (0 x, 1 y), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var span = (axis == 0 ? anchorMax.X - anchorMin.X : anchorMax.Y - anchorMin.Y) * (axis == 0 ? parentSize.X : parentSize.Y);
        if (axis == 0)
            sizeDelta.X = size - span;
        else
            sizeDelta.Y = size - span;
        Changed();
    }

    /// <summary>Stretches over the whole parent with zero offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Used by a canvas: a root rectangle takes this size instead of a parent's.</summary>
    internal void SetRootRect(Rect? r)
    {
        if (rootRect == r)
            return;
        rootRect = r;
        Changed();
    }

    protected override void InvalidateFromParent()
    {
        var wasDirty = layoutDirty;
        layoutDirty = true;
        base.InvalidateFromParent();

        // The world-matrix walk stops at a transform already marked, but a rectangle can have laid
        // itself out (read by a child) under a parent whose matrix nobody read since: an inactive
        // page, say. Pass the resize on to the rectangles below, or they keep their old size.
        if (wasDirty)
            return;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform)
                children[i].ParentChanged();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        layoutDirty = true;
        Invalidate();
        foreach (var c in Children)
            c.ParentChanged();
        Layout();
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Rect.Size : rootRect?.Size ?? Vector2.Zero;

    private void Layout()
    {
        if (!layoutDirty)
            return;
        layoutDirty = false;
        var oldSize = rect.Size;
        var oldPosition = position;

        if (rootRect is { } root)
        {
            rect = new Rect(-pivot.X * root.Width, -pivot.Y * root.Height, root.Width, root.Height);
            position = new Vector3(root.X + (pivot.X * root.Width), root.Y + (pivot.Y * root.Height), z);
        }
        else
        {
            var parentRect = Parent is RectTransform p ? p.Rect : default;
            var aMin = parentRect.Min + (anchorMin * parentRect.Size);
            var aMax = parentRect.Min + (anchorMax * parentRect.Size);
            var size = aMax - aMin + sizeDelta;
            var reference = Vector2.Lerp(aMin, aMax, pivot);
            var p2 = reference + anchoredPosition;
            rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            position = new Vector3(p2, z);
        }

        // A world matrix taken before this lazy layout placed the rectangle is stale now.
        if (position != oldPosition)
            Invalidate();

        if (rect.Size != oldSize)
        {
            foreach (var c in Children)
                c.ParentChanged();
            SizeChanged?.Invoke();
        }
    }
}
