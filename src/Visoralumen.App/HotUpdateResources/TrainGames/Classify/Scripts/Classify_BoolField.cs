namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>A shared true-or-false value; changed when it differs.</summary>
public sealed class Classify_BoolField : Classify_PropertyField<bool>
{
    public override bool IsChanged(bool newValue) => newValue != value;
}
