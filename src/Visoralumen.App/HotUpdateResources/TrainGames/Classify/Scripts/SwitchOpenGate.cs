using Visoralumen.Engine.Signals;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>The switch now points at the gate of this number.</summary>
public sealed class SwitchOpenGate : HubSignal<int>
{
}
