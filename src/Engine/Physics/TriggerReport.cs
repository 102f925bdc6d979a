/*
 * Tells PhysicsWorld.Report which sides to notify; Step sends enters, exits, then stays.
 */
namespace Brindlewick.Engine.Physics;

internal enum TriggerReport
{
    Enter,
    Stay,
    Exit,
}
