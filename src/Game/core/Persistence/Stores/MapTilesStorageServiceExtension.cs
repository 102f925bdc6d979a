using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The map tiles file's lookups shared by the map and the cheats.</summary>
public static class MapTilesStorageServiceExtension
{
    /// <summary>The cell's saved unlocked flag, with its record and flag added when missing.</summary>
    public static IsUnlockedModel GetOrAddUnlockedModel(this MapTilesStorageService storage, Vector2Int coordinate) =>
        storage.GetOrAdd(coordinate).GetOrAdd<IsUnlockedModel>();
}
