using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>Reports the primary pointer going down and up on its control, for a button that acts while it is held.</summary>
public sealed class KR_PointerReporter : Component, IPointerDownHandler, IPointerUpHandler
{
    public Signal Down = new();
    public Signal Up = new();

    public void OnPointerDown(PointerEventData data)
    {
        if (data.Button == 0)
            Down.Raise();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (data.Button == 0)
            Up.Raise();
    }
}
