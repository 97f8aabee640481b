/*
 * Arranges children in a line, with a subclass choosing the direction through IsVertical. Measure
 * collects the children's sizes into totals for one axis, and SetLayout later divides the real
 * size by those totals, so an axis must be measured before it is laid out. Both get their figures
 * from ChildSizes, which keeps the shares handed out equal to the shares counted. Each axis is
 * handled either along the line, where children add up, or across it, where the largest counts.
 */
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Places its children one after another along its axis with <see cref="Spacing"/> between them,
/// and across it within the padding. With child control the group sets the children's sizes from
/// their minimum, preferred and flexible sizes; without it, it only moves them. Force expand lets
/// every child share the room left over. Life cycle: that of <see cref="LayoutGroup"/>.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing;

    public bool ChildControlWidth = true;

    public bool ChildControlHeight = true;

    public bool ChildForceExpandWidth = true;

    public bool ChildForceExpandHeight = true;

    private protected abstract bool IsVertical { get; }

    internal override void SetLayout(int axis)
    {
        var size = Size(axis);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = Alignment(axis);
        // True when this axis runs across the line: the height of a horizontal group or the width
        // of a vertical one.
        if (IsVertical ^ (axis == 1))
        {
            // Across the axis every child gets the whole inner room, within its own limits.
            var inner = size - Padding.Along(axis);
            for (var i = 0; i < Items.Count; i++)
            {
                var child = Items[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With an inner room of 180 and a preferred size of 120, a child gets 120 if it is
                // not flexible and 180 if it is.
                var required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = StartOffset(axis, required);
                if (control)
                    Place(child, axis, start, required);
                else
                    Place(child, axis, start + ((required - Length(child, axis)) * alignment), null);
            }

            return;
        }

        var pos = Padding.Start(axis);
        var perFlexible = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nobody to take the surplus, the whole block is aligned instead. StartOffset is
            // given the content's size, so the padding comes off the total.
            if (TotalFlexible(axis) == 0)
                pos = StartOffset(axis, TotalPreferred(axis) - Padding.Along(axis));
            else
                perFlexible = surplus / TotalFlexible(axis);
        }

        // Between the minimum and the preferred total the children shrink together.
        var t = 0f;
        // Equal totals would divide by zero. Otherwise a size of 150 between totals of 100 and 200
        // gives 0.5, and a child of 20 to 60 becomes 40. Below the minimum total t stays 0, so
        // children keep their minimum and run past the end.
        if (TotalMin(axis) != TotalPreferred(axis))
            t = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        for (var i = 0; i < Items.Count; i++)
        {
            var child = Items[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var length = min + ((preferred - min) * t) + (flexible * perFlexible);
            if (control)
                Place(child, axis, pos, length);
            else
                Place(child, axis, pos + ((length - Length(child, axis)) * alignment), null);
            // Advances by the slot and not by the child's own length, so children that are only
            // moved still spread out evenly.
            pos += length + Spacing;
        }
    }

    private protected override void Measure(int axis)
    {
        var padding = Padding.Along(axis);
        float min = padding, preferred = padding, flexible = 0;
        var across = IsVertical ^ (axis == 1);
        for (var i = 0; i < Items.Count; i++)
        {
            ChildSizes(Items[i], axis, out var cMin, out var cPreferred, out var cFlexible);
            if (across)
            {
                min = MathF.Max(cMin + padding, min);
                preferred = MathF.Max(cPreferred + padding, preferred);
                flexible = MathF.Max(cFlexible, flexible);
            }
            else
            {
                min += cMin + Spacing;
                preferred += cPreferred + Spacing;
                flexible += cFlexible;
            }
        }

        if (!across && Items.Count > 0)
        {
            // The loop adds spacing after each child; the last one has no neighbour. Three
            // children of 50 with spacing 10 and padding 20 total 190.
            min -= Spacing;
            preferred -= Spacing;
        }

        SetTotals(axis, min, MathF.Max(min, preferred), flexible);
    }

    private protected override int SettingsHash =>
        HashCode.Combine(base.SettingsHash, Spacing, ChildControlWidth, ChildControlHeight, ChildForceExpandWidth, ChildForceExpandHeight);

    private static float Length(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // The current length serves as both limits, so a child that is not controlled cannot
            // shrink its slot.
            min = preferred = Length(child, axis);
            flexible = 0;
        }

        // Force expand gives at least one share but keeps a larger flexible size, so a child with
        // 3 still gets three times the share of one with 0.
        if (expand)
            flexible = MathF.Max(flexible, 1);
    }
}
