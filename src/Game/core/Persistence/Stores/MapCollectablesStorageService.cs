using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The map collectables file: one record per one-time collectable.</summary>
public sealed class MapCollectablesStorageService : ObjectWithIdStorageService
{
    public MapCollectablesStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.MapCollectablesStorageFilePath, serializer)
    {
    }
}
