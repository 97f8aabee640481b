namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// Implemented by a component that wants to know when a solid collider of its object (or of the
/// body it belongs to) starts touching another.
/// The <see cref="Collision"/> is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
