/*
 * Hands one tile's creation parameters to the components in its scope. Many of the values are
 * plain strings and bools, so the receiving type named in WhenInjectedInto tells them apart; a new
 * component that asks for such a value needs its own binding here. The created-on-init flag is
 * what separates tiles placed at the start from those unlocked during play.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Buildings.Construction;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Map.Appear;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Map.Navigation;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils.Events;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The bindings of one tile's own scope: its cell's values, each given to the components that ask for it.</summary>
public sealed class MapTileFacadeInstaller : Installer
{
    private readonly MapTileFacadeCreationParameters _creationParameters;

    public MapTileFacadeInstaller(MapTileFacadeCreationParameters creationParameters) => _creationParameters = creationParameters;

    public override void InstallBindings(IBinder binder)
    {
        var p = _creationParameters;
        // A missing id is passed on as an empty string, so the receiver gets a non-null value.
        binder.Bind<string>().FromInstance(p.TileId ?? "").WhenInjectedInto<BuildingModelProvider>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<BuildingProgressBasedStates>();
        // Bound without a receiver condition, so whatever in this scope asks for a Vector2Int gets
        // the tile's cell.
        binder.Bind<Engine.Mathematics.Vector2Int>().FromInstance(p.Coordinate);
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<MapTilePlanarAppearAnimation>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<MapTileSquashAppearAnimation>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<MapTileUnlockFxPresenter>();
        binder.Bind<string>().FromInstance(p.MapAreaId ?? "").WhenInjectedInto<MapAreaShopState>();
        binder.Bind<string>().FromInstance(p.MapAreaId ?? "").WhenInjectedInto<MapAreaTile>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<MapAreaTile>();
        // The experience amount is passed either way, but the request to add it is set just for a
        // tile placed during play: with Experience 5, a start tile gets 5 and false, an unlocked
        // one 5 and true.
        binder.Bind<LevelExperienceTargetParams>()
            .FromInstance(new LevelExperienceTargetParams { Experience = p.Experience, RequestAdd = !p.IsCreatedOnInit })
            .WhenInjectedInto<LevelProgressTarget>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<ShopBuildingHappinessTarget>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<MapTileHappinessTarget>();
        binder.Bind<bool>().FromInstance(p.IsCreatedOnInit).WhenInjectedInto<ShopBuildingHappinessTarget>();
        // Inverted, unlike the bool bindings above: true here means the tile was placed during
        // play.
        binder.Bind<bool>().FromInstance(!p.IsCreatedOnInit).WhenInjectedInto<UnlockEvent>();
        binder.Bind<bool>().FromInstance(p.IsLockerSet).WhenInjectedInto<NavigationTile>();
        // The navigation tile of a locker cell waits for that locker, or for its whole zone to be unlocked.
        binder.Bind<ReadOnlyReactiveProperty<bool>>()
            .FromMethod(scope => scope.Resolve<MapZoneLockersService>().CreateLockerCompletedProp(p.Coordinate))
            .AsTransient().WhenInjectedInto<NavigationTile>();
        // Bound as a function so that the zone is checked each time it is called, not once when
        // the tile is made.
        binder.Bind<Func<bool>>()
            .FromMethod(scope =>
            {
                var unlocks = scope.Resolve<IMapTileUnlockService>();
                return () => unlocks.IsZoneTilesUnlocked(p.MapZoneLockerModel.ZoneId);
            })
            .AsTransient().WhenInjectedInto<NavigationTile>();
    }
}
