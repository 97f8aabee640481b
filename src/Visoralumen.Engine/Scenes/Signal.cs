namespace Visoralumen.Engine.Scenes;

/// <summary>
/// An event of a control (a button's click, a toggle's change). It holds bindings, which are
/// data saved with the scene, and listeners added by code at run time. Raising it calls the
/// bindings first, then the listeners; an exception in one is logged and the others still run.
/// </summary>
public class Signal
{
    private readonly List<Action> listeners = [];

    public List<Binding> Bindings { get; } = [];

    public int ListenerCount => listeners.Count;

    public void Add(Action listener) => listeners.Add(listener);

    public void Remove(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Bind(Component target, string method, object? argument = null) => Bindings.Add(new Binding(target, method, argument));

    public void Raise()
    {
        foreach (var b in Bindings.ToArray())
            BindingInvoker.Invoke(b, null, false);
        foreach (var l in listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Log.Exception(e, "signal listener");
            }
        }
    }
}
