using Visoralumen.Engine.Signals;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>A new colour (its id) now belongs to the gate.</summary>
public sealed class NewItemSignal : HubSignal<int, IGate>
{
}
