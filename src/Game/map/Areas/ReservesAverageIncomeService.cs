using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// How much the working shops bring in per minute: sampled every second of game time, averaged over the last
/// minute of real time (so after a long pause the mean restarts from new samples), with the saved all-time
/// maximum of that mean. The first sample is taken as soon as the scene's starting shops are placed (the scope's
/// start-up runs before they are, and a sample then would read 0), so the first reading counts them. Sampling ends
/// with the gameplay scope.
/// </summary>
public sealed class ReservesAverageIncomeService : IReservesAverageIncomeService, IDisposable
{
    /// <summary>Seconds: the sampling window and the estimators' interval.</summary>
    public const float EstimationInterval = 60f;

    private static readonly TimeSpan SamplingPeriod = TimeSpan.FromSeconds(1);

    private readonly BuildingShopService _buildingShopsService;
    private readonly MapAreaService _mapAreaService;
    private readonly ProductsLevelingService _productsLevelingService;
    private readonly EngineTime _time;
    private readonly CompositeDisposable _disposable = new();
    private readonly ReserveIncomeModel _reserveIncomeModel;
    // About one sample per second of the window; made at full size so sampling never allocates.
    private readonly List<Item> _items = new((int)EstimationInterval + 2);

    public ReservesAverageIncomeService(ProductsLevelingService productsLevelingService, BuildingShopService buildingShopsService,
        MapAreaService mapAreaService, ReserveIncomeStorageService reserveIncomeStorageService, MapTilesInstantiationService mapTilesInstantiationService,
        EngineClock clock, EngineTime time)
    {
        _productsLevelingService = productsLevelingService;
        _buildingShopsService = buildingShopsService;
        _mapAreaService = mapAreaService;
        _time = time;
        _reserveIncomeModel = reserveIncomeStorageService.GetOrCreate().GetOrAdd<ReserveIncomeModel>();
        Observable.Interval(SamplingPeriod, clock.Scaled).Subscribe(_ => Refresh()).AddTo(_disposable);
        mapTilesInstantiationService.IsStartPlacementDoneProp.Where(done => done).Take(1).Subscribe(_ => Refresh()).AddTo(_disposable);
    }

    public int IncomeCurrent { get; private set; }

    public int IncomeMaximum => _reserveIncomeModel.Maximum;

    /// <summary>The ceiling of the exact mean of the samples of the last minute; 0 without any.</summary>
    public int IncomeAverage
    {
        get
        {
            var from = _time.RealtimeSinceStartup - EstimationInterval;
            long sum = 0;
            var count = 0;
            foreach (var item in _items)
            {
                if (item.Time < from) continue;
                sum += item.Income;
                count++;
            }
            return count == 0 ? 0 : (int)((sum + count - 1) / count);
        }
    }

    /// <summary>Takes one sample now.</summary>
    public void Refresh()
    {
        var income = 0;
        // By index: sampling runs every second and must not allocate an enumerator.
        var shops = _buildingShopsService.Buildings;
        for (var i = 0; i < shops.Count; i++)
        {
            // A map area's shop counts with its area, once the area is complete.
            if (shops[i].GetComponent<MapAreaShopState>() is null) income += Estimate(shops[i]);
        }
        var areas = _mapAreaService.Areas;
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Progress.CurrentValue.IsCompleted && areas[i].BuildingShopState is { } areaShop) income += Estimate(areaShop);
        }
        Store(income);
        IncomeCurrent = income;
        _reserveIncomeModel.Maximum = Math.Max(_reserveIncomeModel.Maximum, IncomeAverage);
    }

    public void Dispose() => _disposable.Dispose();

    // Expired samples are reused, so the list holds about one item per second of the window.
    private void Store(int income)
    {
        var now = _time.RealtimeSinceStartup;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Time >= now - EstimationInterval) continue;
            _items[i] = new Item(income, now);
            return;
        }
        _items.Add(new Item(income, now));
    }

    private int Estimate(BuildingShopState shop)
    {
        var producer = shop.ShopReservesProducer;
        if (producer.StashedProductionCountProp().CurrentValue <= 0) return 0;
        // Read at this sample's levels: a sample follows no later change, so it needs no estimator of its own.
        var durationLevel = shop.Model.GetOrAdd<ShopProductionDurationUpgradeLevelModel>().Level;
        return ShopIncomeEstimator.EstimateIncome(EstimationInterval, producer, shop.ShopEarnReserveAdder,
            _productsLevelingService.GetLevelProp(shop.ProductId).CurrentValue, durationLevel);
    }

    /// <summary>One sample: the summed income and the real time it was taken (or its slot last reused).</summary>
    private readonly record struct Item(int Income, float Time);
}
