using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The map's services and tables: so far the tiles, map areas and zone lockers tables.</summary>
public sealed class GameplayMapInstaller : Installer
{
    private readonly TilesData _tilesData;
    private readonly MapAreasData _mapAreasData;
    private readonly MapZoneLockersData _mapZoneLockersData;

    public GameplayMapInstaller(TilesData tilesData, MapAreasData mapAreasData, MapZoneLockersData mapZoneLockersData)
    {
        _tilesData = tilesData;
        _mapAreasData = mapAreasData;
        _mapZoneLockersData = mapZoneLockersData;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<TilesData>().FromInstance(_tilesData);
        binder.Bind<MapAreasData>().FromInstance(_mapAreasData);
        binder.Bind<MapZoneLockersData>().FromInstance(_mapZoneLockersData);
    }
}
