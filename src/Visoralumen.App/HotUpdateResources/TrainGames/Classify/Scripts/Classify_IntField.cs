namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>A shared whole number (the lives); changed when it differs.</summary>
public sealed class Classify_IntField : Classify_PropertyField<int>
{
    public override bool IsChanged(int newValue) => newValue != value;
}
