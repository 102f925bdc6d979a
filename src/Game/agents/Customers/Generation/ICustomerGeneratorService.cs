using Brindlewick.Saltmere.Buildings.Shops;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>How many customers arrive and when: the spawner registry, the customer pool and the generation loop.</summary>
public interface ICustomerGeneratorService
{
    ReadOnlyReactiveProperty<int> GetCustomersCountPerIntervalProp();

    ReadOnlyReactiveProperty<int> GetCustomersCountPerMinuteProp();

    ReadOnlyReactiveProperty<float> GetIntervalProgressProp();

    void SetActive(bool isActive);

    void RegisterSpawner(CustomerGeneratorSpawner spawner);

    void UnregisterSpawner(CustomerGeneratorSpawner spawner);

    void UpdateSpawners();

    int GetSpawnerCount();

    /// <summary>The open shops in product priority order.</summary>
    List<BuildingShopState> GetShopsByPriority();
}
