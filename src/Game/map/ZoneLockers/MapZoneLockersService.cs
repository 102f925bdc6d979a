/*
 * Keeps the progress of the lockers' conditions and answers what can still be paid in. States are
 * made lazily per cell from the locker's model and the saved amounts, then cached, so that
 * observers and writers share the same objects. AddConsumedReserve and AddShopProduction write to
 * storage first and then push the new total into the cached states. The customers' progress is not
 * stored but follows the rate source. The service owns the states and properties it makes and
 * disposes them together.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Per locker cell, one progress per condition (deliveries and productions saved in the map tiles file, the
/// customers rate live), and the kinds the player could still pay in.
/// </summary>
public sealed class MapZoneLockersService : IMapZoneLockersService, IDisposable
{
    private readonly MapTilesStorageService _tilesStorageService;
    private readonly MapModel _mapModel;
    private readonly ReserveKindsData _reserveKindsData;
    private readonly ProductsData _productsData;
    private readonly IMapZoneLockerCustomersRateSource _customersRateSource;
    private readonly IReservesService _reservesService;
    private readonly Dictionary<Vector2Int, MapZoneLockerItemConditionState<ReserveKind>[]> _reserveKindStates = new();
    private readonly Dictionary<Vector2Int, MapZoneLockerItemConditionState<ProductId>[]> _shopProductionStates = new();
    private readonly Dictionary<Vector2Int, ReadOnlyReactiveProperty<Progress>> _customerProgressProps = new();
    private readonly CompositeDisposable _disposable = new();

    public MapZoneLockersService(MapTilesStorageService tilesStorageService, MapModel mapModel, ReserveKindsData reserveKindsData,
        ProductsData productsData, IMapZoneLockerCustomersRateSource customersRateSource, IReservesService reservesService)
    {
        _tilesStorageService = tilesStorageService;
        _mapModel = mapModel;
        _reserveKindsData = reserveKindsData;
        _productsData = productsData;
        _customersRateSource = customersRateSource;
        _reservesService = reservesService;
    }

    // A cell's states are made once; the lookup comes first, since the id lookup passed to make them is a new delegate.
    public IReadOnlyList<IMapZoneLockerItemConditionState<ReserveKind>> GetReserveConsumptionStates(Vector2Int cell) =>
        _reserveKindStates.TryGetValue(cell, out var states) ? states
            : States(cell, _reserveKindStates, l => l.ReserveConsumptions, _reserveKindsData.GetScriptableReserveKind);

    public IReadOnlyList<IMapZoneLockerItemConditionState<ProductId>> GetShopProductionStates(Vector2Int cell) =>
        _shopProductionStates.TryGetValue(cell, out var states) ? states
            : States(cell, _shopProductionStates, l => l.ShopProductions, _productsData.GetScriptableProductId);

    /// <summary>
    /// The same property is returned on repeated calls and belongs to this service, so callers must
    /// not dispose it.
    /// </summary>
    public ReadOnlyReactiveProperty<Progress> GetCustomersProgressProp(Vector2Int cell) =>
        _customerProgressProps.TryGetValue(cell, out var cached) ? cached : CreateCustomersProgressProp(cell);

    /// <summary>
    /// Clears and refills the caller's list instead of returning a new one, which suits a call made
    /// on each stay step.
    /// </summary>
    public void GetConsumeHints(Vector2Int cell, List<MapZoneLockerConsumeHint> hints)
    {
        var states = GetReserveConsumptionStates(cell);
        hints.Clear();
        foreach (var state in states)
        {
            var progress = state.GetProgressProp().CurrentValue;
            // Being able to pay a single unit is enough for a hint, so its amount can exceed what
            // the player holds: lacking 30 with 5 in hand still gives a hint of 30.
            if (progress.Value >= 1f || !_reservesService.CanConsumeReserveAmount(state.GetItemId(), 1)) continue;
            hints.Add(new MapZoneLockerConsumeHint(state.GetItemId(), progress.To - progress.Now));
        }
    }

    public void AddConsumedReserve(Vector2Int cell, ReserveKind reserveKind, int amount) =>
        AddItemConditionAmount(cell, reserveKind, amount, _reserveKindStates);

    public void AddShopProduction(Vector2Int cell, ProductId productId, int amount) =>
        AddItemConditionAmount(cell, productId, amount, _shopProductionStates);

    /// <summary>
    /// Calls the extension method, not itself: an explicit interface implementation is not visible
    /// through the class type, so there is no recursion.
    /// </summary>
    bool IMapZoneLockersService.IsLockerCompleted(Vector2Int cell) => this.IsLockerCompleted(cell);

    public void Dispose() => _disposable.Dispose();

    private MapZoneLockerItemConditionState<T>[] States<T>(Vector2Int cell, Dictionary<Vector2Int, MapZoneLockerItemConditionState<T>[]> cache,
        Func<MapZoneLockerModel, IReadOnlyList<MapZoneLockerItemConditionModel>> conditions, Func<string, T> idOf)
    {
        // Comes before any caching, so an unbound cell throws and leaves no entry behind.
        var locker = Locker(cell);
        if (cache.TryGetValue(cell, out var states)) return states;
        if (!locker.IsLockerSet)
        {
            // A cell without a locker gets an empty array, which is cached like any other, and no
            // storage entry is made for it.
            states = [];
        }
        else
        {
            var saved = _tilesStorageService.GetOrAdd(cell).GetOrAdd<MapZoneLockerItemConditionProgressModel>();
            // The saved amount is the starting point and the model's amount the goal, so 20 saved
            // of 50 resumes at 20. ToArray matters: a lazy query would make new states at each
            // enumeration, and updates would miss the ones being observed.
            states = conditions(locker).Select(c =>
                new MapZoneLockerItemConditionState<T>(idOf(c.ItemId!), new Progress(saved.GetAmount(c.ItemId!), 0, c.ItemAmount)).AddTo(_disposable))
                .ToArray();
        }
        cache.Add(cell, states);
        return states;
    }

    private void AddItemConditionAmount<T>(Vector2Int cell, T item, int amount, Dictionary<Vector2Int, MapZoneLockerItemConditionState<T>[]> cache)
        where T : ScriptableId
    {
        // Amounts only grow through this path. Zero passes and leaves the total as it was.
        if (amount < 0) throw new ArgumentOutOfRangeException("itemAmount", amount, "Amount is negative");
        // Saved under the item's ToString(), while States reads by the model's ItemId; the two
        // strings must agree or the progress will not be found again.
        var total = _tilesStorageService.GetOrAdd(cell).GetOrAdd<MapZoneLockerItemConditionProgressModel>().AddAmount(item.ToString(), amount);
        // With no states made yet there is nothing to notify: the total is already stored, and
        // States will start from it.
        if (!cache.TryGetValue(cell, out var states)) return;
        foreach (var state in states)
        {
            if (Equals(state.GetItemId(), item)) state.SetAmountNow(total);
        }
    }

    // Made apart from the lookup: the closure over the locker would otherwise be made at every call, and every
    // analytics event's payload asks for each open locker's progress.
    private ReadOnlyReactiveProperty<Progress> CreateCustomersProgressProp(Vector2Int cell)
    {
        var locker = Locker(cell);
        // Unlike the saved conditions this one can fall again: with a minimum of 10, a rate going
        // from 12 to 8 takes the progress back below its goal.
        var progress = locker.IsLockerSet
            ? _customersRateSource.CustomersPerMinute.Select(rate => new Progress(rate, 0, locker.CustomersMin)).ToReadOnlyReactiveProperty()
            : new ReactiveProperty<Progress>(new Progress(0, 0, 0));
        progress.AddTo(_disposable);
        _customerProgressProps.Add(cell, progress);
        return progress;
    }

    private MapZoneLockerModel Locker(Vector2Int cell)
    {
        if (!_mapModel.IsCellBoundToCoordinate(cell)) throw new InvalidOperationException($"{cell} is not bound to any cell.");
        return _mapModel.GetCellModel(cell).MapZoneLockerModel;
    }
}
