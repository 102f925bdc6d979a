using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Ai.Customers;

// Dealing one interval's customers over the shops' products and then over the spawners.
public sealed partial class CustomerGeneratorService
{
    // Kept from interval to interval, as the deal runs at each. The parameters are values shared by every
    // customer of a kind that wants a product: nobody changes them once made.
    private readonly List<BuildingShopState> _openShops = new();
    private readonly List<CustomerGeneratorSpawnParameters> _dealt = new();
    private readonly List<CustomerGeneratorSpawner> _spawnersByPriority = new();
    private readonly Dictionary<(CustomerData Customer, ProductId? Product), CustomerGeneratorSpawnParameters> _parameters = new();
    private Func<CustomerGeneratorSpawnParameters, int>? _productPriority;
    private Func<CustomerGeneratorSpawner, int>? _spawnerPriority;
    private Func<BuildingShopState, int>? _shopPriority;

    /// <summary>Fills every registered spawner's list for this interval; returns the registered spawners.</summary>
    public IReadOnlyList<CustomerGeneratorSpawner> DistributeCustomers()
    {
        foreach (var spawner in _spawners) spawner.UnregisterAllCustomers();
        if (_customers.Count == 0 || _spawners.Count == 0) return _spawners;
        FillShopsByPriority(_openShops);
        if (_openShops.Count == 0) return _spawners;
        // The customers go round the open shops in turn (a spawner without a kind takes its turn too), and are
        // then ordered by their product's priority, those of one priority in their turns' order.
        _dealt.Clear();
        for (var i = 0; i < _customers.Count; i++)
        {
            var product = _openShops[i % _openShops.Count].ProductId;
            if (_customers[i] is { } customer) InsertInOrder(_dealt, ParametersFor(customer, product), _productPriority ??= ProductPriority);
        }
        _spawnersByPriority.Clear();
        foreach (var spawner in _spawners) InsertInOrder(_spawnersByPriority, spawner, _spawnerPriority ??= SpawnerPriority);
        var next = 0;
        foreach (var spawner in _spawnersByPriority)
        {
            var rate = spawner.CustomersRateProp.CurrentValue;
            while (next < _dealt.Count && spawner.CustomersCount < rate) spawner.RegisterCustomer(_dealt[next++]);
        }
        return _spawners;
    }

    /// <summary>
    /// The open shops in product priority order (stable). A map area's shop takes customers only once its area is
    /// complete and the shop saved unlocked. A product without a priority row fails here (the content loader
    /// refuses such tables).
    /// </summary>
    public List<BuildingShopState> GetShopsByPriority()
    {
        var shops = new List<BuildingShopState>();
        FillShopsByPriority(shops);
        return shops;
    }

    private void FillShopsByPriority(List<BuildingShopState> shops)
    {
        shops.Clear();
        var buildings = _shopService.Buildings;
        for (var i = 0; i < buildings.Count; i++)
        {
            var shop = buildings[i];
            if (shop.GetComponent<MapAreaShopState>() is not { } areaShop || areaShop.IsUnlocked) InsertInOrder(shops, shop, _shopPriority ??= ShopPriority);
        }
    }

    private CustomerGeneratorSpawnParameters ParametersFor(CustomerData customer, ProductId? product)
    {
        if (!_parameters.TryGetValue((customer, product), out var parameters))
            _parameters[(customer, product)] = parameters = new CustomerGeneratorSpawnParameters(customer, product);
        return parameters;
    }

    private int ProductPriority(CustomerGeneratorSpawnParameters parameters) => _productPriorities[parameters.ProductId!];

    private int SpawnerPriority(CustomerGeneratorSpawner spawner) => _spawnerPriorities[spawner.SpawnerId!];

    private int ShopPriority(BuildingShopState shop) => _productPriorities[shop.ProductId];

    // A stable insertion by key, in place of a sorting query's copies: after every item of the same key or lower.
    private static void InsertInOrder<T>(List<T> items, T item, Func<T, int> key)
    {
        var itemKey = key(item);
        var at = items.Count;
        while (at > 0 && key(items[at - 1]) > itemKey) at--;
        items.Insert(at, item);
    }
}
