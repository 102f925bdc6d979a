using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>A vehicle's ride that brings customers, from its start through the stop and its drops to its end, in storage it kept.</summary>
public sealed class CustomerArrivalAllocationTests
{
    private const int WarmRides = 3;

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
}
