namespace Visoralumen.Engine.Signals;

/// <summary>
/// A hub signal that carries three values. Declare one class per kind of message, derived from this, and reach
/// its one instance through <see cref="Signals.Get{T}"/>. See <see cref="HubSignalBase"/> for the rules of sending.
/// </summary>
public abstract class HubSignal<T1, T2, T3> : HubSignalBase
{
    public void Add(Action<T1, T2, T3> handler) => AddHandler(handler);

    public void Remove(Action<T1, T2, T3> handler) => RemoveHandler(handler);

    /// <summary>Calls every handler present; does nothing when there is none.</summary>
    public void Dispatch(T1 first, T2 second, T3 third)
    {
        var n = Begin();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (At(i) is not Action<T1, T2, T3> handler)
                    continue;
                try
                {
                    handler(first, second, third);
                }
                catch (Exception e)
                {
                    Report(e);
                }
            }
        }
        finally
        {
            End();
        }
    }
}
