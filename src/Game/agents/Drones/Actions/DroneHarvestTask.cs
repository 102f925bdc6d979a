using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Hovers at the held plant for the drone's harvest delay, then takes its kind at the drone's fill rate until the
/// drone is full; waits asleep while the plant has nothing left. The plant itself loses nothing.
/// </summary>
public sealed class DroneHarvestTask : DroneHarvestableStorageTaskBase
{
    private float _startTime;
    private float _lastChopFeedbackTime;
    private float _reserveAmountAcc;

    protected override void OnAfterStart()
    {
        Animations.SetHarvest();
        _startTime = Now;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (HarvestableStorage.Harvestable is not { } plant || Drone.Data is not { } data) return BehaviourStatus.Success;
        if (Now - _startTime < data.HarvestDelay) return BehaviourStatus.Running;
        if (!plant.CanBeHarvested())
        {
            Animations.SetSleep();
            return BehaviourStatus.Running;
        }
        if (Now - _lastChopFeedbackTime >= data.ChopFeedbackCooldown)
        {
            _lastChopFeedbackTime = Now;
            plant.PlayHarvestFeedback();
        }
        Animations.SetHarvest();
        _reserveAmountAcc += FrameTime * data.Capacity / (float)data.CapacityFillSeconds;
        var whole = (int)MathF.Floor(_reserveAmountAcc);
        _reserveAmountAcc -= whole;
        var taken = Drone.UploadReserveHarvested(plant.ReserveKind, whole, plant.Transform);
        return whole > 0 && taken == 0 ? BehaviourStatus.Success : BehaviourStatus.Running;
    }

    protected override void OnBeforeEnd() => _reserveAmountAcc = 0f;
}
