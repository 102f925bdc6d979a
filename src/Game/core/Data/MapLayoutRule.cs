using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// Checks the map layout document against the tables. The game's own clean-up silently clamps and drops what it
/// cannot use; designer content is held to more: every key one the game reads and of the JSON type it reads it as,
/// every cell inside the map and laid out once, every id it names
/// present in its table, each tile id naming exactly one tile template, each building tile on one cell only
/// (building records are keyed by the tile id), lockers outside the zone they lock and never on zone 0, and at
/// least one free cell for the player to start on.
/// </summary>
public sealed partial class MapLayoutRule(string file) : IContentRule
{
    public void Check(ContentPack pack)
    {
        var document = ContentJson.Parse(file, pack.GetText(file));
        var layout = document as JObject ?? throw Fail(document, "the map layout is one JSON object");
        CheckShape(layout, LayoutShape);
        var size = Coordinate(layout["_mapSize"], layout, "_mapSize");
        if (size.X < 1 || size.Y < 1) throw Fail(layout["_mapSize"]!, $"the map size {size} leaves no cell");
        var cells = layout["_cellModels"] as JArray ?? throw Fail(layout, "the map has no _cellModels array");

        var tables = new Tables(pack);
        var laidOut = new Dictionary<(int X, int Y), JObject>();
        foreach (var token in cells)
        {
            var cell = (JObject)token;
            var at = Coordinate(cell["_coordinate"], cell, "_coordinate");
            if (at.X < 0 || at.Y < 0 || at.X >= size.X || at.Y >= size.Y)
            {
                throw Fail(cell, $"cell {at} lies outside the map size {size}");
            }
            if (laidOut.TryGetValue((at.X, at.Y), out var earlier))
            {
                throw Fail(cell, $"cell {at} is already laid out at {earlier.Path}");
            }
            laidOut.Add((at.X, at.Y), cell);
        }

        if (laidOut.Count == 0) throw Fail(cells, "the map has no cells");
        foreach (var (at, cell) in laidOut) CheckCell(new Cell(at.X, at.Y), cell, tables, laidOut);
        CheckBuildingTiles(laidOut, tables);
        CheckZones(laidOut);
    }

    private ContentException Fail(JToken token, string problem) =>
        new(file, ContentJson.Entry(token.Path, ((IJsonLineInfo)token).LineNumber), problem);

    private Cell Coordinate(JToken? token, JToken owner, string key)
    {
        if (token is not JObject xy || xy["x"]?.Type != JTokenType.Integer || xy["y"]?.Type != JTokenType.Integer)
        {
            throw Fail(token ?? owner, $"{key} is written {{ \"x\": int, \"y\": int }}");
        }
        return new Cell((int)xy["x"]!, (int)xy["y"]!);
    }

    private static string? Text(JToken? token) => token?.Type == JTokenType.String ? (string?)token : null;

    private static int Int(JToken? token, int absent) => token?.Type == JTokenType.Integer ? (int)token : absent;

    /// <summary>A cell coordinate, printed the way the game prints vectors.</summary>
    private readonly record struct Cell(int X, int Y)
    {
        public override string ToString() => $"({X}, {Y})";
    }

    private sealed class Tables(ContentPack pack)
    {
        public TilesData Tiles { get; } = pack.Get<TilesData>();
        public MapAreasData Areas { get; } = pack.Get<MapAreasData>();
        public ReserveKindsData ReserveKinds { get; } = pack.Get<ReserveKindsData>();
        public ProductsData Products { get; } = pack.Get<ProductsData>();
        public MapZoneLockersData Lockers { get; } = pack.Get<MapZoneLockersData>();
        public CustomerGeneratorSpawnersData Spawners { get; } = pack.Get<CustomerGeneratorSpawnersData>();
        public ShopDroneConfigsData DroneConfigs { get; } = pack.Get<ShopDroneConfigsData>();
        public IdCatalogue Ids { get; } = pack.Ids;

        public string Describe(string guidText) => Ids.Find(guidText) is { } id ? IdCatalogue.Describe(id) : $"'{guidText}'";
    }
}
