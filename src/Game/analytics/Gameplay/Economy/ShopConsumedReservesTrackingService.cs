using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Batches the source reserves shops take in into "TownConsume", one entry per shop's readable name; shops call it
/// for every portion the player hands over, drones for every unload into a shop.
/// </summary>
public sealed class ShopConsumedReservesTrackingService : IShopConsumedReservesTrackingService, IInitializable, IDisposable
{
    private readonly ReservesManagementTrackingService _trackingService;
    private readonly BuildingKindsData _buildingKindsData;

    public ShopConsumedReservesTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        BuildingKindsData buildingKindsData, EngineContext engine)
    {
        _trackingService = new ReservesManagementTrackingService(analyticsService, reserveKindAnalyticsNamesData,
            SaltmereAnalytics.Keys.TownConsume, engine);
        _buildingKindsData = buildingKindsData;
    }

    public void Initialize() => _trackingService.Run();

    public void Track(BuildingKind buildingKind, ReservesManagementParty party, ReserveKind reserveKind, int amount) =>
        _trackingService.Track(new ReserveManagementTrackingUnit(_buildingKindsData.GetReadableName(buildingKind), party, reserveKind, amount));

    public void Dispose() => _trackingService.Dispose();
}
