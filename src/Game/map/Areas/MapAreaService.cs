/*
 * Tiles and shops register when enabled and unregister when disabled, and both paths share one
 * list of areas searched by id. Whichever comes first creates the area from the map model's cells,
 * and the area is dropped once it has neither shop nor tiles. Each tile change updates the area's
 * tile list, then its progress, then the total count, and only then publishes messages, so message
 * handlers read the new state. Completion can be announced from either Register overload, because
 * the last tile and the shop may arrive in either order.
 */
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.ProgressUi;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// Keeps the map areas as their tiles and shops come and go, and announces an area's first tile
/// (<see cref="MapAreaAppearMessage"/>) and its completion with its shop (<see cref="MapAreaUnlockMessage"/>),
/// only for tiles that come into being during play.
/// </summary>
public sealed class MapAreaService : IMapAreaService, IProgressMapAreas, IDisposable
{
    private readonly List<MapArea> _areas = [];
    private readonly MapModel _mapModel;
    private readonly IMessageBroker _messages;
    private readonly ReactiveProperty<int> _totalMapAreaTileCountProp = new(0);

    public MapAreaService(MapModel mapModel, IMessageBroker messages)
    {
        _mapModel = mapModel;
        _messages = messages;
    }

    public IReadOnlyList<MapArea> Areas => _areas;

    IReadOnlyList<IProgressMapArea> IProgressMapAreas.Areas => _areas;

    public ReadOnlyReactiveProperty<int> TotalMapAreaTileCountProp => _totalMapAreaTileCountProp;

    /// <summary>
    /// Null while the area has neither a registered tile nor a registered shop, even if the map has
    /// cells for it.
    /// </summary>
    public MapArea? GetMapAreaById(MapAreaId mapAreaId) => _areas.FirstOrDefault(area => mapAreaId.Equals(area.Id));

    public void Register(MapAreaTile tile)
    {
        var area = GetMapAreaById(tile.MapAreaId!);
        // A shop that registered earlier has already created the area, so its first tile then
        // counts as not new.
        var isNew = area is null;
        area ??= CreateMapArea(tile.MapAreaId!);
        // Registering the same tile twice must not raise the total, since Unregister lowers it
        // only once.
        if (area.UnlockedTiles.Contains(tile)) return;

        area.UnlockedTiles.Add(tile);
        area.UpdateProgress();
        _totalMapAreaTileCountProp.Value++;
        if (tile.IsCreatedOnInit) return;

        if (isNew) _messages.Publish(new MapAreaAppearMessage(area));
        // Without a shop the announcement is left to the shop's own registration.
        if (area.Progress.CurrentValue.IsCompleted && area.Shop is not null) _messages.Publish(new MapAreaUnlockMessage(area));
    }

    public void Unregister(MapAreaTile tile)
    {
        if (tile.MapAreaId is null || GetMapAreaById(tile.MapAreaId) is not { } area || !area.UnlockedTiles.Remove(tile)) return;
        area.UpdateProgress();
        _totalMapAreaTileCountProp.Value--;
        DropWhenEmpty(area);
    }

    public void Register(MapAreaShopState shop)
    {
        var area = GetMapAreaById(shop.MapAreaId!) ?? CreateMapArea(shop.MapAreaId!);
        // The first shop keeps the area; a later one is ignored here and also when it unregisters.
        if (area.Shop is not null) return;
        area.Shop = shop;
        area.BuildingShopState = shop.GetComponent<BuildingShopState>();
        // Only a shop whose own tile is registered and was placed during play may announce
        // completion.
        if (shop.MapAreaTile is not { } ownTile || !area.UnlockedTiles.Contains(ownTile) || ownTile.IsCreatedOnInit) return;
        if (area.Progress.CurrentValue.IsCompleted) _messages.Publish(new MapAreaUnlockMessage(area));
    }

    public void Unregister(MapAreaShopState shop)
    {
        if (shop.MapAreaId is null || GetMapAreaById(shop.MapAreaId) is not { } area || area.Shop != shop) return;
        area.Shop = null;
        DropWhenEmpty(area);
    }

    public ReadOnlyReactiveProperty<int> GetTotalMapAreaTileCountProp() => _totalMapAreaTileCountProp;

    public int GetCompletedMapAreaCount() => _areas.Count(area => area.Progress.CurrentValue.IsCompleted);

    public void Dispose() => _totalMapAreaTileCountProp.Dispose();

    private MapArea CreateMapArea(MapAreaId id)
    {
        var text = id.ToString();
        // Ordered by Y, then X: cells (2,0), (0,1), (1,0) become (1,0), (2,0), (0,1).
        var tiles = _mapModel.CellModels
            .Where(cell => string.Equals(cell.MapAreaId, text, StringComparison.Ordinal))
            .OrderBy(cell => cell.Coordinate.Y).ThenBy(cell => cell.Coordinate.X)
            .Select(cell => cell.Coordinate)
            .ToList();
        var area = new MapArea(id, tiles);
        _areas.Add(area);
        return area;
    }

    private void DropWhenEmpty(MapArea area)
    {
        if (area.Shop is null && area.UnlockedTiles.Count == 0) _areas.Remove(area);
    }
}
