using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Signals;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The switch that points the falling balls at a gate. Life cycle: the manager hands it the gates
/// when the manager is created; the player's tap (<see cref="ToggleGate"/>) turns it to the next
/// gate while a run is on; every turn opens that gate and tells the hub.
/// </summary>
public class Classify_Switch : Component
{
    public Classify_Gate[] Gates = [];

#pragma warning disable SA1307, IDE1006 // the game's established names
    public Classify_GameplayManager? gameplayManager;
#pragma warning restore SA1307, IDE1006

    /// <summary>The gate pointed at; −1 before the first turn.</summary>
    public int currentOpenedGate = -1;

    /// <summary>Points at gate <paramref name="index"/>, unless it is out of range or already pointed at.</summary>
    public void OpenGate(int index)
    {
        if (index < 0 || index >= Gates.Length || index == currentOpenedGate)
            return;
        currentOpenedGate = index;
        OnOpeningGate(index);
    }

    /// <summary>The player's tap: the next gate, only while a run is on.</summary>
    public void ToggleGate()
    {
        if (gameplayManager is null || !gameplayManager.GameRunning || Gates.Length == 0)
            return;
        currentOpenedGate = (currentOpenedGate + 1) % Gates.Length;
        OnOpeningGate(currentOpenedGate);
    }

    public virtual void OnOpeningGate(int gateIndex)
    {
        if (currentOpenedGate >= 0 && currentOpenedGate < Gates.Length)
            Gates[currentOpenedGate]?.Open();
        Signals.Get<SwitchOpenGate>().Dispatch(currentOpenedGate);
    }

    public virtual void ResetSwitch() => currentOpenedGate = -1;
}
