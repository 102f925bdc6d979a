using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Utils;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>Turns the drone on the spot to its unloading pose at the conversion point; a drone that does not convert passes at once.</summary>
public sealed class DroneLookAtConversionPointTask : DroneTaskBase
{
    private const float ROTATION_OFFSET = -110f;
    private const float ROTATION_SPEED = 10f;

    /// <summary>The point chosen (read).</summary>
    public SharedConversionPoint ConversionPoint { get; set; } = new();

    public override BehaviourStatus OnUpdate()
    {
        if (!Converts || ConversionPoint.Value is not { } point) return BehaviourStatus.Success;
        return DroneMotion.TurnTowards(Drone.Transform, point.Transform.Position, ROTATION_OFFSET, FrameTime * ROTATION_SPEED)
            ? BehaviourStatus.Success
            : BehaviourStatus.Running;
    }
}
