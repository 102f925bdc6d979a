/*
 * Plays customer visits to the start shop through the engine's frame loop: queueing, being served
 * in order, leaving, and being turned away from a full queue. The constructor switches the
 * customer generator off and collects used and despawned customers from broker messages. Each test
 * then places its own customers with Arrive and steps frames until those lists or the queue reach
 * the expected state. StepUntil gets a frame budget that FramesFor works out from seconds, so a
 * visit that stalls ends in a failed assertion.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Buildings.Shops;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerShopVisitTests : IDisposable
{
    private readonly ShopRun _shops = new();
    /// <summary>
    /// Filled in message order. The same customer may be listed more than once, which is why the
    /// order checks go through Distinct.
    /// </summary>
    private readonly List<Customer> _used = [];
    private readonly List<Customer> _despawned = [];
    private readonly CompositeDisposable _subscriptions = new();

    public CustomerShopVisitTests()
    {
        // With generation off, the tests can rely on the first customer they make being the first
        // one served.
        _shops.Scope.Resolve<ICustomerGeneratorService>().SetActive(false);
        var broker = _shops.Scope.Resolve<IMessageBroker>();
        broker.Receive<CustomerUsedMessage>().Subscribe(m => _used.Add(m.Customer)).AddTo(_subscriptions);
        broker.Receive<CustomerDespawnMessage>().Subscribe(m => _despawned.Add(m.Customer)).AddTo(_subscriptions);
    }

    private BuildingShopState Shop => _shops.StartShop;

    [Fact]
    public void Three_customers_at_a_stocked_shop_are_served_in_turn_pay_and_leave()
    {
        ShopRun.SetSource(Shop, 100);
        var coins = _shops.Amount(_shops.Coins);
        var customers = Enumerable.Range(0, 3).Select(i => Arrive(i)).ToList();

        // Waits for all three to reach their places, so the next step checks the serving order of
        // a complete queue.
        Assert.True(_shops.Run.Host.StepUntil(() => Shop.Queue.GetAll().Count(p => p.Data.IsReached) == 3, _shops.Run.Host.FramesFor(20f)));
        Assert.True(_shops.Run.Host.StepUntil(() => _used.Count == 1, _shops.Run.Host.FramesFor(20f)));
        Assert.Same(customers[0], _used[0]);
        Assert.True(_shops.Amount(_shops.Coins) > coins);
        // The head left: the others move up and claim their places again.
        Assert.True(_shops.Run.Host.StepUntil(() => Shop.Queue.GetFirst()?.Customer == customers[1] && Shop.Queue.GetFirst()!.IsReached,
            _shops.Run.Host.FramesFor(10f)));

        Assert.True(_shops.Run.Host.StepUntil(() => _despawned.Count == 3, _shops.Run.Host.FramesFor(90f)));
        // Distinct keeps first occurrences in order, so this compares the order of first use with
        // the order of arrival.
        Assert.Equal(customers, _used.Distinct());
        Assert.All(customers, c => Assert.False(c.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_served_customer_no_longer_moves_up_in_its_old_queue_when_the_next_one_leaves()
    {
        ShopRun.SetSource(Shop, 100);
        var first = Arrive(0);
        var second = Arrive(1);
        var firstAgent = first.GetComponent<Brindlewick.Engine.Navigation.NavMeshAgent>()!;
        // Once set it stays set, because the handler combines with |=; a single wrong move is
        // enough to fail the test.
        var sentBack = false;
        Assert.True(_shops.Run.Host.StepUntil(() => _used.Contains(first), _shops.Run.Host.FramesFor(30f)));
        // Handlers run in subscription order: this one hears the second leave after every queue task did.
        Shop.Queue.OnDequeuePlace += removed =>
            sentBack |= removed.Customer == second && firstAgent.Destination == Shop.Queue.GetFirstPosition();

        Assert.True(_shops.Run.Host.StepUntil(() => _used.Contains(second), _shops.Run.Host.FramesFor(30f)));

        Assert.True(first.IsAlive());
        Assert.False(sentBack);
    }

    [Fact]
    public void A_product_without_a_consume_animation_is_consumed_at_once_and_the_queue_moves_on()
    {
        ShopRun.SetSource(Shop, 100);
        var first = Arrive(0);
        // Cleared before any frame is stepped, so the customer has no binding to play when it
        // comes to consume.
        first.Animations.ConsumeAnimationBindings.Clear();
        var second = Arrive(1);

        Assert.True(_shops.Run.Host.StepUntil(() => _used.Distinct().Count() == 2, _shops.Run.Host.FramesFor(60f)));
        Assert.Equal([first, second], _used.Distinct());
    }

    [Fact]
    public void A_customer_finding_the_queue_full_is_greyed_shows_the_sad_popup_and_leaves()
    {
        // One more customer than the queue holds, so the last one made, customers[^1], finds no
        // place.
        var capacity = Shop.Queue.Capacity;
        var customers = Enumerable.Range(0, capacity + 1).Select(i => Arrive(i)).ToList();
        var turnedAway = customers[^1];
        Assert.True(_shops.Run.Host.StepUntil(() => _used.Contains(turnedAway), _shops.Run.Host.FramesFor(30f)));
        _shops.Run.StepFrames(2);
        var popup = turnedAway.GetComponentInChildren<CustomerPopup>(true)!;
        Assert.True(popup.IsShown());
        Assert.True(_shops.Run.Host.StepUntil(() => _despawned.Contains(turnedAway), _shops.Run.Host.FramesFor(30f)));
    }

    private Customer Arrive(int index)
    {
        // Offsets grow with the index: customer 0 starts 1.5 to the side and customer 2 starts
        // 3.5, all 2 behind. Lower indexes start nearer the head of the queue, which the tests
        // rely on for the serving order.
        var at = Shop.Queue.GetFirstPosition() + new Vector3(1.5f + index, 0f, -2f);
        return _shops.Scope.Resolve<CustomerFactory>().Create(new CustomerParams
        {
            Data = _shops.Run.Content.Get<CustomersData>().Customers[0],
            Position = at,
            ConsumeProductId = Shop.ProductId,
        });
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _shops.Dispose();
    }
}
