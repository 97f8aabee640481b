namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>A shared number (the score); a write within 1e-5 of the stored value is kept without an event.</summary>
public sealed class Classify_FloatField : Classify_PropertyField<float>
{
    public override bool IsChanged(float newValue) => MathF.Abs(newValue - value) > 1e-5f;
}
