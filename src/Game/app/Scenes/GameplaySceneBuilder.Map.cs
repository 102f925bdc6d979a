/*
 * Gathers the layout text, data tables, parent transforms and freshly built templates that the map
 * installer is set up with. MapInstallerParams does the assembling and passes SceneStandingSpots
 * to the tile template library, so tile decor can be placed with regard to what else stands on a
 * cell. The scene roots must exist beforehand, since they supply the parents for tiles and wall
 * colliders.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Map.Templates;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Scenes;

// The map's templates (tiles, pay-in spot, stage sign, zone lockers and their condition rows), built once per
// scene, and what the map installer is set up with.
public sealed partial class GameplaySceneBuilder
{

    private GameplayMapInstallerParams MapInstallerParams(GameplaySceneRoots roots)
    {
        // One curve serves both the pay-in spot and the zone lockers, so changing it alters the
        // pace of both.
        var speedCurve = _content.Get<ValueCurve>(CoreContent.PayInSpeedCurve);
        // Cells whose template name is empty are dropped before the visual tile map is built.
        var visualTiles = MapVisualTileMapTemplate.Build(LayoutCellTemplates().Where(c => c.Template.Length > 0));
        return new GameplayMapInstallerParams(
            _content.GetText(CoreContent.MapLayout),
            _content.Get<TilesData>(),
            _content.Get<MapAreasData>(),
            roots.TilesParent,
            MapPayInSpotTemplate.Build(speedCurve, _content.Get<MapSettingsData>().PayInSound),
            MapStageSignTemplate.Build(),
            _content.Get<MapSettingsData>().MapTileConsumedReserveKind!,
            visualTiles,
            roots.MapWallCollidersNormalParent,
            roots.MapWallCollidersExpandedParent,
            _content.Get<MapZoneLockersData>(),
            MapZoneLockerTemplates.BuildConditionView(),
            _content.Get<TilesUnlockCostMultiplierData>(),
            new MapTileTemplatesLibrary(_content.Get<TilesData>(), _content.Get<Interactables.Data.HarvestData>(), SceneStandingSpots()),
            new MapZoneLockerTemplatesLibrary(_content.Get<MapZoneLockersData>(), speedCurve, _content.Get<MapSettingsData>().ZoneLockerConsumeSound))
        {
            // Set through the initializer rather than the constructor, so leaving it out would
            // still compile unless the member is marked required.
            BuildingTemplates = new BuildingCatalogueMapTileBuildingTemplates(GameBuildingTemplates.Builders, _content, _content.Get<TilesData>(), PlacedBuildingKinds()),
        };
    }

    // What the scene itself stands on cells (placed buildings, attractions, chests, booster stands): tile decor keeps clear of it.
    private IEnumerable<(Engine.Mathematics.Vector2Int Cell, System.Numerics.Vector2 Spot)> SceneStandingSpots()
    {
        // An iterator: the tables are read when the result is enumerated, not when the method is
        // called. Each spot pairs a cell with an offset from it, and the offset's Z goes into the
        // vector's Y. A cell holding two things is yielded twice, once with each offset.
        foreach (var p in _content.Get<Buildings.Construction.Data.BuildingPlacementsData>().Placements) yield return (new(p.CellX, p.CellY), new(p.OffsetX, p.OffsetZ));
        foreach (var a in _content.Get<Ai.Customers.Data.CustomerAttractionsData>().Attractions) yield return (a.Cell, new(a.OffsetX, a.OffsetZ));
        foreach (var c in _content.Get<Collectables.Map.Data.MapCollectablesData>().Chests) yield return (c.Cell, new(c.OffsetX, c.OffsetZ));
        foreach (var b in _content.Get<Boosters.Data.BoosterStandsData>().Stands) yield return (new(b.CellX, b.CellY), new(b.OffsetX, b.OffsetZ));
    }
}
