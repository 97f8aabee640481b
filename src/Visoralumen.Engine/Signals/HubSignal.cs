namespace Visoralumen.Engine.Signals;

/// <summary>
/// A hub signal without values. Declare one class per kind of message, derived from this, and reach
/// its one instance through <see cref="Signals.Get{T}"/>. See <see cref="HubSignalBase"/> for the rules of sending.
/// </summary>
public abstract class HubSignal : HubSignalBase
{
    public void Add(Action handler) => AddHandler(handler);

    public void Remove(Action handler) => RemoveHandler(handler);

    /// <summary>Calls every handler present; does nothing when there is none.</summary>
    public void Dispatch()
    {
        var n = Begin();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (At(i) is not Action handler)
                    continue;
                try
                {
                    handler();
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
