/*
 * Keeps the registered spawners and expands their rates into a flat list with one entry per
 * customer, from which the published counts per interval and per minute follow. Registering or
 * unregistering a spawner rebuilds that list; a rate that changes later enters it only through
 * UpdateSpawners. The generation loop starts in the constructor, is stopped and restarted by
 * SetActive, and deals the list out to the spawners before their vehicles leave.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Turns the registered spawners' upgrade levels into a pool of customers per interval, deals them over the open
/// shops' products and over the spawners by priority, and runs the generation loop: an opening wave after the
/// delay, then interval after interval, each vehicle leaving so that all arrive at the interval's end.
/// </summary>
public sealed partial class CustomerGeneratorService : ICustomerGeneratorService, IMapZoneLockerCustomersRateSource, IDisposable
{
    private readonly CustomerGeneratorData _data;
    private readonly CustomersData _customersData;
    private readonly BuildingShopService _shopService;
    private readonly IPublisher _messagePublisher;
    private readonly EngineContext _context;
    private readonly ReactiveProperty<int> _customersCountPerIntervalProp = new(0);
    private readonly ReactiveProperty<int> _customersCountPerMinuteProp = new(0);
    private readonly ReactiveProperty<float> _intervalProgressProp = new(0f);
    /// <summary>
    /// Priority by product, looked up when shops and dealt customers are put in order; lower
    /// numbers come first.
    /// </summary>
    private readonly Dictionary<ProductId, int> _productPriorities;
    private readonly Dictionary<CustomerGeneratorSpawnerId, int> _spawnerPriorities;
    /// <summary>
    /// Holds null for each customer of a spawner without a kind. The 500 is initial capacity, not a
    /// limit.
    /// </summary>
    private readonly List<CustomerData?> _customers = new(500);
    private readonly List<CustomerGeneratorSpawner> _spawners = new(100);
    /// <summary>
    /// Null while generation is off, which is how SetActive tells whether a loop is running.
    /// </summary>
    private CancellationTokenSource? _generationLoopCts;

    public CustomerGeneratorService(CustomerGeneratorData data, CustomersData customersData, BuildingShopService shopService,
        IPublisher messagePublisher, EngineContext context)
    {
        _data = data;
        _customersData = customersData;
        _shopService = shopService;
        _messagePublisher = messagePublisher;
        _context = context;
        // ToDictionary throws on a repeated product, so each may have only one priority row; the
        // same holds for spawners below.
        _productPriorities = data.Products.OrderBy(p => p.Priority).ToDictionary(p => p.ProductId!, p => p.Priority);
        _spawnerPriorities = data.Spawners.OrderBy(s => s.Priority).ToDictionary(s => s.SpawnerId!, s => s.Priority);
        // Comes last because the loop runs synchronously up to its first await and already reads
        // the context and data.
        SetActive(true);
    }

    /// <summary>The registered spawners, in registration order.</summary>
    public IReadOnlyList<CustomerGeneratorSpawner> Spawners => _spawners;

    public ReadOnlyReactiveProperty<int> GetCustomersCountPerIntervalProp() => _customersCountPerIntervalProp;

    public ReadOnlyReactiveProperty<int> GetCustomersCountPerMinuteProp() => _customersCountPerMinuteProp;

    public ReadOnlyReactiveProperty<float> GetIntervalProgressProp() => _intervalProgressProp;

    public int GetSpawnerCount() => _spawners.Count;

    /// <summary>The zone lockers' customers condition follows the customers per minute.</summary>
    public ReadOnlyReactiveProperty<int> CustomersPerMinute => _customersCountPerMinuteProp;

    /// <summary>
    /// Switching on twice keeps the running loop. Switching on after off starts a new one, with the
    /// opening delay and wave again.
    /// </summary>
    public void SetActive(bool isActive)
    {
        if (isActive)
        {
            if (_generationLoopCts is not null) return;
            _generationLoopCts = new CancellationTokenSource();
            RunGenerationLoopAsync(_generationLoopCts.Token).Forget();
            return;
        }
        _generationLoopCts?.Cancel();
        _generationLoopCts = null;
        _intervalProgressProp.Value = 0f;
    }

    public void RegisterSpawner(CustomerGeneratorSpawner spawner)
    {
        // A second registration would count the spawner's customers twice.
        if (_spawners.Contains(spawner)) return;
        _spawners.Add(spawner);
        // Before the message, so its receivers already read the new counts.
        UpdateSpawners();
        _messagePublisher.Publish(new CustomerSpawnerRegisteredMessage(spawner.Data.Title));
    }

    public void UnregisterSpawner(CustomerGeneratorSpawner spawner)
    {
        if (_spawners.Remove(spawner)) UpdateSpawners();
    }

    public void UpdateSpawners()
    {
        _customers.Clear();
        foreach (var spawner in _spawners)
        {
            var kind = spawner.CustomerId is null ? null : _customersData.GetCustomerData(spawner.CustomerId);
            var rate = spawner.CustomersRateProp.CurrentValue;
            // A rate of zero adds nothing.
            for (var i = 0; i < rate; i++) _customers.Add(kind);
        }
        _customersCountPerIntervalProp.Value = _customers.Count;
        // Scaled to a minute and rounded down: 5 customers per 45-second interval make 6.67,
        // published as 6.
        _customersCountPerMinuteProp.Value = (int)MathF.Floor(60f / _data.Interval * _customers.Count);
    }

    public void Dispose()
    {
        _context.Tweens.Kill(this);
        _customersCountPerIntervalProp.Dispose();
        _customersCountPerMinuteProp.Dispose();
        _intervalProgressProp.Dispose();
        _generationLoopCts?.Cancel();
        _generationLoopCts = null;
    }
}
