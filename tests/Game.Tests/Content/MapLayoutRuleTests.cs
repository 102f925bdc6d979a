/*
 * Checks that the loader refuses a faulty map layout and says where the fault is. Each row of
 * BrokenLayouts carries a change to the cell array and the expected start of the error's entry and
 * end of its problem. The theory applies the change to a fresh copy of the default pack, loads it
 * with the default manifest and compares the ContentException. A separate fact covers text that
 * does not parse, which the JSON edits of the theory cannot produce.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Content;

/// <summary>Breaks one thing in the layout of a copy of the default pack and reads the loader's verdict.</summary>
public sealed class MapLayoutRuleTests
{
    // Cells of the default layout the cases lean on: the bakery, the fields gate (which
    // locks zone 1 from a zone 0 cell) and a plain grass cell.
    private static readonly (int X, int Y) Bakery = (5, 4), FieldsGate = (6, 4), Grass = (5, 3);

    /// <summary>
    /// Each row holds the case name, the change, the start of the entry and the end of the problem.
    /// The changes work in place on the parsed cells, and Cell finds its target by coordinate. For
    /// "cell outside the map" the grass cell moves from (5, 3) to (9, 3); on a map of size (9, 9) x
    /// must stay below 9, so the message names (9, 3). The last row expects "_cellModels" without a
    /// bracket, since having no free cell is a fault of the whole list and not of one entry.
    /// </summary>
    public static TheoryData<string, Action<JArray>, string, string> BrokenLayouts => new()
    {
        {
            "locker inside its zone", cells => Cell(cells, FieldsGate)["_mapZoneId"] = 1,
            "_cellModels[", "the locker on cell (6, 4) stands inside zone 1, the zone it locks"
        },
        {
            "locker on zone 0", cells => Cell(cells, FieldsGate)["_mapZoneLockerModel"]!["_zoneId"] = 0,
            "_cellModels[", "the locker on cell (6, 4) locks zone 0, which is always open"
        },
        {
            "building tile on two cells", cells => Cell(cells, Grass)["_tileId"] = Cell(cells, Bakery)["_tileId"]!.DeepClone(),
            "_cellModels[", "is placed on (5, 4) and on (5, 3); building records are keyed by the tile id, so each building needs a tile id of its own"
        },
        {
            "cell outside the map", cells => Cell(cells, Grass)["_coordinate"] = new JObject { ["x"] = 9, ["y"] = 3 },
            "_cellModels[", "cell (9, 3) lies outside the map size (9, 9)"
        },
        {
            "two cells on one coordinate", cells => Cell(cells, Grass)["_coordinate"] = new JObject { ["x"] = 4, ["y"] = 4 },
            "_cellModels[", "cell (4, 4) is already laid out at _cellModels[0]"
        },
        {
            "tile id naming no template", cells => Cell(cells, Grass)["_tileId"] = "00000000-0000-4000-8000-000000000000",
            "_cellModels[", "tile id '00000000-0000-4000-8000-000000000000' of cell (5, 3) names 0 tile templates, not exactly one"
        },
        {
            "unknown locker", cells => Cell(cells, FieldsGate)["_mapZoneLockerModel"]!["_lockerId"] = "00000000-0000-4000-8000-000000000000",
            "_cellModels[", "the locker on cell (6, 4) names no locker of the zone lockers table"
        },
        {
            "shop drone of a cell that is not laid out", cells => Cell(cells, Bakery)["_shopDroneSpawnerModel"]!["_tileCoordinate"] = new JObject { ["x"] = 0, ["y"] = 0 },
            "_cellModels[", "the shop drone of cell (5, 4) belongs to (0, 0), which is not a cell of the map"
        },
        {
            "misspelt cell field", cells => Cell(cells, Grass)["_unlockCosts"] = 3,
            "_cellModels[", "'_unlockCosts' is not a cell field"
        },
        {
            "misspelt locker field", cells => Cell(cells, FieldsGate)["_mapZoneLockerModel"]!["_customerMin"] = 3,
            "_cellModels[", "'_customerMin' is not a zone locker field"
        },
        {
            "cost written as text", cells => Cell(cells, Grass)["_unlockCost"] = "15",
            "_cellModels[", "_unlockCost is written as an integer"
        },
        {
            "zone beyond 32 bits", cells => Cell(cells, Grass)["_mapZoneId"] = 99_999_999_999L,
            "_cellModels[", "_mapZoneId 99999999999 does not fit a 32-bit integer"
        },
        {
            "two deliveries of one kind on a locker",
            cells => ((JArray)Cell(cells, FieldsGate)["_mapZoneLockerModel"]!["_reserveConsumptions"]!).Add(
                Cell(cells, FieldsGate)["_mapZoneLockerModel"]!["_reserveConsumptions"]![0]!.DeepClone()),
            "_cellModels[", "in two conditions; one condition per reserve kind"
        },
        {
            "unknown customer spawner", cells => Cell(cells, Grass)["_generatorSpawnerModel"] = new JObject { ["_spawnerId"] = "00000000-0000-4000-8000-000000000000" },
            "_cellModels[", "customer spawner '00000000-0000-4000-8000-000000000000' of cell (5, 3) is not in the spawners table"
        },
        {
            "negative tile price", cells => Cell(cells, Grass)["_unlockCost"] = -50,
            "_cellModels[", "_unlockCost -50 is negative"
        },
        {
            "negative shop drone price", cells => Cell(cells, Bakery)["_shopDroneSpawnerModel"]!["_reserveAmount"] = -150,
            "_cellModels[", "_reserveAmount -150 is negative"
        },
        {
            "negative locker delivery", cells => Cell(cells, FieldsGate)["_mapZoneLockerModel"]!["_reserveConsumptions"]![0]!["_itemAmount"] = -5,
            "_cellModels[", "_itemAmount -5 is negative"
        },
        {
            "no free start cell", cells => { foreach (var cell in cells) cell["_unlockCost"] = 5; },
            "_cellModels", "no cell is free (cost 0, stage 1, zone 0): the player has nowhere to start"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void A_broken_layout_names_the_cell_and_the_problem(string brokenWhat, Action<JArray> breakIt, string entryStart, string problem)
    {
        _ = brokenWhat; // names the case in the test list
        // The layout is parsed anew for each case, so a change made by one row cannot reach
        // another.
        using var files = InlinePack.CopyOfDefault().Edit(CoreContent.MapLayout, layout => breakIt((JArray)layout["_cellModels"]!));

        // Throws accepts this exact exception type only, so a parser or cast error that escapes
        // the loader fails the test.
        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal(CoreContent.MapLayout, error.File);
        // The index after the bracket is left open, so adding or reordering cells in the shipped
        // layout does not break the cases.
        Assert.StartsWith(entryStart, error.Entry);
        // Only the end is compared, as some messages begin with details the row does not give,
        // such as the tile id before "is placed on (5, 4) and on (5, 3)".
        Assert.EndsWith(problem, error.Problem);
    }

    [Fact]
    public void A_layout_that_is_no_JSON_stops_start_up_naming_the_file_and_the_place()
    {
        using var files = InlinePack.CopyOfDefault();
        // The text stops inside an object. Overwrite is needed because Edit parses the file and
        // writes a whole document back.
        files.Overwrite(CoreContent.MapLayout, "{ \"_mapSize\": { \"x\": 9, ");

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal(CoreContent.MapLayout, error.File);
        // Any place will do here; the exact position is not part of this check.
        Assert.False(string.IsNullOrEmpty(error.Entry));
    }

    /// <summary>
    /// Single throws when no cell or more than one has the coordinate, so a case whose cell has
    /// left the shipped layout fails at once instead of changing nothing. Look a cell up before
    /// moving it: afterwards its old coordinate finds nothing.
    /// </summary>
    private static JObject Cell(JArray cells, (int X, int Y) at) =>
        cells.OfType<JObject>().Single(c => (int)c["_coordinate"]!["x"]! == at.X && (int)c["_coordinate"]!["y"]! == at.Y);
}
