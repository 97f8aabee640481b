/*
 * Names pair changes; dispatch relies on collision kinds preceding trigger kinds.
 */
namespace Visoralumen.Engine.Physics3D;

internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
