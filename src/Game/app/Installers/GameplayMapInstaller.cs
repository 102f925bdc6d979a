using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The map's services and tables: so far the tiles, map areas and zone lockers tables, and the walk colliders.</summary>
public sealed class GameplayMapInstaller : Installer
{
    private readonly TilesData _tilesData;
    private readonly MapAreasData _mapAreasData;
    private readonly MapZoneLockersData _mapZoneLockersData;
    private readonly Transform _mapWallCollidersNormalParent;
    private readonly Transform _mapWallCollidersExpandedParent;

    public GameplayMapInstaller(TilesData tilesData, MapAreasData mapAreasData, MapZoneLockersData mapZoneLockersData,
        Transform mapWallCollidersNormalParent, Transform mapWallCollidersExpandedParent)
    {
        _mapWallCollidersNormalParent = mapWallCollidersNormalParent;
        _mapWallCollidersExpandedParent = mapWallCollidersExpandedParent;
        _tilesData = tilesData;
        _mapAreasData = mapAreasData;
        _mapZoneLockersData = mapZoneLockersData;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<TilesData>().FromInstance(_tilesData);
        binder.Bind<MapAreasData>().FromInstance(_mapAreasData);
        binder.BindInterfacesAndSelfTo<MapWalkCollidersService>().AsSingle()
            .WithArguments(new MapWalkCollidersServiceParams(_mapWallCollidersNormalParent, _mapWallCollidersExpandedParent));
        binder.Bind<MapZoneLockersData>().FromInstance(_mapZoneLockersData);
    }
}
