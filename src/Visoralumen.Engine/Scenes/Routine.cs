/*
 * Drives an enumerator that may yield further enumerators, using a stack whose top is the
 * innermost one running. Step advances that top until something other than an enumerator is
 * yielded, and leaves the value in Waiting. Routines reads Waiting to decide when to call Step
 * again, and drops the routine once IsDone is set.
 */
using System.Collections;

namespace Visoralumen.Engine.Scenes;

/// <summary>A running routine: an enumerator advanced once a frame, owned by a component.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal object? Waiting { get; set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>Advances until the routine yields; returns false once it has ended.</summary>
    internal bool Step()
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole routine, outer enumerators included, and goes no
                // further than the log.
                Log.Exception(e, $"routine of {Owner}");
                Stop();
                return false;
            }

            // The body may have called Stop on its own routine during MoveNext, which has already
            // emptied the stack.
            if (IsDone)
                return false;
            if (!more)
            {
                // A finished nested enumerator hands control back to the one that yielded it
                // within the same call, so no frame is lost.
                stack.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            Waiting = yielded;
            return true;
        }

        IsDone = true;
        return false;
    }
}
