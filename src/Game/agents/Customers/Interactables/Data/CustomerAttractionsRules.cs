using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Ai.Customers.Interactables.Templates;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Map.Areas.Templates;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers.Data;

/// <summary>
/// The rules of the attractions: each names a template the customers' area builds, stands on a cell of the layout
/// (elsewhere it would never appear), has a stay that makes sense, and a ticket only a map-area shop sells (no
/// customer would ever hold another).
/// </summary>
internal static class CustomerAttractionsRules
{
    public static IEnumerable<IContentRule> All => [new AssetRule<CustomerAttractionsData>(Check)];

    private static (string, string)? Check(CustomerAttractionsData data, ContentPack pack)
    {
        var cells = MapLayoutCells.Read(pack);
        for (var i = 0; i < data.Attractions.Count; i++)
        {
            var row = data.Attractions[i];
            string? problem = !CustomerAttractionTemplates.Names.Contains(row.Template) ? $"\"{row.Template}\" is not an attraction template"
                : !cells.Contains((row.Cell.X, row.Cell.Y)) ? $"the cell ({row.Cell.X}, {row.Cell.Y}) is not on the map"
                : !(row.IdleDurationMin >= 0f) || !(row.IdleDurationMax >= row.IdleDurationMin)
                    ? "the stay runs from a minimum of 0 or more to a maximum no shorter"
                : row.MapAreaTicket is { } ticket && !IsSoldByMapAreaShop(pack, ticket)
                    ? $"the ticket {ticket.Name} is sold by no map-area shop"
                : null;
            if (problem is not null) return ($"_attractions[{i}]", problem);
        }
        return null;
    }

    private static bool IsSoldByMapAreaShop(ContentPack pack, ProductId ticket)
    {
        var shops = pack.Get<ShopsData>().Bindings;
        return pack.Get<TilesData>().Bindings
            .Where(tile => tile.TileTemplate == MapAreaShopTemplate.Name)
            .Any(tile => shops.Any(shop => IdMatch.ById(shop.BuildingKind, tile.BuildingKind) && IdMatch.ById(shop.ProductId, ticket)));
    }
}
