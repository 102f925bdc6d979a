/*
 * Turns each completed drone payment in a shop into one analytics event. From Initialize to
 * Dispose it listens for ShopDroneReservesConsumptionCompleted, and each message goes to Report,
 * which builds the parameters from the message and the spawner it carries. The shop and the
 * reserve are first looked up in game data, so the event carries names meant for reading rather
 * than raw kinds. Nothing is kept from one message to the next.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>Reports each shop drone whose pay-in is complete ("ShopDroneUnlock": the shop, what was paid, how much, and the spawner's tile).</summary>
public sealed class ShopDroneUnlockTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;
    private readonly BuildingKindsData _buildingKindsData;
    private readonly ReserveKindsData _reserveKindsData;
    private readonly IMessageReceiver _messageReceiver;
    private readonly CompositeDisposable _disposable = new();

    public ShopDroneUnlockTracker(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        BuildingKindsData buildingKindsData, ReserveKindsData reserveKindsData, IMessageReceiver messageReceiver)
    {
        _analyticsService = analyticsService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
        _buildingKindsData = buildingKindsData;
        _reserveKindsData = reserveKindsData;
        _messageReceiver = messageReceiver;
    }

    /// <summary>
    /// Meant to run once: a second call would add a second subscription, and each unlock would be
    /// reported twice.
    /// </summary>
    public void Initialize() =>
        _messageReceiver.Receive<ShopDroneReservesConsumptionCompleted>().Subscribe(Report).AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();

    private void Report(ShopDroneReservesConsumptionCompleted message)
    {
        var spawner = message.DroneSpawnerModel;
        // ReserveKindStr must be set by the time the message arrives, as the ! only quiets the
        // compiler and checks nothing at run time. The string is resolved to a reserve kind first
        // because the analytics names are looked up by kind.
        _analyticsService.ReportEvent(Keys.ShopDroneUnlock, new Dictionary<string, object>
        {
            [Parameters.ShopName] = _buildingKindsData.GetReadableName(message.ShopBuildingKind),
            [Parameters.ResourceKind] = _reserveKindAnalyticsNamesData.GetName(_reserveKindsData.GetScriptableReserveKind(spawner.ReserveKindStr!)),
            [Parameters.Amount] = spawner.ReserveAmount,
            [Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(spawner.TileCoordinate),
        });
    }
}
