using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map.Templates;
using Brindlewick.Saltmere.Map.Data;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Scenes;

// The land under the layout's cells and the sea around it, from the layout document and the tile table: a cell
// whose tile is water (or a pier over water) stands in the sea, every other cell on land. The same cells give the
// visual tile map its ground pieces.
public sealed partial class GameplaySceneBuilder
{
    private void BuildCoast(Scene scene)
    {
        var land = LayoutCellTemplates()
            .Where(c => !c.Template.StartsWith("Water/", StringComparison.Ordinal) && c.Template != MapTileTemplates.Pier)
            .Select(c => c.Cell).ToList();
        var size = JObject.Parse(_content.GetText(CoreContent.MapLayout))["_mapSize"] as JObject;
        var coast = MapCoastTemplate.Build(land, new Vector2Int((int?)size?["x"] ?? 0, (int?)size?["y"] ?? 0));
        scene.AddRootObject(coast);
    }

    // Each cell of the layout document with its tile's template name (empty for a tile the table does not have).
    private IEnumerable<(Vector2Int Cell, string Template)> LayoutCellTemplates()
    {
        var tiles = _content.Get<TilesData>();
        var layout = JObject.Parse(_content.GetText(CoreContent.MapLayout));
        foreach (var cell in (layout["_cellModels"] as JArray ?? []).OfType<JObject>())
        {
            if (cell["_coordinate"] is not JObject at) continue;
            var tileId = cell["_tileId"]?.Type == JTokenType.String ? (string)cell["_tileId"]! : null;
            var template = tiles.Bindings.FirstOrDefault(b => b.TileId?.ToString() == tileId)?.TileTemplate ?? "";
            yield return (new Vector2Int((int)at["x"]!, (int)at["y"]!), template);
        }
    }
}
