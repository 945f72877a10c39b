/*
 * Selects which Notify method PhysicsWorld.RaiseEvents calls on an event's target.
 */
namespace TightSpot.Engine;

internal enum PhysicsEventKind
{
    CollisionBegin,
    TriggerEnter,
    TriggerExit,
}
