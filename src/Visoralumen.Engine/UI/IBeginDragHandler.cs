namespace Visoralumen.Engine.UI;

/// <summary>The pointer pressed here moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
