using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Where shops and drones report the source reserves a shop takes in.</summary>
public interface IShopConsumedReservesTrackingService
{
    void Track(BuildingKind buildingKind, ReservesManagementParty party, ReserveKind reserveKind, int amount);
}
