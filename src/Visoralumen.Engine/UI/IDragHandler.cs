namespace Visoralumen.Engine.UI;

/// <summary>The pointer that is dragging this object moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
