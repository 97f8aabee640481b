namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// Implemented by a component that wants to know when a trigger and another collider, one of them
/// on its object (or on the body it belongs to), still overlap, once per fixed step.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
