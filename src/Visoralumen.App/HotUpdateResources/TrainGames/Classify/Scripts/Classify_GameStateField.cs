namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>The shared state of a run; changed when it differs.</summary>
public sealed class Classify_GameStateField : Classify_PropertyField<Classify_GameplayState>
{
    public override bool IsChanged(Classify_GameplayState newValue) => newValue != value;
}
