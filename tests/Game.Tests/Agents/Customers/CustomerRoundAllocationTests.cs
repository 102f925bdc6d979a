using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Customers.Actions;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Buildings.Shops;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>
/// The rounds customers make again and again, once warm, in storage kept from the last: a vehicle's ride that
/// brings them, and a customer's visit to a shop from its queue to its payment and its leaving.
/// </summary>
public sealed class CustomerRoundAllocationTests
{
    private const int WarmRides = 3;
    private const int WarmVisits = 3;

    [Fact]
    public void A_warm_bus_ride_with_its_stop_and_drops_allocates_nothing()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        // The rides come only when the test sends them; the drones rest, as their work allocates on frames of its own.
        scope.Resolve<ICustomerGeneratorService>().SetActive(false);
        run.OpenSpawnerTiles();
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        var spawner = run.Context.Scenes.FindObjectsOfType<CustomerGeneratorSpawner>().Single(s => s.SpawnerId?.Name == "RoadStop");
        var customers = run.ActiveScene.RootObjects.First(o => o.Name == "Customers").Transform;
        Assert.True(run.Host.StepUntil(() => customers.ChildCount == 0, run.Host.FramesFor(60f)));
        spawner.UnregisterAllCustomers();
        var kind = run.Content.Get<CustomersData>().Customers[0];
        for (var i = 0; i < 3; i++) spawner.RegisterCustomer(new CustomerGeneratorSpawnParameters(kind, null));

        // Each customer the bus drops goes back to the pool at once, so only the ride's own work is measured.
        var broker = scope.Resolve<IMessageBroker>();
        var dropped = 0;
        var ended = 0;
        using var drops = broker.Receive<CustomerSpawnMessage>().Subscribe(m =>
        {
            dropped++;
            m.Customer.Despawn();
        });
        using var ends = broker.Receive<CustomerTransportDespawnMessage>().Subscribe(_ => ended++);
        var frameBytes = new List<(int Frame, long Bytes)>();
        for (var ride = 0; ride <= WarmRides; ride++)
        {
            frameBytes.Clear();
            var (droppedBefore, endedBefore) = (dropped, ended);
            var before = GC.GetAllocatedBytesForCurrentThread();
            spawner.SpawnTransport();
            for (var frame = 0; ended == endedBefore && frame < run.Host.FramesFor(60f); frame++)
            {
                var frameStart = GC.GetAllocatedBytesForCurrentThread();
                run.StepFrames(1);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
                if (bytes > 0) frameBytes.Add((frame, bytes));
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(endedBefore + 1, ended);
            Assert.Equal(droppedBefore + 3, dropped);
            if (ride < WarmRides) continue;
            Assert.True(allocated == 0, $"{allocated} B: {string.Join(", ", frameBytes)}");
        }
    }

    [Fact]
    public void A_warm_generation_interval_with_its_deal_and_every_vehicle_s_ride_allocates_nothing()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        run.OpenSpawnerTiles();
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        // The player stands off the map, where no droppable comes near it: a pre-made droppable's first drop wakes it.
        run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position = new Vector3(-200f, 0f, -200f);
        var generation = scope.Resolve<ICustomerGeneratorService>();
        Assert.Equal(2, generation.GetSpawnerCount());
        // Each customer a vehicle drops goes back to the pool at once: the customers' own lives are measured apart.
        var dropped = 0;
        using var drops = scope.Resolve<IMessageBroker>().Receive<CustomerSpawnMessage>().Subscribe(m =>
        {
            dropped++;
            m.Customer.Despawn();
        });
        // Intervals with their deals and rides, then the auto-save's rounds and the minute's analytics batch.
        run.StepSeconds(3 * 30f);
        AutoSaveWarmUp.Run(run);
        var droppedBefore = dropped;
        var frameBytes = new List<(int Frame, long Bytes)>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < run.Host.FramesFor(30f); frame++)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            if (bytes > 0) frameBytes.Add((frame, bytes));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(dropped > droppedBefore);
        Assert.True(allocated == 0, $"{allocated} B: {string.Join(", ", frameBytes)}");
    }

    private static readonly Action<BuildingShopState> Pay = static shop => shop.ConvertProductionsIntoEarnedReservesIfPossible(shop.Transform);

    [Fact]
    public void A_warm_customer_s_shop_visit_from_its_queue_to_its_leaving_allocates_nothing_but_its_payment()
    {
        // No other customer comes, and the drones rest.
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var bakery = scope.Resolve<BuildingShopService>().Buildings[0];
        var factory = scope.Resolve<CustomerFactory>();
        var pool = scope.Resolve<CustomerPool>();
        var count = bakery.GetComponent<ShopProductionsCountView>()!;
        var parameters = new CustomerParams
        {
            Data = run.Content.Get<CustomersData>().Customers[0],
            Position = bakery.Queue.GetFirstPosition() + new Vector3(0f, 0f, -4f),
            ConsumeProductId = bakery.ProductId,
        };
        var broker = scope.Resolve<IMessageBroker>();
        var paid = 0;
        using var payments = broker.Receive<CustomerUsedMessage>().Subscribe(_ => paid++);
        var frameBytes = new List<(int Frame, long Bytes)>();

        PayedProduction();
        PayedProduction();
        Customer? first = null;
        for (var visit = 0; visit <= WarmVisits; visit++)
        {
            // The measured visit comes once the auto-save's rounds and the minute's analytics batch have sized their buffers.
            if (visit == WarmVisits) AutoSaveWarmUp.Run(run);
            // Stock for one production, and the count over the shop that a delivery would have raised.
            ShopRun.SetSource(bakery, bakery.ShopReservesProducer.SourceReserveAmountPerProduction);
            count.SetProductionsCount(1);
            frameBytes.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var customer = factory.Create(parameters);
            if (first is null)
            {
                first = customer;
                foreach (var wander in customer.GetComponent<BehaviourTree>()!.Tasks.OfType<CustomerWanderTask>()) wander.DrawDirection = static () => 0;
            }
            Assert.Same(first, customer);
            for (var frame = 0; pool.KeptCount == 0 && frame < run.Host.FramesFor(60f); frame++)
            {
                var frameStart = GC.GetAllocatedBytesForCurrentThread();
                run.StepFrames(1);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
                if (bytes > 0) frameBytes.Add((frame, bytes));
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(1, pool.KeptCount);
            if (visit < WarmVisits) continue;
            // The payment's pending earning and its landing on the counter are the earnings' own; a production the
            // shop runs for nobody, paid the same way, measures them.
            var payment = PayedProduction();
            Assert.True(allocated == payment, $"{allocated} B, a payment alone {payment} B: {string.Join(", ", frameBytes)}");
        }

        long PayedProduction()
        {
            ShopRun.SetSource(bakery, bakery.ShopReservesProducer.SourceReserveAmountPerProduction);
            count.SetProductionsCount(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(bakery.ShopReservesProducer.TryRunProduction(bakery, Pay));
            run.StepSeconds(15f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
