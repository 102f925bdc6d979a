using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>Puts each droppable spot of the map on its cell when that cell's tile is placed, at the start or when it unlocks.</summary>
public sealed class DroppableSpawnersPlacer : MapTilePlacer<DroppableSpawnersData.Spot>
{
    private readonly DroppableSpawnersData _data;
    private readonly Scope _scope;

    public DroppableSpawnersPlacer(DroppableSpawnersData data, MapTilesInstantiationService tiles, Scope scope) : base(tiles)
    {
        _data = data;
        _scope = scope;
    }

    protected override IReadOnlyList<DroppableSpawnersData.Spot> Rows => _data.Spawners;

    protected override Vector2Int CellOf(DroppableSpawnersData.Spot row) => row.Cell;

    protected override void Place(DroppableSpawnersData.Spot row, int index)
    {
        // Beside the tile rather than in it, so a drop does not ride the tile's appear animation.
        var parent = BesideTile(row.Cell);
        var position = PositionOn(row.Cell, row.OffsetX, row.OffsetZ);
        var template = new GameObject($"DroppableSpawner_{index}");
        template.AddComponent<DroppableSpawner>().DroppablesGroupId = row.DroppablesGroupId;
        _scope.InstantiateTemplate(template, position, Quaternion.Identity, parent).SetActive(true);
    }
}
