using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The building registries and the building kinds table.</summary>
public sealed class GameplayBuildingsInstaller : Installer
{
    private readonly BuildingKindsData _buildingKindsData;

    public GameplayBuildingsInstaller(BuildingKindsData buildingKindsData) => _buildingKindsData = buildingKindsData;

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<BuildingBarnService>().AsSingle();
        binder.Bind<BuildingKindsData>().FromInstance(_buildingKindsData);
    }
}
