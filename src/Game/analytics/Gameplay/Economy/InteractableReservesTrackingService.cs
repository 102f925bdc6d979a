using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Batches harvested reserves into "Harvest" under its one entry "Resources": plants and fish schools call it for
/// every step that yields reserves (party Player), drones for every harvest they store (party Drone).
/// </summary>
public sealed class InteractableReservesTrackingService : IInteractableReservesTrackingService, IInitializable, IDisposable
{
    private readonly ReservesManagementTrackingService _trackingService;

    public InteractableReservesTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        EngineContext engine) =>
        _trackingService = new ReservesManagementTrackingService(analyticsService, reserveKindAnalyticsNamesData,
            SaltmereAnalytics.Keys.Harvest, engine);

    public void Initialize() => _trackingService.Run();

    public void Track(ReservesManagementParty party, ReserveKind reserveKind, int amount) =>
        _trackingService.Track(new ReserveManagementTrackingUnit(SaltmereAnalytics.Parameters.Resources, party, reserveKind, amount));

    public void Dispose() => _trackingService.Dispose();
}
