/*
 * Tests one laid-out cell, and the locker, customer spawner and shop drone it may carry, against
 * the designer tables. Check calls CheckCell for each cell only after filling laidOut, because a
 * drone may name a cell that comes later in the document. CheckCell hands a locker to CheckLocker,
 * which passes its two condition lists to CheckConditions. The first problem throws a
 * ContentException placed at the JSON token concerned, so later checks can rely on earlier ones.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Data;

public sealed partial class MapLayoutRule
{
    private void CheckCell(Cell at, JObject cell, Tables tables, Dictionary<(int X, int Y), JObject> laidOut)
    {
        var tileId = Text(cell["_tileId"]) ?? throw Fail(cell, $"cell {at} has no _tileId");
        // Counts instead of testing for presence: 0 means an unknown id and 2 an ambiguous one,
        // and both fail.
        var templates = tables.Tiles.Bindings.Count(b => b.TileId?.ToString() == tileId);
        if (templates != 1)
        {
            throw Fail(cell["_tileId"]!, $"tile id {tables.Describe(tileId)} of cell {at} names {templates} tile templates, not exactly one");
        }

        if (Text(cell["_mapAreaId"]) is { } area && !tables.Areas.ContainsId(area))
        {
            throw Fail(cell["_mapAreaId"]!, $"map area {tables.Describe(area)} of cell {at} is not in the map areas table");
        }
        if (Int(cell["_mapZoneId"], 0) < 0) throw Fail(cell["_mapZoneId"]!, $"cell {at} has a negative zone");

        if (cell["_mapZoneLockerModel"] is JObject locker) CheckLocker(at, cell, locker, tables);

        if (cell["_generatorSpawnerModel"] is JObject spawner && Text(spawner["_spawnerId"]) is { } spawnerId
            && !tables.Spawners.IsValid(spawnerId))
        {
            throw Fail(spawner, $"customer spawner {tables.Describe(spawnerId)} of cell {at} is not in the spawners table");
        }

        // A drone part without a _configId counts as no drone, so its home cell and reserve kind
        // go unchecked; with one, all three must hold.
        if (cell["_shopDroneSpawnerModel"] is JObject drone && Text(drone["_configId"]) is { } configId)
        {
            if (!tables.DroneConfigs.ContainsConfigId(configId))
            {
                throw Fail(drone, $"shop drone config {tables.Describe(configId)} of cell {at} is not in the drone configs table");
            }
            var home = Coordinate(drone["_tileCoordinate"], drone, "_tileCoordinate");
            if (!laidOut.ContainsKey((home.X, home.Y)))
            {
                throw Fail(drone, $"the shop drone of cell {at} belongs to {home}, which is not a cell of the map");
            }
            if (Text(drone["_reserveKindStr"]) is not { } kind || !tables.ReserveKinds.ContainsReserveKind(kind))
            {
                throw Fail(drone, $"the shop drone of cell {at} is paid in no reserve kind of the reserve kinds table");
            }
        }
    }

    private void CheckLocker(Cell at, JObject cell, JObject locker, Tables tables)
    {
        // An absent _zoneId reads as -1 and ends the check: such a part locks nothing, so its ids
        // are not looked up. With _zoneId 3, a cell in zone 3 fails, while a cell in zone 0 goes
        // on to the id checks.
        var zone = Int(locker["_zoneId"], -1);
        if (zone < 0) return;
        if (zone == 0) throw Fail(locker, $"the locker on cell {at} locks zone 0, which is always open");
        if (Int(cell["_mapZoneId"], 0) == zone)
        {
            throw Fail(locker, $"the locker on cell {at} stands inside zone {zone}, the zone it locks");
        }
        if (Text(locker["_lockerId"]) is not { } lockerId || !tables.Lockers.ContainsLockerId(lockerId))
        {
            throw Fail(locker, $"the locker on cell {at} names no locker of the zone lockers table");
        }
        CheckConditions(at, locker["_reserveConsumptions"], "reserve kind", tables.ReserveKinds.ContainsReserveKind, tables);
        CheckConditions(at, locker["_shopProductions"], "product", tables.Products.IsValid, tables);
    }

    /// <summary>
    /// Runs once per list with its own set of names, so ids are compared only within one list. An
    /// absent list means no conditions; a condition without an id passes the repeat test and fails
    /// the table test.
    /// </summary>
    private void CheckConditions(Cell at, JToken? conditions, string kind, Func<string, bool> known, Tables tables)
    {
        if (conditions is not JArray list) return;
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var condition in list)
        {
            // A locker's pay-in runs one transaction per kind: two conditions of one kind would each be paid the whole.
            if (Text(condition["_itemId"]) is { } repeated && !named.Add(repeated))
            {
                throw Fail(condition, $"the locker on cell {at} names {tables.Describe(repeated)} in two conditions; one condition per {kind}");
            }
            if (Text(condition["_itemId"]) is not { } item || !known(item))
            {
                throw Fail(condition, $"a condition of the locker on cell {at} names {tables.Describe(Text(condition["_itemId"]) ?? "")}, no {kind} of its table");
            }
        }
    }
}
