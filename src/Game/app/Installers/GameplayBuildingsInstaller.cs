using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The building registries and the building kinds table: so far the table.</summary>
public sealed class GameplayBuildingsInstaller : Installer
{
    private readonly BuildingKindsData _buildingKindsData;

    public GameplayBuildingsInstaller(BuildingKindsData buildingKindsData) => _buildingKindsData = buildingKindsData;

    public override void InstallBindings(IBinder binder) =>
        binder.Bind<BuildingKindsData>().FromInstance(_buildingKindsData);
}
