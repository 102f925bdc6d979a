using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>
/// Stands in for a customer's consume task: takes a place in a shop's queue (already arrived), asks for a
/// production on every update while it is at the head, pays when its production is done, and leaves the queue.
/// </summary>
internal sealed class TestCustomer : Behaviour
{
    private BuildingShopState? _shop;
    private bool _running;

    public ShopPlace? Place { get; private set; }

    public bool HasPaid { get; private set; }

    public static TestCustomer Join(BuildingShopState shop, string name = "TestCustomer")
    {
        var gameObject = new GameObject(name);
        shop.GameObject.Scene!.AddRootObject(gameObject);
        var customer = gameObject.AddComponent<Customer>();
        var test = gameObject.AddComponent<TestCustomer>();
        test._shop = shop;
        test.Place = shop.Queue.GetOrEnqueueEmptyPlace();
        if (test.Place is { } place)
        {
            place.Customer = customer;
            place.IsReached = true;
            gameObject.Transform.Position = place.Position;
        }
        return test;
    }

    protected override void Update()
    {
        if (_shop is null || Place is null || HasPaid || _running || _shop.Queue.GetFirst() != Place) return;
        _running = _shop.ShopReservesProducer.TryRunProduction(this, static customer => customer.OnProduced());
    }

    private void OnProduced()
    {
        _shop!.ConvertProductionsIntoEarnedReservesIfPossible(Transform);
        HasPaid = true;
        _shop.Queue.DequeuePlace();
    }
}
