/*
 * Subscribes, for each valid area id, to that area's appear and unlock messages and turns the
 * first of each into an event. Initialize sets up all the subscriptions, which share one container
 * that Dispose clears. The payloads are built only when a message arrives, so they reflect the map
 * at that moment.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.ProgressUi;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Reports, once per gameplay scene, each map area's first tile unlocked in play ("MapAreaStarted") and its
/// completion ("MapAreaUnlocked", with the summed unlock cost of its cells).
/// </summary>
public sealed class MapAreaProgressTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IMessageReceiver _messageReceiver;
    private readonly MapAreasData _mapAreasData;
    private readonly MapModel _mapModel;
    private readonly MapTileUnlockCostService _mapTileUnlockCostService;
    private readonly CompositeDisposable _disposable = new();

    public MapAreaProgressTracker(IAnalyticsService analyticsService, IMessageReceiver messageReceiver, MapAreasData mapAreasData,
        MapModel mapModel, MapTileUnlockCostService mapTileUnlockCostService)
    {
        _analyticsService = analyticsService;
        _messageReceiver = messageReceiver;
        _mapAreasData = mapAreasData;
        _mapModel = mapModel;
        _mapTileUnlockCostService = mapTileUnlockCostService;
    }

    public void Initialize()
    {
        foreach (var id in _mapAreasData.EnumerateValidMapAreaIds())
        {
            // Where stands before Take so that the single allowed message is counted per area; the
            // other way round, the first message of any area would use it up. The handler needs
            // the message's area to be a MapArea with at least one unlocked tile, since it reads
            // the element at index 0.
            _messageReceiver.Receive<MapAreaAppearMessage>().Where(m => id.Equals(m.MapArea.Id)).Take(1)
                .Subscribe(m => _analyticsService.ReportEvent(Keys.MapAreaStarted, new Dictionary<string, object>
                {
                    [Parameters.MapAreaTitle] = _mapAreasData.GetTitle(id),
                    [Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(((MapArea)m.MapArea).UnlockedTiles[0].Coordinate),
                }))
                .AddTo(_disposable);
            // The cost is summed when the area is unlocked, not when the subscription is made.
            _messageReceiver.Receive<MapAreaUnlockMessage>().Where(m => id.Equals(m.MapArea.Id)).Take(1)
                .Subscribe(_ => _analyticsService.ReportEvent(Keys.MapAreaUnlocked, new Dictionary<string, object>
                {
                    [Parameters.MapAreaTitle] = _mapAreasData.GetTitle(id),
                    [Parameters.UnlockCost] = AreaUnlockCost(id),
                }))
                .AddTo(_disposable);
        }
    }

    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// Cells without an area id, or with one the data does not know, are skipped before the id is
    /// converted. Whether a cell is unlocked plays no part: matching cells costing 10, 20 and 30
    /// give 60, and no matching cell gives 0. Sum throws if the total exceeds the int range.
    /// </summary>
    private int AreaUnlockCost(MapAreaId id) =>
        _mapModel.CellModels
            .Where(cell => cell.MapAreaId is { } text && _mapAreasData.ContainsId(text) && id.Equals(_mapAreasData.GetScriptableId(text)))
            .Sum(cell => _mapTileUnlockCostService.GetUnlockCost(cell.Coordinate));
}
