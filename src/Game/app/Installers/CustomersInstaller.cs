using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The customers' services and tables: so far the customer spawners table, which the map's layout reader also
/// takes from the scope.
/// </summary>
public sealed class CustomersInstaller : Installer
{
    private readonly CustomerGeneratorSpawnersData _spawnersData;

    public CustomersInstaller(CustomerGeneratorSpawnersData spawnersData) => _spawnersData = spawnersData;

    public override void InstallBindings(IBinder binder) =>
        binder.Bind<CustomerGeneratorSpawnersData>().FromInstance(_spawnersData);
}
