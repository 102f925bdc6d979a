using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// The own scope of a customer spawner placed on a cell: its record key for the building record provider, its
/// cell, and its spawner id text for the spawner and its upgrade button.
/// </summary>
public sealed class CustomerSpawnerCellInstaller : Installer
{
    private readonly string _recordKey;
    private readonly Vector2Int _cell;
    private readonly string _spawnerId;

    public CustomerSpawnerCellInstaller(string recordKey, Vector2Int cell, string spawnerId)
    {
        _recordKey = recordKey;
        _cell = cell;
        _spawnerId = spawnerId;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<string>().FromInstance(_recordKey).WhenInjectedInto<BuildingModelProvider>();
        binder.Bind<Vector2Int>().FromInstance(_cell);
        binder.Bind<string>().FromInstance(_spawnerId).WhenInjectedInto<CustomerGeneratorSpawner>();
        binder.Bind<string>().FromInstance(_spawnerId).WhenInjectedInto<Ai.Ui.CustomerSpawnerUpgradeButton>();
    }
}
