using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings;

/// <summary>A building that takes what its drones bring: for a drone entering its trigger, and on every physics step it stays.</summary>
public abstract class BuildingDronesReserveReceiver : Behaviour
{
    /// <summary>The volume drones unload in.</summary>
    [SerializeField] private DroneTrigger? _droneTrigger;

    public DroneTrigger? DroneTrigger { get => _droneTrigger; set => _droneTrigger = value; }

    protected override void OnEnable()
    {
        if (_droneTrigger is null) return;
        _droneTrigger.OnEnter += ReceiveReserves;
        _droneTrigger.OnStay += OnDroneStay;
    }

    protected override void OnDisable()
    {
        if (_droneTrigger is null) return;
        _droneTrigger.OnEnter -= ReceiveReserves;
        _droneTrigger.OnStay -= OnDroneStay;
    }

    protected abstract void ReceiveReserves(IDrone drone);

    private void OnDroneStay(TriggerMultiple<IDrone>.StayArgs stay) => ReceiveReserves(stay.DetectedObject);
}
