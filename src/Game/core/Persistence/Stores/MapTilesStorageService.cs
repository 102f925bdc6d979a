using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The map tiles file: one record per cell with progress, keyed by its coordinate.</summary>
public sealed class MapTilesStorageService : KeyLookupCompoundModelStorageService<MapTileCoordinateModel, Vector2Int>
{
    public MapTilesStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.MapTilesStorageFilePath, serializer)
    {
    }

    /// <summary>
    /// Drops the records of coordinates that are no cell of the map (only an edited file holds them), each with
    /// one warning; they would never be read, yet be written back for ever.
    /// </summary>
    public void DropRecordsOffTheMap(Func<Vector2Int, bool> isCell) => RemoveAll(record =>
    {
        if (record.FirstOrDefault<MapTileCoordinateModel>() is not { } key || isCell(key.Coordinate)) return false;
        Log.Warning($"Save data: the tile record of {key.Coordinate} is no cell of the map; the record is dropped");
        return true;
    });
}
