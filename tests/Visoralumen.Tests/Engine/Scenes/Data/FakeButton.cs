using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Scenes.Data;

/// <summary>Stands in for the kit's button and toggle: a click signal exposed as a property, and a value signal.</summary>
public sealed class FakeButton : Component
{
    public Signal Clicked { get; } = new();

    public Signal<bool> Changed = new();
}
