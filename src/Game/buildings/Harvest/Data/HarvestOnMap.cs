using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Interactables.Templates;
using Brindlewick.Saltmere.Map.Data;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Interactables.Data;

/// <summary>
/// What each cell of the layout yields once its tile stands: the reserve kinds of the plants and schools its tile
/// row holds. Quests and tutorial steps that send the player to harvest on a cell are checked against it.
/// </summary>
internal static class HarvestOnMap
{
    public static Dictionary<(int X, int Y), List<ReserveKind>> KindsByCell(ContentPack pack)
    {
        var tiles = pack.Get<TilesData>();
        var harvest = pack.Get<HarvestData>();
        var kinds = new Dictionary<(int, int), List<ReserveKind>>();
        var layout = ContentJson.Parse(CoreContent.MapLayout, pack.GetText(CoreContent.MapLayout));
        foreach (var cell in (JArray)layout["_cellModels"]!)
        {
            var at = cell["_coordinate"]!;
            var tileId = cell["_tileId"]?.Type == JTokenType.String ? (string)cell["_tileId"]! : null;
            var row = tiles.Bindings.FirstOrDefault(b => IdMatch.ByText(b.TileId, tileId));
            kinds[((int)at["x"]!, (int)at["y"]!)] =
                row is null ? [] : [.. row.Harvest.Select(s => HarvestTemplates.YieldOf(harvest, s.Template)).OfType<ReserveKind>().Distinct()];
        }

        return kinds;
    }

    /// <summary>The problem when the cell's tile yields nothing of <paramref name="kind"/> (none: nothing at all), else none.</summary>
    public static string? Problem(Dictionary<(int X, int Y), List<ReserveKind>> kindsByCell, int x, int y, ReserveKind? kind, string what)
    {
        if (!kindsByCell.TryGetValue((x, y), out var kinds)) return null;
        if (kind is null ? kinds.Count > 0 : kinds.Any(k => IdMatch.ById(k, kind))) return null;
        return $"{what} ({x}, {y}) holds nothing that yields {kind?.Name ?? "a harvest"}";
    }
}
