using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Objects;

public abstract partial class Component
{
    /// <summary>
    /// A collider started to overlap a trigger: called on the components of both objects, each told about the
    /// other object's collider, once per pair of colliders, in the physics part of a fixed step.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>On every physics step after the enter, while the pair still overlaps.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>
    /// The pair stopped overlapping, or one of its colliders was disabled, deactivated or destroyed (then at
    /// once, and only to components that are still on).
    /// </summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void RunTrigger(TriggerReport report, Collider other)
    {
        try
        {
            switch (report)
            {
                case TriggerReport.Enter: OnTriggerEnter(other); break;
                case TriggerReport.Stay: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
