using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>A drone task that runs for a set time of scaled game time, then succeeds.</summary>
public class DroneTimeTask : DroneTaskBase
{
    /// <summary>Seconds the task runs (designer value of the node).</summary>
    private float _duration;

    // When the run ends, on the scaled clock the tree ticks by: read each tick, not a timer made per start, since
    // drones rest again and again.
    private float _endTime;

    public float Duration { get => _duration; set => _duration = value; }

    protected override void OnAfterStart() => _endTime = Now + _duration;

    public override BehaviourStatus OnUpdate() => Now >= _endTime ? BehaviourStatus.Success : BehaviourStatus.Running;
}
