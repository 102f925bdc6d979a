using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Tutorial;

namespace Brindlewick.Saltmere.Installers;

/// <summary>What the map installer is set up with: the layout text, tables, templates and scene roots.</summary>
public sealed record GameplayMapInstallerParams(
    string MapJson,
    TilesData TilesData,
    MapAreasData MapAreasData,
    Transform TilesParent,
    MapTileReservesConsumer MapTileReservesConsumerTemplate,
    MapTileRequiredStageView MapTileRequiredStageViewTemplate,
    ReserveKind MapTileConsumedReserveKind,
    VisualTileMapTemplate VisualTileMapTemplate,
    Transform MapWallCollidersNormalParent,
    Transform MapWallCollidersExpandedParent,
    MapZoneLockersData MapZoneLockersData,
    MapZoneLockerItemConditionView MapZoneLockerItemConditionViewTemplate,
    TilesUnlockCostMultiplierData TilesUnlockCostMultiplierData,
    MapTileTemplatesLibrary TileTemplates,
    MapZoneLockerTemplatesLibrary ZoneLockerTemplates)
{
    /// <summary>The map guides that start hidden, without animation, until a feature shows them.</summary>
    public MapGuideId[] HiddenByDefaultMapGuideIds { get; init; } = [];

    /// <summary>The buildings the tiles carry; none by default, so a building tile shows its ground.</summary>
    public IMapTileBuildingTemplates BuildingTemplates { get; init; } = new NoMapTileBuildingTemplates();

    /// <summary>The scene's pointers over tiles that tutorial steps show; none in scenes without the tutorial.</summary>
    public TutorialPointersService? TutorialPointersService { get; init; }
}
