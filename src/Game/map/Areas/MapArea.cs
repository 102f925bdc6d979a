using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.ProgressUi;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// One map area: its cells (fixed from the layout), the tiles of it that exist on the map, its shop once that
/// registers, and its progress, complete exactly when every cell has its tile.
/// </summary>
public sealed class MapArea : IProgressMapArea
{
    private readonly ReactiveProperty<Progress> _progress;

    public MapArea(MapAreaId id, IReadOnlyList<Vector2Int> tiles)
    {
        Id = id;
        Tiles = tiles;
        _progress = new ReactiveProperty<Progress>(new Progress(0, 0, tiles.Count));
    }

    public MapAreaId Id { get; }

    /// <summary>The area's shop; none until it registers.</summary>
    public MapAreaShopState? Shop { get; internal set; }

    /// <summary>The shop state found on the area shop's object when it registered.</summary>
    public BuildingShopState? BuildingShopState { get; internal set; }

    /// <summary>Every layout cell of the area, in layout order.</summary>
    public IReadOnlyList<Vector2Int> Tiles { get; }

    /// <summary>The registered tiles, in registration order.</summary>
    public List<MapAreaTile> UnlockedTiles { get; } = [];

    public ReadOnlyReactiveProperty<Progress> Progress => _progress;

    internal void UpdateProgress() => _progress.Value = new Progress(UnlockedTiles.Count, 0, Tiles.Count);
}
