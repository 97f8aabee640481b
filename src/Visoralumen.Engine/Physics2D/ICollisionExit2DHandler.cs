namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Implemented by a component that wants to know when a solid 2D collider of its object (or of the
/// body it belongs to) stops touching another, or either of them is disabled or destroyed.
/// The <see cref="Collision2D"/> is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionExit2DHandler
{
    void OnCollisionExit2D(Collision2D collision);
}
