using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>Turns the drone on the spot to face the point where it left the navigation mesh.</summary>
public sealed class DroneLookAtLastNavmeshPositionTask : DroneTaskBase
{
    private const float ROTATION_OFFSET = 0f;
    private const float ROTATION_SPEED = 10f;

    /// <summary>When on, a drone that does not convert skips the turn (designer value of the node).</summary>
    private bool _checkReserveKindToConvert;

    /// <summary>Where the drone left the mesh (read).</summary>
    public SharedVector3 LastNavmeshPosition { get; set; } = new();

    public bool CheckReserveKindToConvert { get => _checkReserveKindToConvert; set => _checkReserveKindToConvert = value; }

    public override BehaviourStatus OnUpdate()
    {
        if (_checkReserveKindToConvert && !Converts) return BehaviourStatus.Success;
        return DroneMotion.TurnTowards(Drone.Transform, LastNavmeshPosition.Value, ROTATION_OFFSET, FrameTime * ROTATION_SPEED)
            ? BehaviourStatus.Success
            : BehaviourStatus.Running;
    }
}
