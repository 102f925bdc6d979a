using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;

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
    MapZoneLockerTemplatesLibrary ZoneLockerTemplates);
