using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Flies home over the navigation mesh and waits there, ready to be unloaded, until the building at home has taken
/// the whole load.
/// </summary>
public sealed class DroneMoveToSpawnTask : DroneTaskBase
{
    protected override void OnAfterStart() => Agent.IsStopped = true;

    public override BehaviourStatus OnUpdate()
    {
        if (Agent.IsStopped)
        {
            Agent.SetDestination(Drone.SpawnPosition);
            Agent.IsStopped = false;
            return BehaviourStatus.Running;
        }
        if (!Agent.IsDestinationReached(0f)) return BehaviourStatus.Running;
        Drone.SetReadyToUnloadReserves(true);
        if (Drone.ReserveAmount > 0)
        {
            Animations.SetSleepWithBox();
            return BehaviourStatus.Running;
        }
        Agent.IsStopped = true;
        Animations.SetIdle();
        Drone.SetReadyToUnloadReserves(false);
        return BehaviourStatus.Success;
    }
}
