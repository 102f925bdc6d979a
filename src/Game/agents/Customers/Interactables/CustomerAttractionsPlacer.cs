using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Ai.Customers.Interactables.Templates;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Puts each attraction of the map on its cell when that cell's tile is placed, at the start or when it unlocks.</summary>
public sealed class CustomerAttractionsPlacer : MapTilePlacer<CustomerAttractionsData.Attraction>
{
    private readonly CustomerAttractionsData _data;
    private readonly Scope _scope;

    public CustomerAttractionsPlacer(CustomerAttractionsData data, MapTilesInstantiationService tiles, Scope scope) : base(tiles)
    {
        _data = data;
        _scope = scope;
    }

    protected override IReadOnlyList<CustomerAttractionsData.Attraction> Rows => _data.Attractions;

    protected override Vector2Int CellOf(CustomerAttractionsData.Attraction row) => row.Cell;

    protected override void Place(CustomerAttractionsData.Attraction row, int index)
    {
        // Beside the tile rather than in it: it stands still while the tile grows in, so it can be drawn as static ground.
        var parent = BesideTile(row.Cell);
        var position = PositionOn(row.Cell, row.OffsetX, row.OffsetZ);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, row.Yaw * MathF.PI / 180f);
        var attraction = _scope.InstantiateTemplate(CustomerAttractionTemplates.Build(row), position, rotation, parent);
        attraction.SetActive(true);
    }
}
