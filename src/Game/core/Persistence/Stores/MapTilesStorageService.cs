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
}
