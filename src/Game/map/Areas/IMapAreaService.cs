using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>The registry of map areas, their tiles on the map and their shops.</summary>
public interface IMapAreaService
{
    MapArea? GetMapAreaById(MapAreaId mapAreaId);

    void Register(MapAreaTile tile);

    void Unregister(MapAreaTile tile);

    void Register(MapAreaShopState shop);

    void Unregister(MapAreaShopState shop);

    /// <summary>The number of registered area tiles of all areas.</summary>
    ReadOnlyReactiveProperty<int> GetTotalMapAreaTileCountProp();

    /// <summary>The number of known areas whose every cell has its tile.</summary>
    int GetCompletedMapAreaCount();
}
