using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>
/// The visual tile map of a layout: for every cell, the ground of its tile kind standing on the cell, which the
/// cell's tile takes along when it is placed. Until then the coast's slab shows under the cell.
/// </summary>
public static class MapVisualTileMapTemplate
{
    /// <param name="cells">Each cell of the layout with the template name of its tile.</param>
    public static VisualTileMapTemplate Build(IEnumerable<(Vector2Int Cell, string Template)> cells)
    {
        var map = new GameObject("VisualTileMap").AddComponent<VisualTileMapTemplate>();
        map.TileSize = (int)MapInstantiator.TileSideUnits;
        foreach (var (cell, template) in cells)
        {
            var piece = MapTileTemplates.BuildGroundPiece(template);
            piece.Transform.SetParent(map.Transform, worldPositionStays: false);
            piece.Transform.LocalPosition = MapInstantiator.CalculateInstantiatePosition(cell);
        }
        return map;
    }
}
