using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Ai.Customers;

// Dealing the pool: over the open shops' products in priority order, then over the spawners by priority.
public sealed partial class CustomerGeneratorService
{
    /// <summary>Fills every registered spawner's list for this interval; returns the registered spawners.</summary>
    public IReadOnlyList<CustomerGeneratorSpawner> DistributeCustomers()
    {
        foreach (var spawner in _spawners) spawner.UnregisterAllCustomers();
        if (_customers.Count == 0 || _spawners.Count == 0) return _spawners;
        var shops = new Queue<BuildingShopState>(GetShopsByPriority());
        if (shops.Count == 0) return _spawners;
        var parameters = new List<CustomerGeneratorSpawnParameters>(_customers.Count);
        foreach (var customer in _customers)
        {
            var shop = shops.Dequeue();
            shops.Enqueue(shop);
            var product = shop.ProductId;
            if (customer is not null) parameters.Add(new CustomerGeneratorSpawnParameters(customer, product));
        }
        var ordered = new Queue<CustomerGeneratorSpawnParameters>(parameters.OrderBy(p => _productPriorities[p.ProductId!]));
        foreach (var spawner in _spawners.OrderBy(s => _spawnerPriorities[s.SpawnerId!]))
        {
            var rate = spawner.CustomersRateProp.CurrentValue;
            while (ordered.Count > 0 && spawner.CustomersCount < rate) spawner.RegisterCustomer(ordered.Dequeue());
        }
        return _spawners;
    }

    /// <summary>
    /// The open shops in product priority order (stable). A map area's shop takes customers only once its area is
    /// complete and the shop saved unlocked. A product without a priority row fails here (the content loader
    /// refuses such tables).
    /// </summary>
    public List<BuildingShopState> GetShopsByPriority() =>
        _shopService.Buildings.Where(s => s.GetComponent<MapAreaShopState>() is not { } areaShop || areaShop.IsUnlocked)
            .OrderBy(s => _productPriorities[s.ProductId]).ToList();
}
