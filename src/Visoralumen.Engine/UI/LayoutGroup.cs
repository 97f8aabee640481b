using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Base of the groups that place their children. Children that are inactive, or whose layout
/// element ignores layout, are left alone. A placed child is anchored to the group's top-left
/// corner: its anchored x grows to the right from the left padding and its anchored y grows
/// downwards (negative) from the top padding. Life cycle: that of <see cref="LayoutController"/>;
/// the rebuilder asks it for its sizes and then to place its children, width first.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    public RectPadding Padding;

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;

    private protected readonly List<RectTransform> Items = [];
    private Vector2 totalMin;
    private Vector2 totalPreferred;
    private Vector2 totalFlexible;

    internal float TotalMin(int axis) => axis == 0 ? totalMin.X : totalMin.Y;

    internal float TotalPreferred(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;

    internal float TotalFlexible(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    /// <summary>Works out the group's own sizes along an axis; the width pass also gathers the children.</summary>
    internal void CalculateLayoutInput(int axis)
    {
        if (axis == 0)
        {
            Items.Clear();
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (LayoutUtility.TakesPart(children[i]))
                    Items.Add((RectTransform)children[i]);
            }
        }

        Measure(axis);
    }

    internal abstract void SetLayout(int axis);

    private protected override int SettingsHash =>
        HashCode.Combine(Padding.Left, Padding.Right, Padding.Top, Padding.Bottom, ChildAlignment);

    private protected abstract void Measure(int axis);

    private protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0)
        {
            totalMin.X = min;
            totalPreferred.X = preferred;
            totalFlexible.X = flexible;
        }
        else
        {
            totalMin.Y = min;
            totalPreferred.Y = preferred;
            totalFlexible.Y = flexible;
        }
    }

    /// <summary>Fraction of the free room put before the children: 0 at the left or top, 1 at the right or bottom.</summary>
    private protected float Alignment(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    private protected float Size(int axis) => axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;

    /// <summary>Where content needing <paramref name="required"/> units (padding aside) starts along an axis.</summary>
    private protected float StartOffset(int axis, float required)
    {
        var surplus = Size(axis) - required - Padding.Along(axis);
        return Padding.Start(axis) + (surplus * Alignment(axis));
    }

    /// <summary>Anchors a child to the top-left along an axis, places its near edge at <paramref name="pos"/> and optionally sizes it.</summary>
    private protected static void Place(RectTransform child, int axis, float pos, float? size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0)
        {
            min.X = max.X = 0;
        }
        else
        {
            min.Y = max.Y = 1;
        }

        child.AnchorMin = min;
        child.AnchorMax = max;
        var delta = child.SizeDelta;
        if (size is { } s)
        {
            if (axis == 0)
                delta.X = s;
            else
                delta.Y = s;
            child.SizeDelta = delta;
        }

        var length = axis == 0 ? delta.X : delta.Y;
        var p = child.AnchoredPosition;
        if (axis == 0)
            p.X = pos + (length * child.Pivot.X);
        else
            p.Y = -pos - (length * (1 - child.Pivot.Y));
        child.AnchoredPosition = p;
    }
}
