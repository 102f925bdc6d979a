using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Guides;
using Brindlewick.Saltmere.Map;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Collectables.Map.Data;

/// <summary>
/// The rules of the map's chests and guides: every chest has its own id, pays a positive amount of a kind and
/// stands on a cell of the layout (elsewhere it would never appear); every guide has its own id.
/// </summary>
internal static class MapCollectablesRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<MapCollectablesData>(CheckChests),
        new AssetRule<MapGuidesData>((d, _) => CheckGuides(d)),
    ];

    private static (string, string)? CheckChests(MapCollectablesData data, ContentPack pack)
    {
        var cells = MapLayoutCells.Read(pack);
        var ids = new HashSet<MapCollectableId>();
        for (var i = 0; i < data.Chests.Count; i++)
        {
            var chest = data.Chests[i];
            string? problem = chest.Id is null ? "the chest names no id"
                : !ids.Add(chest.Id) ? $"the id {chest.Id.Name} is used twice"
                : chest.ReserveKind is null ? "the chest names no reserve kind"
                : chest.Amount <= 0 ? "the amount must be positive"
                : !cells.Contains((chest.Cell.X, chest.Cell.Y)) ? $"the cell ({chest.Cell.X}, {chest.Cell.Y}) is not on the map"
                : null;
            if (problem is not null) return ($"_chests[{i}]", problem);
        }
        return null;
    }

    private static (string, string)? CheckGuides(MapGuidesData data)
    {
        var ids = new HashSet<MapGuideId>();
        for (var i = 0; i < data.Guides.Count; i++)
        {
            var id = data.Guides[i].Id;
            if (id is null) return ($"_guides[{i}]", "the guide names no id");
            if (!ids.Add(id)) return ($"_guides[{i}]", $"the guide {id.Name} is placed twice");
        }
        return null;
    }
}
