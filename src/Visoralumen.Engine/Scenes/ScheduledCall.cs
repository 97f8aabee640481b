/*
 * Carries the action, owner and timing of one call for Scheduler, which skips it once cancelled
 * and removes it at the end of a step.
 */
namespace Visoralumen.Engine.Scenes;

/// <summary>A call waiting on the frame clock; see <see cref="Component.Invoke"/>.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component? owner, Action action, float due, float rate, bool unscaled)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Rate = rate;
        Unscaled = unscaled;
    }

    public bool Cancelled { get; private set; }

    internal Component? Owner { get; }

    internal Action Action { get; }

    /// <summary>
    /// Absolute clock time, moved on by Rate after each repeat.
    /// </summary>
    internal float Due { get; set; }

    /// <summary>
    /// Zero or less means the call runs once.
    /// </summary>
    internal float Rate { get; }

    internal bool Unscaled { get; }

    public void Cancel() => Cancelled = true;
}
