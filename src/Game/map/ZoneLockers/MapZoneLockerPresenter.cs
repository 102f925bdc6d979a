using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Runs one zone locker from its tile's placement until it completes: shows its view with the conditions' progress,
/// waits for completion (or for its whole zone to be unlocked by other means), reports it and plays the removal.
/// </summary>
public sealed class MapZoneLockerPresenter : IDisposable
{
    private readonly MapZoneLockersService _zoneLockersService;
    private readonly ReserveKindsData _reserveKindsData;
    private readonly ProductsData _productsData;
    private readonly ProductsLevelingService _productsLevelingService;
    private readonly CellModel _cellModel;
    private readonly MapZoneLockerView.Factory _lockerViewsFactory;
    private readonly IMessageBroker _messages;
    private readonly IMapTileUnlockService _mapTileUnlockService;
    private readonly MapModel _mapModel;
    private readonly MapTilesInstantiationService _tiles;
    private readonly CancellationTokenSource _disposeCts = new();
    private readonly CompositeDisposable _disposable = new();

    public MapZoneLockerPresenter(MapZoneLockersService zoneLockersService, ReserveKindsData reserveKindsData, ProductsData productsData,
        ProductsLevelingService productsLevelingService, CellModel cellModel, MapZoneLockerView.Factory lockerViewsFactory, IMessageBroker messages, IMapTileUnlockService mapTileUnlockService,
        MapModel mapModel, MapTilesInstantiationService tiles)
    {
        _zoneLockersService = zoneLockersService;
        _reserveKindsData = reserveKindsData;
        _productsData = productsData;
        _productsLevelingService = productsLevelingService;
        _cellModel = cellModel;
        _lockerViewsFactory = lockerViewsFactory;
        _messages = messages;
        _mapTileUnlockService = mapTileUnlockService;
        _mapModel = mapModel;
        _tiles = tiles;
    }

    /// <summary>The view while the locker is shown; none before and after.</summary>
    public MapZoneLockerView? View { get; private set; }

    public void RunAsync() => RunCoreAsync().Forget();

    public void Dispose()
    {
        _disposeCts.Cancel();
        _disposable.Dispose();
    }

    private async Task RunCoreAsync()
    {
        var c = _cellModel.Coordinate;
        // Judged once every tile of the start stands: the customers rate counts only the spawners placed so far,
        // so a locker finished in an earlier run would otherwise look open when its spawners come later in the layout.
        try
        {
            if (!await _tiles.TryWaitForStartPlacementAsync(_disposeCts.Token)) return;
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_zoneLockersService.IsLockerCompleted(c)) return;
        var zoneFlags = _mapModel.CellModels.Where(cell => cell.MapZoneId == _cellModel.MapZoneLockerModel.ZoneId)
            .Select(cell => _mapTileUnlockService.GetTileUnlockedProp(cell.Coordinate)).ToList();
        if (zoneFlags.All(f => f.CurrentValue)) return;

        var reserves = _zoneLockersService.GetReserveConsumptionStates(c);
        var productions = _zoneLockersService.GetShopProductionStates(c);
        var customers = _zoneLockersService.GetCustomersProgressProp(c);
        var view = View = _lockerViewsFactory.Create(c);
        view.Init([.. reserves.Select(s => s.GetProgressProp().CurrentValue.To), .. productions.Select(s => s.GetProgressProp().CurrentValue.To)],
            customers.CurrentValue.To);
        Bind(view, reserves, productions, customers);

        using var zoneCts = CancellationTokenSource.CreateLinkedTokenSource(_disposeCts.Token);
        Observable.CombineLatest(zoneFlags.Select(f => f.AsObservable())).Where(flags => flags.All(f => f)).Take(1)
            .Subscribe(_ => zoneCts.Cancel()).AddTo(_disposable);
        try
        {
            if (!await _zoneLockersService.TryWaitForLockerCompletionAsync(c, zoneCts.Token)) return;
        }
        catch (OperationCanceledException) when (!_disposeCts.IsCancellationRequested)
        {
            // Every cell of the zone was unlocked by other means: the locker counts as complete.
        }
        catch (OperationCanceledException)
        {
            return;
        }

        _messages.Publish(new QuestTargetCompleted(MapLockerQuestTargetData.Create(c), 1));
        await view.HideAsync(_disposeCts.Token);
        view.GameObject.Destroy();
        View = null;
        Dispose();
    }

    private void Bind(MapZoneLockerView view, IReadOnlyList<IMapZoneLockerItemConditionState<ReserveKind>> reserves,
        IReadOnlyList<IMapZoneLockerItemConditionState<ProductId>> productions, ReadOnlyReactiveProperty<Progress> customers)
    {
        var progress = reserves.Select(s => s.GetProgressProp()).Concat(productions.Select(s => s.GetProgressProp())).ToList();
        for (var i = 0; i < progress.Count; i++)
        {
            var index = i;
            progress[i].Subscribe(p => view.SetItemConditionAmount(index, Math.Min(p.Now, p.To))).AddTo(_disposable);
        }
        for (var i = 0; i < reserves.Count; i++) view.SetItemConditionIconSprite(i, _reserveKindsData.GetIcon(reserves[i].GetItemId()));
        // A product's icon follows its grade.
        for (var i = 0; i < productions.Count; i++)
        {
            var index = reserves.Count + i;
            var product = productions[i].GetItemId();
            _productsLevelingService.GetGradeProp(product)
                .Subscribe(grade => view.SetItemConditionIconSprite(index, _productsData.GetIconSprite(product, grade))).AddTo(_disposable);
        }
        if (customers.CurrentValue.To > 0) customers.Subscribe(p => view.SetCustomersCount(Math.Min(p.Now, p.To))).AddTo(_disposable);
    }

    /// <summary>Makes the presenter of a locker cell.</summary>
    public sealed class Factory : PlaceholderFactory<CellModel, MapZoneLockerPresenter>;
}
