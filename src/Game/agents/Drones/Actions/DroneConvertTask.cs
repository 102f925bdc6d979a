using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>After a second at the conversion point the drone converts its own load; a drone that does not convert passes at once.</summary>
public sealed class DroneConvertTask : DroneTaskBase
{
    private const float ConvertSeconds = 1f;

    private float _startTime;

    protected override void OnAfterStart()
    {
        _startTime = Now;
        if (Converts) Animations.SetConvert();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!Converts) return BehaviourStatus.Success;
        if (Now - _startTime < ConvertSeconds) return BehaviourStatus.Running;
        Drone.ConvertReserve();
        return BehaviourStatus.Success;
    }
}
