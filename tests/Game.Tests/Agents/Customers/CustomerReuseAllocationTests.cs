using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Customers.Actions;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>A customer taken again from the pool lives its new life, from its making to its leaving, in storage it kept.</summary>
public sealed class CustomerReuseAllocationTests
{
    private const int WarmLives = 3;

    [Fact]
    public void A_warm_pooled_customer_lives_a_whole_new_life_without_allocating()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        // Only the customers made here come: no generation, and the opening wave gone; the drones rest, as their
        // work allocates on frames of its own.
        scope.Resolve<ICustomerGeneratorService>().SetActive(false);
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        var customers = run.ActiveScene!.RootObjects.First(o => o.Name == "Customers").Transform;
        Assert.True(run.Host.StepUntil(() => customers.ChildCount == 0, run.Host.FramesFor(60f)));
        var factory = scope.Resolve<CustomerFactory>();
        var pool = scope.Resolve<CustomerPool>();
        var parameters = new CustomerParams { Data = run.Content.Get<CustomersData>().Customers[0], Position = new Vector3(24f, 0f, 24f) };
        var lifeFrames = run.Host.FramesFor(30f);
        var frameBytes = new long[lifeFrames + 1];

        Customer? first = null;
        for (var life = 0; life <= WarmLives; life++)
        {
            Array.Clear(frameBytes);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var customer = factory.Create(parameters);
            frameBytes[0] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (first is null)
            {
                first = customer;
                // Its legs always north, so each life walks the same ground as the last.
                foreach (var wander in customer.GetComponent<BehaviourTree>()!.Tasks.OfType<CustomerWanderTask>()) wander.DrawDirection = static () => 0;
            }
            Assert.Same(first, customer);
            // It idles, wanders greyed and leaves; the pool takes it back at the end of the frame it leaves in.
            var frame = 0;
            while (pool.KeptCount == 0 && frame < lifeFrames)
            {
                var frameStart = GC.GetAllocatedBytesForCurrentThread();
                run.StepFrames(1);
                frameBytes[++frame] = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(1, pool.KeptCount);
            if (life < WarmLives) continue;
            var allocating = frameBytes.Select((bytes, index) => (Frame: index, Bytes: bytes)).Where(f => f.Bytes > 0);
            Assert.True(allocated == 0, $"{allocated} B over {frame} frames (frame 0 is the making): {string.Join(", ", allocating)}");
        }
    }
}
