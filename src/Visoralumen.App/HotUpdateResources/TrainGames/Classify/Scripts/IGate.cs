namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>A gate below the switch that balls fall into.</summary>
public interface IGate
{
    GateState Currentstate { get; }

    /// <summary>The gate's number: its place in the manager's list.</summary>
    int GateType { get; set; }

    void Open();

    void Close();

    void ResetGate();

    /// <summary>A ball has entered the gate.</summary>
    event Action<IGate, Classify_Item> ItemEntered;
}
