namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Implemented by a component that wants to know when a 2D trigger and another collider, one of them
/// on its object (or on the body it belongs to), stop overlapping, or either of them is disabled or destroyed.
/// </summary>
public interface ITriggerExit2DHandler
{
    void OnTriggerExit2D(Collider2D other);
}
