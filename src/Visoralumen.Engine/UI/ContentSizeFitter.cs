using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Sizes its own rectangle to its content: the totals of the layout group on the same object, or
/// its text's or picture's natural size. A list's content with a vertical layout and a preferred
/// height grows as items are added, so a scroll view can scroll it. Life cycle: that of
/// <see cref="LayoutController"/>; it sizes before the group on its object places the children.
/// </summary>
public sealed class ContentSizeFitter : LayoutController
{
    public FitMode HorizontalFit = FitMode.Unconstrained;

    public FitMode VerticalFit = FitMode.Unconstrained;

    private protected override bool WatchesChildren => false;

    private protected override int SettingsHash => HashCode.Combine(HorizontalFit, VerticalFit);

    internal void SetLayout(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        var rt = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
