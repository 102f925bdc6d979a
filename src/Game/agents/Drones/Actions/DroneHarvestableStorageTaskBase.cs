namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>A drone task that works on the plant held by the drone's <see cref="DroneHarvestableStorage"/>, added when missing.</summary>
public abstract class DroneHarvestableStorageTaskBase : DroneTaskBase
{
    protected DroneHarvestableStorage HarvestableStorage { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        HarvestableStorage = GetComponent<DroneHarvestableStorage>() ?? Owner.AddComponent<DroneHarvestableStorage>();
    }
}
