using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// A scene controller that publishes itself as the one reachable instance of its class when the engine
/// creates it. A later controller of the same class replaces the earlier one; nothing clears
/// <see cref="Instance"/> when its object is destroyed, so callers test it with <c>Alive()</c> first.
/// </summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>
{
    static ComponentSingleton() => Visoralumen.Engine.EngineHost.OnReset(static () => Instance = null);

    public static T? Instance { get; set; }

    /// <summary>Stores this component as <see cref="Instance"/>; an override calls the base first.</summary>
    public virtual void RegisterInstance() => Instance = (T)this;

    protected override void OnCreate() => RegisterInstance();
}
