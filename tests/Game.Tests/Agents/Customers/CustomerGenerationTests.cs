/*
 * Tests the customer generator service with hand-built spawners, vehicles and shops instead of the
 * game's content. The service deals a pool of customers to the spawners at each interval, and each
 * vehicle leaves early enough to arrive when the interval ends. Service, Spawner and Shop build
 * the parts on one shared host and broker, and a spawner's place in _ids serves as its priority.
 * Time moves only when a test steps the host, at 60 frames a second.
 */
using Brindlewick.Saltmere.Buildings;
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerGenerationTests
{
    private const float Interval = 30f;
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly MessageBroker _broker = new();
    private readonly CustomerId _kind = new("Townsfolk", "84431951-17a1-447b-8483-2387ea26c3b8");
    /// <summary>
    /// The order matters: Service gives each id its index as priority, and Spawner picks its id by
    /// the same index.
    /// </summary>
    private readonly List<CustomerGeneratorSpawnerId> _ids =
    [
        new("A", "44fa55c6-ef2f-4839-8d73-6ea92f656e15"),
        new("B", "668367f0-41ea-4e2e-8807-c636cec62290"),
        new("C", "0f3a9c1e-5b7d-4e2a-9c6f-1a2b3c4d5e6f"),
    ];
    private readonly ProductId _bread = new("Bread", "3c1f5a52-7d0e-4a51-9a43-52c0c1a0b001");
    private readonly ProductId _jam = new("Jam", "3c1f5a52-7d0e-4a51-9a43-52c0c1a0b002");
    private readonly BuildingShopService _shops = new();

    [Fact]
    public void Vehicles_of_5_10_and_20_seconds_leave_at_25_20_and_10_after_one_distribution_and_all_arrive_at_30()
    {
        var service = Service(delay: 0f);
        var spawners = new[] { Spawner(service, 0, 5f), Spawner(service, 1, 10f), Spawner(service, 2, 20f) };
        var departures = new List<(string Name, float At)>();
        _broker.Receive<CustomerTransportSpawnMessage>().Subscribe(m => departures.Add((m.Transport.GameObject.Name, _host.Context.Time.Time)));
        // These steps let the first distribution, due at once with no delay, pass before the clock
        // is read. The customers are then registered by hand, as no shop exists here.
        _host.Step(2);
        departures.Clear();
        var intervalStart = _host.Context.Time.Time;
        foreach (var spawner in spawners) spawner.RegisterCustomer(new CustomerGeneratorSpawnParameters(new CustomerData(_kind), null));

        _host.StepSeconds(9.9f);
        Assert.Empty(departures);
        Assert.All(spawners, s => Assert.Equal(1, s.CustomersCount));
        // The longest trip takes 20 s, so it must start at 30 - 20 = 10 s. At that moment all
        // three spawners hand over their customers, though the 10 s and 5 s vehicles wait another
        // 10 and 15 s before they leave.
        _host.StepSeconds(0.2f);
        Assert.All(spawners, s => Assert.Equal(0, s.CustomersCount));
        _host.StepSeconds(Interval - 10f);

        Assert.Equal(["Transport20", "Transport10", "Transport5"], departures.Select(d => d.Name));
        // Rounding to whole seconds absorbs the frame or so by which a departure can miss its
        // mark.
        Assert.Equal([10f, 20f, 25f], departures.Select(d => MathF.Round(d.At - intervalStart)));
        // "Transport" has nine letters, so the rest of the name is the travel time: Transport20
        // leaves at 10 and arrives at 10 + 20 = 30.
        Assert.Equal([30f, 30f, 30f], departures.Select(d => MathF.Round(d.At - intervalStart + float.Parse(d.Name[9..]))));
    }

    // A pool of 3 every 45 s is 4 a minute: the floor of the product, not 3 from flooring 60 / 45 first.
    [Theory]
    [InlineData(30f, 2, 0, 2, 4)]
    [InlineData(30f, 2, 5, 12, 24)]
    [InlineData(30f, 2, 7, 12, 24)]
    [InlineData(45f, 2, 0, 2, 2)]
    [InlineData(45f, 3, 0, 3, 4)]
    public void Customers_per_minute_are_the_floor_of_60_over_the_interval_times_the_pool(float interval, int initialRate, int level, int perInterval, int perMinute)
    {
        // The rate grows by 2 a level from the initial rate and stops at level 5: 2 + 5 * 2 = 12,
        // and level 7 gives 12 as well. For 45 s and a pool of 2, 60 / 45 * 2 is about 2.67, which
        // is floored to 2.
        var service = Service(delay: 1f, interval);
        var spawner = Spawner(service, 0, 5f, level, initialRate);
        _host.Step();
        Assert.Equal(perInterval, service.GetCustomerCountPerInterval());
        Assert.Equal(perMinute, service.GetCustomersCountPerMinuteProp().CurrentValue);
        // Switching the spawner off takes its customers out of the count at once, with no step in
        // between.
        spawner.GameObject.SetActive(false);
        Assert.Equal(0, service.GetCustomersCountPerMinuteProp().CurrentValue);
    }

    [Fact]
    public void Each_spawner_by_priority_gets_exactly_its_rate_and_the_first_the_customers_of_the_first_product()
    {
        // Pool 2 + 4 + 6 dealt over two shops in turn: six for each product, the higher priority first.
        var service = Service(delay: 100f, products: [_bread, _jam]);
        // The spawners are made out of priority order, and Jam's shop is registered before
        // Bread's, so only sorting by priority gives the expected deal. The rates are 6, 2 and 4
        // in the order of the array. Priority 0 takes 2 Bread, priority 1 the other 4, and
        // priority 2 is left with the 6 Jam.
        var spawners = new[] { Spawner(service, 2, 5f, level: 2), Spawner(service, 0, 5f, level: 0), Spawner(service, 1, 5f, level: 1) };
        Shop(_jam);
        Shop(_bread);
        _host.Step();

        // The delay of 100 s keeps the service from dealing on its own, so the counts come from
        // this call alone.
        service.DistributeCustomers();

        Assert.Equal([6, 2, 4], spawners.Select(s => s.CustomersCount));
        Assert.Equal(["Bread", "Bread"], spawners[1].Customers.Select(c => c.ProductId!.Name));
        Assert.Equal(["Bread", "Bread", "Bread", "Bread"], spawners[2].Customers.Select(c => c.ProductId!.Name));
        Assert.All(spawners[0].Customers, c => Assert.Equal("Jam", c.ProductId!.Name));

        // A second deal replaces the first instead of adding to it.
        service.DistributeCustomers();
        Assert.Equal([6, 2, 4], spawners.Select(s => s.CustomersCount));
    }

    /// <summary>
    /// Registers a shop that has nothing but a product, which is what the deal looks at here. The
    /// other parts are passed as null, so a test that needs more of a shop has to supply them.
    /// </summary>
    private void Shop(ProductId product)
    {
        var shop = new GameObject("Shop" + product.Name);
        var productId = shop.AddComponent<ShopProductIdProvider>();
        productId.ProductId = product;
        var state = shop.AddComponent<BuildingShopState>();
        state.Configure(null!, null!, null!, productId, 0f, null!, null!, 0f);
        _shops.Register(state);
    }

    /// <summary>
    /// Priorities are list positions, and a lower number comes first. Without products the list
    /// stays empty. The only kind of customer is _kind, so the deals differ just in number and
    /// product.
    /// </summary>
    private CustomerGeneratorService Service(float delay, float interval = Interval, ProductId[]? products = null)
    {
        var data = new CustomerGeneratorData { Delay = delay, Interval = interval };
        data.Spawners.AddRange(_ids.Select((id, i) => new CustomerGeneratorSpawnerPriority { SpawnerId = id, Priority = i }));
        data.Products.AddRange((products ?? []).Select((id, i) => new CustomerGeneratorProductPriority { ProductId = id, Priority = i }));
        return new CustomerGeneratorService(data, new CustomersData(new CustomerData(_kind)), _shops, _broker, _host.Context);
    }

    /// <summary>
    /// Builds a spawner whose vehicle needs travelSeconds to reach its stop. The second point of
    /// the path lies that many units out, which takes that many seconds at one unit a second, and
    /// the path runs on for 5 units beyond it.
    /// </summary>
    private CustomerGeneratorSpawner Spawner(CustomerGeneratorService service, int index, float travelSeconds, int level = 0, int initialRate = 2)
    {
        var scene = _host.Context.Scenes.ActiveScene ?? _host.Context.Scenes.CreateScene("Generation");
        var vehicle = new GameObject("Transport" + travelSeconds);
        var path = vehicle.AddComponent<SplinePath>();
        path.SetPoints([Vector3.Zero, new Vector3(travelSeconds, 0f, 0f), new Vector3(travelSeconds + 5f, 0f, 0f)], kind: SplineKind.Linear);
        var follower = vehicle.AddComponent<SplineFollower>();
        follower.Path = path;
        var transport = vehicle.AddComponent<CustomerGeneratorTransport>();
        transport.Configure(follower, 1);
        transport.Construct(null!, _broker);

        var root = new GameObject("Spawner" + index);
        vehicle.Transform.SetParent(root.Transform, false);
        var spawner = root.AddComponent<CustomerGeneratorSpawner>();
        var provider = new BuildingModelProvider();
        // The level is raised on the stored model before the spawner gets it. At level 0 the loop
        // does not run and no model is added here.
        for (var i = 0; i < level; i++) provider.Model.GetOrAdd<Persistence.Model.CustomerGeneratorSpawnerModel>().IncreaseLevel();
        spawner.Configure(provider, transport, transport, _kind, _kind, 0f, 0f);
        // The first number is the highest level that counts and the third is the gain in customers
        // per level, so the rate is initialRate + 2 * level up to level 5.
        var upgrade = new CustomerGeneratorSpawnerUpgradeData(5, initialRate, 2, 50, 1.5f);
        var spawners = new CustomerGeneratorSpawnersData(_ids.Select(id => new CustomerGeneratorSpawnersData.Binding(id, new CustomerGeneratorSpawnerData { Upgrade = upgrade })).ToArray());
        spawner.Construct(_ids[index].ToString(), spawners, service, new CustomersData(new CustomerData(_kind)));
        // The root joins the scene last, with the vehicle already under it, so no component comes
        // alive before it has been configured and constructed.
        scene.AddRootObject(root);
        return spawner;
    }
}
