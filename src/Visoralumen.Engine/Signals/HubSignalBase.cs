using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Signals;

/// <summary>
/// The handler list behind every hub signal. Handlers run in the order they were added; adding
/// one that is already there does nothing. A handler added while the signal is being sent waits
/// for the next send, and one removed meanwhile is not called. A handler whose target is a
/// destroyed component or object is dropped when the signal next meets it. An exception in a
/// handler is logged and the others still run. Sending allocates nothing.
/// </summary>
public abstract class HubSignalBase
{
    private Delegate?[] handlers = new Delegate?[4];
    private int count;
    private int depth;
    private bool holes;

    /// <summary>Handlers present, not counting those of destroyed targets not yet dropped.</summary>
    public int HandlerCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < count; i++)
            {
                if (handlers[i] is { } d && !IsDead(d))
                    n++;
            }

            return n;
        }
    }

    /// <summary>Drops every handler.</summary>
    public void RemoveAll()
    {
        Array.Clear(handlers, 0, count);
        if (depth > 0)
            holes = true;
        else
            count = 0;
    }

    private protected void AddHandler(Delegate? handler)
    {
        if (handler is null || IndexOf(handler) >= 0)
            return;
        if (count == handlers.Length)
            Array.Resize(ref handlers, count * 2);
        handlers[count++] = handler;
    }

    private protected void RemoveHandler(Delegate? handler)
    {
        if (handler is null)
            return;
        var i = IndexOf(handler);
        if (i < 0)
            return;
        handlers[i] = null;
        holes = true;
        if (depth == 0)
            Compact();
    }

    /// <summary>Starts a send; returns how many slots it covers.</summary>
    private protected int Begin()
    {
        depth++;
        return count;
    }

    /// <summary>The live handler in slot <paramref name="i"/>, or null; dead ones are dropped here.</summary>
    private protected Delegate? At(int i)
    {
        var d = handlers[i];
        if (d is null)
            return null;
        if (IsDead(d))
        {
            handlers[i] = null;
            holes = true;
            return null;
        }

        return d;
    }

    private protected void End()
    {
        if (--depth == 0 && holes)
            Compact();
    }

    private protected void Report(Exception e) => Log.Exception(e, "signal " + GetType().Name);

    private static bool IsDead(Delegate d) => d.Target is EngineObject { IsAlive: false };

    private int IndexOf(Delegate handler)
    {
        for (var i = 0; i < count; i++)
        {
            if (handler.Equals(handlers[i]))
                return i;
        }

        return -1;
    }

    private void Compact()
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (handlers[i] is { } d)
                handlers[n++] = d;
        }

        Array.Clear(handlers, n, count - n);
        count = n;
        holes = false;
    }
}
