namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Implemented by a component that wants to know when a solid 2D collider of its object (or of the
/// body it belongs to) goes on touching another, once each fixed step.
/// The <see cref="Collision2D"/> is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionStay2DHandler
{
    void OnCollisionStay2D(Collision2D collision);
}
