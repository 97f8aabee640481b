namespace Visoralumen.Engine.Scenes;

/// <summary>A signal that carries a value (a toggle's state, a slider's value, a dropdown's index).</summary>
public class Signal<T>
{
    private readonly List<Action<T>> listeners = [];

    public List<Binding> Bindings { get; } = [];

    public int ListenerCount => listeners.Count;

    public void Add(Action<T> listener) => listeners.Add(listener);

    public void Remove(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Binds a method; with <paramref name="passValue"/> it receives the signal's value.</summary>
    public void Bind(Component target, string method, object? argument = null, bool passValue = true) =>
        Bindings.Add(new Binding(target, method, argument) { PassValue = passValue });

    public void Raise(T value)
    {
        foreach (var b in Bindings.ToArray())
            BindingInvoker.Invoke(b, value, true);
        foreach (var l in listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "signal listener");
            }
        }
    }
}
