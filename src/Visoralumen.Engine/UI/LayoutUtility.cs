using Visoralumen.Engine.Scenes;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Engine.UI;

/// <summary>
/// The minimum, preferred and flexible sizes of a rectangle as layouts see them: a layout
/// element's values where set, else its own layout group's totals, else its text's or its
/// picture's natural size. Axis 0 is the width, 1 the height.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis)
    {
        var element = Element(rt.Owner);
        if (element is not null && element.Min(axis) >= 0)
            return element.Min(axis);
        return Group(rt.Owner) is { } g ? g.TotalMin(axis) : 0f;
    }

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var min = GetMinSize(rt, axis);
        var element = Element(rt.Owner);
        if (element is not null && element.Preferred(axis) >= 0)
            return MathF.Max(min, element.Preferred(axis));
        return MathF.Max(min, ContentPreferred(rt, axis));
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var element = Element(rt.Owner);
        if (element is not null && element.Flexible(axis) >= 0)
            return element.Flexible(axis);
        return Group(rt.Owner) is { } g ? g.TotalFlexible(axis) : 0f;
    }

    /// <summary>Whether a child takes part in its parent's layout: active, and not set to be ignored.</summary>
    public static bool TakesPart(Transform child) =>
        child is RectTransform && child.Owner.Active && Element(child.Owner) is not { IgnoreLayout: true };

    internal static LayoutElement? Element(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement e && e.Enabled)
                return e;
        }

        return null;
    }

    internal static LayoutGroup? Group(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup g && g.Enabled)
                return g;
        }

        return null;
    }

    internal static UIText? TextOf(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIText t && t.Enabled)
                return t;
        }

        return null;
    }

    private static float ContentPreferred(RectTransform rt, int axis)
    {
        var o = rt.Owner;
        if (Group(o) is { } g)
            return g.TotalPreferred(axis);
        if (TextOf(o) is { } text)
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { Enabled: true, Sprite: { } sprite } image)
                return (axis == 0 ? sprite.Size.X : sprite.Size.Y) * image.UnitsPerPixel;
        }

        return 0f;
    }
}
