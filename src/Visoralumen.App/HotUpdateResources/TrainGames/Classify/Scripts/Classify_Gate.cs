using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// A gate: a trigger across its chute. Life cycle: whenever a collider that carries a ball enters
/// the trigger, <see cref="ItemEntered"/> is raised with the gate and the ball. Opening and
/// closing only mark the gate; where a ball goes is decided by the arm.
/// </summary>
public class Classify_Gate : Component, IGate, ITriggerEnter2DHandler
{
    public GateState Currentstate;

    public int GateType;

    GateState IGate.Currentstate => Currentstate;

    int IGate.GateType
    {
        get => GateType;
        set => GateType = value;
    }

    public event Action<IGate, Classify_Item>? ItemEntered;

    public virtual void ResetGate() => Currentstate = GateState.Closed;

    public virtual void Open() => Currentstate = GateState.Opened;

    public virtual void Close() => Currentstate = GateState.Closed;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Classify_Item>() is { } item)
            OnItemEntered(item);
    }

    public virtual void OnItemEntered(Classify_Item item) => ItemEntered?.Invoke(this, item);

    public override string ToString() => $"{Owner.Name} ({GetType().Name})";
}
