using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The values of one tile that its components receive through the tile's own scope.</summary>
public sealed record MapTileFacadeCreationParameters(
    string? TileId,
    string? MapAreaId,
    Vector2Int Coordinate,
    bool IsCreatedOnInit,
    int Experience,
    bool IsLockerSet,
    string? GeneratorSpawnerId,
    MapZoneLockerModel MapZoneLockerModel);
