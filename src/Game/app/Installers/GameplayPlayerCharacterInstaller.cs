using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The player character's services and tables: so far the skins and vehicles tables.</summary>
public sealed class GameplayPlayerCharacterInstaller : Installer
{
    private readonly PlayerCharacterSkinsData _skinsData;
    private readonly PlayerCharacterVehiclesData _vehiclesData;

    public GameplayPlayerCharacterInstaller(PlayerCharacterSkinsData skinsData, PlayerCharacterVehiclesData vehiclesData)
    {
        _skinsData = skinsData;
        _vehiclesData = vehiclesData;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<PlayerCharacterSkinsData>().FromInstance(_skinsData);
        binder.Bind<PlayerCharacterVehiclesData>().FromInstance(_vehiclesData);
    }
}
