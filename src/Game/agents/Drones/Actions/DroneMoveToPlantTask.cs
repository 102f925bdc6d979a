using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>Flies over the navigation mesh towards the held plant and stops once within a few units of it.</summary>
public sealed class DroneMoveToPlantTask : DroneHarvestableStorageTaskBase
{
    private const float NearDistance = 6f;

    public override BehaviourStatus OnUpdate()
    {
        // A plant gone meanwhile leaves nothing to fly to; the drone goes on with its cycle.
        if (HarvestableStorage.Harvestable is not { } plant) return BehaviourStatus.Success;
        var target = plant.Transform.Position;
        if (Vector3.Distance(Drone.Transform.Position, target) < NearDistance)
        {
            StopAgentHere();
            Animations.SetIdle();
            return BehaviourStatus.Success;
        }
        Agent.IsStopped = false;
        // Planning again for a target that stays put would only repeat the same path.
        if (!Agent.HasPath || Agent.Destination != target) Agent.SetDestination(target);
        Animations.SetFlyFree();
        return BehaviourStatus.Running;
    }
}
