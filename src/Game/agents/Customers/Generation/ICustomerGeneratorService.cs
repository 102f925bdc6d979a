using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Tutorial;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>How many customers arrive and when: the spawner registry, the customer pool and the generation loop.</summary>
public interface ICustomerGeneratorService : ICustomerGenerationSwitch
{
    ReadOnlyReactiveProperty<int> GetCustomersCountPerIntervalProp();

    ReadOnlyReactiveProperty<int> GetCustomersCountPerMinuteProp();

    ReadOnlyReactiveProperty<float> GetIntervalProgressProp();

    void RegisterSpawner(CustomerGeneratorSpawner spawner);

    void UnregisterSpawner(CustomerGeneratorSpawner spawner);

    void UpdateSpawners();

    int GetSpawnerCount();

    /// <summary>The open shops in product priority order.</summary>
    List<BuildingShopState> GetShopsByPriority();
}
