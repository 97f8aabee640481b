namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Implemented by a component that wants to know when a 2D trigger and another collider, one of them
/// on its object (or on the body it belongs to), go on overlapping, once each fixed step.
/// </summary>
public interface ITriggerStay2DHandler
{
    void OnTriggerStay2D(Collider2D other);
}
