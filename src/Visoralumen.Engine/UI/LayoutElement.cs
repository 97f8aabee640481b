using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads from its object: a negative value leaves the size to
/// the object's content (its own layout, text or picture). With <see cref="IgnoreLayout"/> the
/// parent's layout leaves the object where it is. It has no hooks; layouts read it when they
/// rebuild, and notice a change of its values on the next frame.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout;

    public float MinWidth = -1;

    public float MinHeight = -1;

    public float PreferredWidth = -1;

    public float PreferredHeight = -1;

    /// <summary>Share of the space left over that the object takes; 0 or less takes none.</summary>
    public float FlexibleWidth = -1;

    public float FlexibleHeight = -1;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;

    /// <summary>A summary of the values, to notice a change without keeping a copy of each.</summary>
    internal (bool, float, float, float, float, float, float) Values =>
        (IgnoreLayout, MinWidth, MinHeight, PreferredWidth, PreferredHeight, FlexibleWidth, FlexibleHeight);
}
