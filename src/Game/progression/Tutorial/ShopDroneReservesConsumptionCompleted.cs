using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>A shop's drone has just been paid for; published once per drone, before its wake-up plays.</summary>
public sealed class ShopDroneReservesConsumptionCompleted
{
    public ShopDroneReservesConsumptionCompleted(BuildingKind shopBuildingKind, ShopDroneSpawnerModel droneSpawnerModel)
    {
        ShopBuildingKind = shopBuildingKind;
        DroneSpawnerModel = droneSpawnerModel;
    }

    public BuildingKind ShopBuildingKind { get; }

    public ShopDroneSpawnerModel DroneSpawnerModel { get; }
}
