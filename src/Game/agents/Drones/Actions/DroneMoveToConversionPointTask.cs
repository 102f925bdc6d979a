using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Utils;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>Flies over the navigation mesh to the chosen conversion point; a drone that does not convert passes at once.</summary>
public sealed class DroneMoveToConversionPointTask : DroneTaskBase
{
    /// <summary>The point chosen (read).</summary>
    public SharedConversionPoint ConversionPoint { get; set; } = new();

    protected override void OnAfterStart() => Agent.IsStopped = true;

    public override BehaviourStatus OnUpdate()
    {
        if (!Converts || ConversionPoint.Value is not { } point) return BehaviourStatus.Success;
        if (Agent.IsStopped)
        {
            Agent.SetDestination(point.Transform.Position);
            Agent.IsStopped = false;
        }
        if (!Agent.IsDestinationReached(0f)) return BehaviourStatus.Running;
        StopAgentHere();
        return BehaviourStatus.Success;
    }
}
