/*
 * Waits for the start placement, then picks the lockers still open and attaches one-shot watchers
 * for tile unlock, completion and each unmet condition. The set of lockers is fixed at that moment
 * and not reviewed later. The watchers live in one container, so Dispose ends them together,
 * including the wait if placement has not finished. The other half of the class builds the payload
 * shared by the created and completed events.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Reports the zone lockers that are still open when the gameplay scene starts: the unlock of a locker's tile
/// ("MapZoneLockerCreated"), each condition reaching its goal ("MapZoneLockerConditionCompleted") and the whole
/// locker complete ("MapZoneLockerCompleted"), each at most once per scene. A locker complete at the start sends nothing:
/// the lockers are judged once the start's tiles and their customer spawners are placed, since before that the
/// customers rate reads 0 and every locker with a customers condition would look open.
/// </summary>
public sealed partial class MapZoneLockersStateTracker : IInitializable, IDisposable
{
    /// <summary>
    /// The prefixes keep a product and a reserve kind with the same analytics name apart among one
    /// locker's conditions.
    /// </summary>
    private const string EarnedTagPrefix = "Earned_";
    private const string ConsumedTagPrefix = "Consumed_";
    private const string CustomersTag = "Customers";

    private readonly IAnalyticsService _analyticsService;
    private readonly MapZoneLockersService _mapZoneLockersService;
    private readonly MapModel _mapModel;
    private readonly IMapTileUnlockService _mapTileUnlockService;
    private readonly MapTilesInstantiationService _mapTilesInstantiationService;
    private readonly ReserveKindsData _reserveKindsData;
    private readonly ProductsData _productsData;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;
    private readonly ProductIdAnalyticsNamesData _productIdAnalyticsNamesData;
    private readonly CompositeDisposable _disposable = new();

    public MapZoneLockersStateTracker(IAnalyticsService analyticsService, MapZoneLockersService mapZoneLockersService, MapModel mapModel,
        IMapTileUnlockService mapTileUnlockService, ReserveKindsData reserveKindsData, ProductsData productsData,
        ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData, ProductIdAnalyticsNamesData productIdAnalyticsNamesData,
        MapTilesInstantiationService mapTilesInstantiationService)
    {
        _analyticsService = analyticsService;
        _mapZoneLockersService = mapZoneLockersService;
        _mapModel = mapModel;
        _mapTileUnlockService = mapTileUnlockService;
        _reserveKindsData = reserveKindsData;
        _productsData = productsData;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
        _productIdAnalyticsNamesData = productIdAnalyticsNamesData;
        _mapTilesInstantiationService = mapTilesInstantiationService;
    }

    /// <summary>
    /// Take(1) makes the set-up run once; a second run would watch every open locker twice and
    /// double its events.
    /// </summary>
    public void Initialize() =>
        _mapTilesInstantiationService.IsStartPlacementDoneProp.Where(done => done).Take(1).Subscribe(_ => WatchOpenLockers()).AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();

    private void WatchOpenLockers()
    {
        // ToList settles which lockers are open before any watcher is attached.
        var open = _mapModel.CellModels.Where(cell => cell.MapZoneLockerModel.IsLockerSet)
            .Select(cell => new LockerContext(cell.Coordinate, cell.MapZoneLockerModel))
            .Where(locker => !_mapZoneLockersService.IsLockerCompleted(locker.TileCoordinate))
            .ToList();
        foreach (var locker in open)
        {
            // A tile already unlocked at the start gets no created event, but its locker's
            // completion and conditions are still watched. A locked tile has those two watched as
            // well, without waiting for its unlock.
            if (!_mapTileUnlockService.IsTileUnlocked(locker.TileCoordinate)) WatchCreation(locker);
            WatchCompletion(locker);
            WatchConditions(locker);
        }
    }

    /// <summary>
    /// The description is built when the tile unlocks, not when the watcher is attached.
    /// </summary>
    private void WatchCreation(LockerContext locker) =>
        _mapTileUnlockService.GetTileUnlockedProp(locker.TileCoordinate).Where(unlocked => unlocked).Take(1)
            .Subscribe(_ => _analyticsService.ReportEvent(Keys.MapZoneLockerCreated, Describe(locker)))
            .AddTo(_disposable);

    private void WatchCompletion(LockerContext locker)
    {
        // The property is created for this tracker, so it goes into the container along with the
        // subscription to it.
        var completed = _mapZoneLockersService.CreateLockerCompletedProp(locker.TileCoordinate).AddTo(_disposable);
        completed.Where(isCompleted => isCompleted).Take(1)
            .Subscribe(_ => _analyticsService.ReportEvent(Keys.MapZoneLockerCompleted, Describe(locker)))
            .AddTo(_disposable);
    }

    // Only conditions short of their goal now are watched, so one met at the start never reports, whatever it does later.
    private void WatchConditions(LockerContext locker)
    {
        foreach (var (tag, progress) in Conditions(locker.TileCoordinate))
        {
            // A reactive property hands its current value to a new subscriber at once, so without
            // this check a condition already met would report immediately.
            if (progress.CurrentValue.Value >= 1f) continue;
            // Progress going 0.5, 0.8, 1 reports on the 1; a later drop to 0.9 and return to 1
            // sends nothing, because Take(1) has ended the watch. The amount sent is the
            // progress's To, not the ratio compared with 1.
            progress.Where(p => p.Value >= 1f).Take(1)
                .Subscribe(p => _analyticsService.ReportEvent(Keys.MapZoneLockerConditionCompleted, new Dictionary<string, object>
                {
                    [Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(locker.TileCoordinate),
                    [Parameters.MapZoneLockerConditionTag] = tag,
                    [Parameters.Amount] = p.To,
                }))
                .AddTo(_disposable);
        }
    }

    /// <summary>
    /// Lists earned products, then consumed reserves, then the customers condition, which is added
    /// for every locker. A product with the analytics name "Bread" gets the tag "Earned_Bread", and
    /// a reserve kind named "Wood" gets "Consumed_Wood".
    /// </summary>
    private IEnumerable<(string Tag, ReadOnlyReactiveProperty<Progress> Progress)> Conditions(Vector2Int cell) =>
        _mapZoneLockersService.GetShopProductionStates(cell)
            .Select(s => (EarnedTagPrefix + _productIdAnalyticsNamesData.GetName(s.GetItemId()), s.GetProgressProp()))
            .Concat(_mapZoneLockersService.GetReserveConsumptionStates(cell)
                .Select(s => (ConsumedTagPrefix + _reserveKindAnalyticsNamesData.GetName(s.GetItemId()), s.GetProgressProp())))
            .Append((CustomersTag, _mapZoneLockersService.GetCustomersProgressProp(cell)))
            .ToList();

    /// <summary>A layout cell with a zone locker.</summary>
    public readonly record struct LockerContext(Vector2Int TileCoordinate, MapZoneLockerModel LockerModel);
}
