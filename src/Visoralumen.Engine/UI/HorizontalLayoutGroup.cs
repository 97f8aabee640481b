namespace Visoralumen.Engine.UI;

/// <summary>Places its children in a row from left to right. Life cycle: that of <see cref="LayoutGroup"/>.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => false;
}
