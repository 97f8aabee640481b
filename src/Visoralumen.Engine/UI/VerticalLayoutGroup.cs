namespace Visoralumen.Engine.UI;

/// <summary>Places its children in a column from top to bottom. Life cycle: that of <see cref="LayoutGroup"/>.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => true;
}
