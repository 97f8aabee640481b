namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Implemented by a component that wants to know when a 2D trigger and another collider, one of them
/// on its object (or on the body it belongs to), start to overlap.
/// </summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(Collider2D other);
}
