/*
 * Holds two cached properties per cell: the amount paid, seeded from the saved record, and the
 * amount still due, derived from it. A payment changes the record and the paid property together,
 * and the due property follows by itself. Both are created on first use and live until the service
 * is disposed. Booking a payment does not take anything from the player's reserves.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Keeps the amount paid towards each cell (saved in the map tiles file) and derives the amount still to pay from
/// the price read when a cell is first asked for.
/// </summary>
public sealed class MapTileReservesConsumptionServiceImpl : IMapTileReservesConsumptionService, IDisposable
{
    private readonly MapModel _mapModel;
    private readonly MapTileUnlockCostService _unlockCostService;
    private readonly MapTilesStorageService _mapTilesStorageService;
    private readonly Dictionary<Vector2Int, ReactiveProperty<int>> _consumptionProps = new();
    private readonly Dictionary<Vector2Int, ReadOnlyReactiveProperty<int>> _toBeConsumedProps = new();
    private readonly CompositeDisposable _disposable = new();

    public MapTileReservesConsumptionServiceImpl(MapModel mapModel, MapTileUnlockCostService unlockCostService,
        MapTilesStorageService mapTilesStorageService, ReserveKind reserveKind)
    {
        _mapModel = mapModel;
        _unlockCostService = unlockCostService;
        _mapTilesStorageService = mapTilesStorageService;
        ReserveKind = reserveKind;
    }

    public ReserveKind ReserveKind { get; }

    public ReadOnlyReactiveProperty<int> GetReserveAmountToBeConsumedProp(Vector2Int tileCoordinate)
    {
        if (!_mapModel.IsCellBoundToCoordinate(tileCoordinate)) throw new InvalidOperationException(nameof(tileCoordinate));
        if (_toBeConsumedProps.TryGetValue(tileCoordinate, out var existing)) return existing;
        var price = _unlockCostService.GetUnlockCost(tileCoordinate);
        // With a price of 100 and 30 paid this gives 70; a further payment of 80 makes 110 paid
        // and the result stays at 0. The price is captured here, so a later change in cost does
        // not reach a property already handed out.
        var toBeConsumed = Paid(tileCoordinate).Select(paid => Math.Max(price - paid, 0)).ToReadOnlyReactiveProperty().AddTo(_disposable);
        _toBeConsumedProps.Add(tileCoordinate, toBeConsumed);
        return toBeConsumed;
    }

    public void ConsumeReserveAmount(Vector2Int tileCoordinate, int amount)
    {
        // Must come before the record is changed, since the first call seeds the property from the
        // record. With 30 saved and 20 paid in, seeding afterwards would read 50 and then add 20
        // again.
        var paid = Paid(tileCoordinate);
        _mapTilesStorageService.GetOrAdd(tileCoordinate).GetOrAdd<MapTileConsumedReservesModel>().Amount += amount;
        // Raised after the record is updated, so subscribers reacting to the new value find the
        // saved amount already in step.
        paid.Value += amount;
    }

    public void Dispose() => _disposable.Dispose();

    private ReactiveProperty<int> Paid(Vector2Int coordinate)
    {
        if (_consumptionProps.TryGetValue(coordinate, out var paid)) return paid;
        // Only looks the record up; a cell without one counts as 0 paid, and the record is created
        // by its first payment.
        var saved = _mapTilesStorageService.TryGet(coordinate, out var record)
            && record.TryGetFirst<MapTileConsumedReservesModel>(out var model) ? model.Amount : 0;
        paid = new ReactiveProperty<int>(saved).AddTo(_disposable);
        _consumptionProps.Add(coordinate, paid);
        return paid;
    }
}
