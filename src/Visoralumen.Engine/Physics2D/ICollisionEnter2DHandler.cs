namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Implemented by a component that wants to know when a solid 2D collider of its object (or of the
/// body it belongs to) starts touching another.
/// The <see cref="Collision2D"/> is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionEnter2DHandler
{
    void OnCollisionEnter2D(Collision2D collision);
}
