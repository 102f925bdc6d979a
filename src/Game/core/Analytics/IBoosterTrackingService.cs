using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Where the rewarded-video purchases the game counts as boosters are reported: the reserve bundles of
/// conversion points, droppables and shop drones, and a customer spawner's extra vehicle.
/// </summary>
public interface IBoosterTrackingService
{
    void TrackCustomerSpawnerExtraTransport(string spawnerTitle, BoosterPurchaseKind purchaseKind);

    void TrackDroppableReserveEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind);

    void TrackShopDroneReservesEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind);

    void TrackConversionPointReservesEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind);
}
