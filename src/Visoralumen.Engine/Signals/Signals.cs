namespace Visoralumen.Engine.Signals;

/// <summary>
/// The typed signal hub: one process-wide instance of each signal class, made on first request.
/// A signal class names a kind of message and its values, for example
/// <c>sealed class SwitchOpenGate : HubSignal&lt;int&gt;</c>; senders call
/// <c>Signals.Get&lt;SwitchOpenGate&gt;().Dispatch(gate)</c> and listeners add and remove handlers on the same
/// instance. Every signal and its handlers are forgotten when the engine resets.
/// </summary>
public static class Signals
{
    private static int generation;

    static Signals() => EngineHost.OnReset(() => generation++);

    public static T Get<T>()
        where T : HubSignalBase, new()
    {
        if (Slot<T>.Generation != generation || Slot<T>.Instance is null)
        {
            Slot<T>.Instance = new T();
            Slot<T>.Generation = generation;
        }

        return Slot<T>.Instance;
    }

    // One static slot per signal type, so that a lookup is a field read and allocates nothing.
    private static class Slot<T>
        where T : HubSignalBase
    {
        public static T? Instance;
        public static int Generation = -1;
    }
}
