/*
 * Holds the checks that need the whole map at once, run after the cells have passed CheckCell.
 * CheckBuildingTiles finds building tiles used twice, and CheckZones finds locked zones without
 * cells and a map without a starting cell. Both only read laidOut and throw at the first problem.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Data;

public sealed partial class MapLayoutRule
{
    private void CheckBuildingTiles(Dictionary<(int X, int Y), JObject> laidOut, Tables tables)
    {
        var buildingTiles = tables.Tiles.Bindings.Where(b => b.BuildingKind is not null && b.TileId is not null)
            .Select(b => b.TileId!.ToString()).ToHashSet(StringComparer.Ordinal);
        var placed = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        foreach (var (at, cell) in laidOut)
        {
            var tileId = Text(cell["_tileId"])!;
            if (!buildingTiles.Contains(tileId)) continue;
            // A failed TryAdd keeps the first position, which the message then reports beside the
            // second.
            if (!placed.TryAdd(tileId, at))
            {
                var first = new Cell(placed[tileId].X, placed[tileId].Y);
                throw Fail(cell["_tileId"]!, $"building tile {tables.Describe(tileId)} is placed on {first} and on " +
                    $"{new Cell(at.X, at.Y)}; building records are keyed by the tile id, so each building needs a tile id of its own");
            }
        }
    }

    private void CheckZones(Dictionary<(int X, int Y), JObject> laidOut)
    {
        // Gathered before the loop, since a locker may precede the cells of the zone it locks.
        var zones = laidOut.Values.Select(c => Int(c["_mapZoneId"], 0)).ToHashSet();
        foreach (var cell in laidOut.Values)
        {
            if (cell["_mapZoneLockerModel"] is JObject locker && Int(locker["_zoneId"], -1) is > 0 and var zone && !zones.Contains(zone))
            {
                throw Fail(locker, $"the locker locks zone {zone}, which has no cell");
            }
        }

        // Absent fields count as 0, so a cell with only a coordinate and a tile id is free.
        var free = laidOut.Values.Any(c => Int(c["_unlockCost"], 0) <= 0 && Int(c["_requiredStage"], 0) <= 1 && Int(c["_mapZoneId"], 0) == 0);
        if (!free) throw Fail(laidOut.Values.First().Parent!, "no cell is free (cost 0, stage 1, zone 0): the player has nowhere to start");
    }
}
