/*
 * Names what an event reports; Dispatch needs collision kinds before trigger kinds.
 */
namespace Visoralumen.Engine.Physics2D;

internal enum Physics2DEventKind
{
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
