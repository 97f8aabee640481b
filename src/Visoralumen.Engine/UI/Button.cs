using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A control that raises <see cref="Clicked"/> when pressed and released on it while interactable.
/// Life cycle: that of <see cref="Selectable"/>.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal Clicked = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == 0 && IsInteractable())
            Clicked.Raise();
    }
}
