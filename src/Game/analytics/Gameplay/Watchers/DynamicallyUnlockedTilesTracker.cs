using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Reports every tile unlocked from now on ("TileUnlocked"), with the running count of the unlocked-tiles stream
/// (restored tiles included) and the tile's cost. Tiles already on the stream when it starts are counted, not reported.
/// </summary>
public sealed class DynamicallyUnlockedTilesTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IMapTileUnlockService _mapTileUnlockService;
    private readonly MapTileUnlockCostService _unlockCostService;
    private readonly CompositeDisposable _disposable = new();

    public DynamicallyUnlockedTilesTracker(IAnalyticsService analyticsService, IMapTileUnlockService mapTileUnlockService,
        MapTileUnlockCostService unlockCostService)
    {
        _analyticsService = analyticsService;
        _mapTileUnlockService = mapTileUnlockService;
        _unlockCostService = unlockCostService;
    }

    public void Initialize()
    {
        var alreadyUnlocked = _mapTileUnlockService.CreateDynamicallyUnlockedTileCountProp().AddTo(_disposable).CurrentValue;
        _mapTileUnlockService.CreateDynamicallyUnlockedTileCoordinatesObservable()
            .Skip(alreadyUnlocked)
            .Scan(new ScanContext(alreadyUnlocked, Vector2Int.Zero, 0),
                (context, coordinate) => new ScanContext(context.DynamicallyUnlockedTileCount + 1, coordinate, _unlockCostService.GetUnlockCost(coordinate)))
            .Subscribe(Report)
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    private void Report(ScanContext context) =>
        _analyticsService.ReportEvent(Keys.TileUnlocked, new Dictionary<string, object>
        {
            [Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(context.LatestUnlockedTileCoordinate),
            [Parameters.TotalUnlockedTilesCount] = context.DynamicallyUnlockedTileCount,
            [Parameters.UnlockCost] = context.LatestUnlockedTileCost,
        });

    /// <summary>The running count and the latest tile unlocked with its cost.</summary>
    public readonly record struct ScanContext(int DynamicallyUnlockedTileCount, Vector2Int LatestUnlockedTileCoordinate, int LatestUnlockedTileCost);
}
