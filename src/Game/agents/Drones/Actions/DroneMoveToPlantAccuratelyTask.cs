using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Leaves the navigation mesh (agent and collider off), noting where, and flies straight onto the held plant at the
/// agent's speed.
/// </summary>
public sealed class DroneMoveToPlantAccuratelyTask : DroneHarvestableStorageTaskBase
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>Where the drone left the mesh (written).</summary>
    public SharedVector3 LastNavmeshPosition { get; set; } = new();

    protected override void OnAfterStart()
    {
        Agent.Enabled = false;
        if (Collider is not null) Collider.Enabled = false;
        if (HarvestableStorage.Harvestable is { } plant) DroneMotion.Face(Drone.Transform, plant.Transform.Position);
        LastNavmeshPosition.Value = Drone.Transform.Position;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (HarvestableStorage.Harvestable is not { } plant) return BehaviourStatus.Success;
        var target = plant.Transform.Position;
        if (Vector3.Distance(Drone.Transform.Position, target) < ArrivalDistance)
        {
            Animations.SetIdle();
            return BehaviourStatus.Success;
        }
        DroneMotion.FlyTowards(Drone.Transform, target, Agent.Speed * FrameTime);
        Animations.SetFlyFree();
        return BehaviourStatus.Running;
    }
}
