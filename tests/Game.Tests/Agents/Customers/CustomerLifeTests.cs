using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerLifeTests
{
    [Fact]
    public void A_customer_made_by_the_factory_idles_wanders_greyed_and_despawns_leaving_no_customer_behind()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        var data = run.Content.Get<CustomersData>().Customers[0];
        var used = new List<Customer>();
        var despawned = new List<Customer>();
        var broker = scope.Resolve<IMessageBroker>();
        using var usedSubscription = broker.Receive<CustomerUsedMessage>().Subscribe(m => used.Add(m.Customer));
        using var despawnSubscription = broker.Receive<CustomerDespawnMessage>().Subscribe(m => despawned.Add(m.Customer));

        var customer = scope.Resolve<CustomerFactory>().Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) });
        Assert.Same(data, customer.Data);
        run.StepSeconds(3f);
        Assert.Equal([customer], used);
        Assert.All(customer.GameObject.GetComponentsInChildren<Brindlewick.Engine.Rendering.MeshRenderer>(true),
            r => Assert.Same(customer.GetComponent<CustomerVisualEffects>()!.UsedCustomerMaterial, r.Material));
        run.StepSeconds(8f);
        Assert.Equal([customer], despawned);
        Assert.False(customer.IsAlive());
    }
}
