using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

// Dealing the pool: over the open shops' products in priority order, then over the spawners by priority.
public sealed partial class CustomerGeneratorService
{
    /// <summary>Fills every registered spawner's list for this interval; returns the registered spawners.</summary>
    public IReadOnlyList<CustomerGeneratorSpawner> DistributeCustomers()
    {
        foreach (var spawner in _spawners) spawner.UnregisterAllCustomers();
        if (_customers.Count == 0 || _spawners.Count == 0) return _spawners;
        var products = GetOpenShopProductsByPriority();
        if (products.Count == 0) return _spawners;
        var shops = new Queue<ProductId>(products);
        var parameters = new List<CustomerGeneratorSpawnParameters>(_customers.Count);
        foreach (var customer in _customers)
        {
            var product = shops.Dequeue();
            shops.Enqueue(product);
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
    /// The product of each open shop, in product priority order; a product without a priority row fails here
    /// (the content loader refuses such tables).
    /// </summary>
    public List<ProductId> GetOpenShopProductsByPriority() =>
        OpenShopProducts().OrderBy(p => _productPriorities[p]).ToList();

    // The shops' registry is not part of this scope yet: until it is, no shop is open and vehicles ride empty.
    private static IEnumerable<ProductId> OpenShopProducts() => [];
}
