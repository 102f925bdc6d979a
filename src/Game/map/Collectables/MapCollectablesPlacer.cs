using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Collectables.Map.Templates;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Collectables.Map;

/// <summary>Puts each chest of the map on its cell when that cell's tile is placed, at the start or when it unlocks.</summary>
public sealed class MapCollectablesPlacer : MapTilePlacer<MapCollectablesData.Chest>
{
    private readonly MapCollectablesData _data;
    private readonly MapCollectable.Factory _factory;

    public MapCollectablesPlacer(MapCollectablesData data, MapTilesInstantiationService tiles, MapCollectable.Factory factory) : base(tiles)
    {
        _data = data;
        _factory = factory;
    }

    protected override IReadOnlyList<MapCollectablesData.Chest> Rows => _data.Chests;

    protected override Vector2Int CellOf(MapCollectablesData.Chest row) => row.Cell;

    protected override void Place(MapCollectablesData.Chest row, int index)
    {
        var position = PositionOn(row.Cell, row.OffsetX, row.OffsetZ);
        _factory.Create(MapCollectableTemplates.BuildChest(row), position);
    }
}
