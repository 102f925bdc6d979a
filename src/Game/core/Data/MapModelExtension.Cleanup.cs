/*
 * Turns a layout as read into a new MapModel, repairing or dropping bad values instead of failing.
 * Cleanup fixes the size first because CleanCell clamps against it, then keeps the first cell in
 * document order for each coordinate. The helpers rebuild the parts of a cell, and Keep turns an
 * id its test refuses into null. The raw model is passed along because the drone check reads it.
 */
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Data;

public static partial class MapModelExtension
{
    /// <summary>
    /// A new model from a layout as read: the size at least 0, each cell clamped into the map, its numbers raised
    /// to their minimums, ids its tables do not hold dropped, and a cell whose cleaned coordinate is taken dropped.
    /// </summary>
    public static MapModel Cleanup(this MapModel raw, MapModelIdTests ids)
    {
        var size = new Vector2Int(Math.Max(raw.MapSize.X, 0), Math.Max(raw.MapSize.Y, 0));
        // Past this line RawCells is not null, which CleanShopDrone relies on.
        if (raw.RawCells is not { } document) return new MapModel(size, []);

        var cleaned = new List<CellModel>();
        var taken = new HashSet<Vector2Int>();
        foreach (var cell in document)
        {
            if (cell is null) continue;
            var clean = CleanCell(raw, cell, size, ids);
            // Compares clamped coordinates: on a 10 by 10 map a cell at (12, 3) becomes (9, 3) and
            // is dropped if an earlier cell holds that place.
            if (taken.Add(clean.Coordinate)) cleaned.Add(clean);
        }
        return new MapModel(size, cleaned);
    }

    private static CellModel CleanCell(MapModel raw, CellModel cell, Vector2Int size, MapModelIdTests ids) => new(
        new Vector2Int(Clamp(cell.Coordinate.X, size.X), Clamp(cell.Coordinate.Y, size.Y)),
        Math.Max(cell.UnlockCost, 0),
        Keep(ids.IsTileId, cell.TileId),
        Keep(ids.IsMapAreaId, cell.MapAreaId),
        cell.ShopProductId,
        Math.Max(cell.RequiredStage, 1),
        Math.Max(cell.Experience, 0),
        Math.Max(cell.MapZoneId, 0),
        cell.CanStartInterstitialOnUnlock,
        CleanLocker(cell.MapZoneLockerModel, ids),
        new GeneratorSpawnerModel(Keep(ids.IsSpawnerId, cell.GeneratorSpawnerModel.SpawnerId)),
        CleanShopDrone(raw, cell.ShopDroneSpawnerModel, ids),
        cell.NonUnlockingSidesMask & NeighborSide.All);

    private static MapZoneLockerModel CleanLocker(MapZoneLockerModel locker, MapModelIdTests ids) => new(
        locker.ZoneId,
        Keep(ids.IsLockerId, locker.LockerId),
        Math.Max(locker.CustomersMin, 0),
        CleanConditions(locker.ReserveConsumptions, ids.IsReserveKind),
        CleanConditions(locker.ShopProductions, ids.IsProductId));

    /// <summary>
    /// A condition whose id fails the test is removed whole, not kept with a null id; a negative
    /// amount becomes 0.
    /// </summary>
    private static IEnumerable<MapZoneLockerItemConditionModel> CleanConditions(IReadOnlyList<MapZoneLockerItemConditionModel> conditions,
        Func<string, bool> test) =>
        conditions.Where(c => c is not null && MapModelIdTests.Passes(test, c.ItemId))
            .Select(c => new MapZoneLockerItemConditionModel(c.ItemId, Math.Max(c.ItemAmount, 0)));

    // The drone's cell is judged on the document as written: within its own size, before clamping or duplicates.
    private static ShopDroneSpawnerModel CleanShopDrone(MapModel raw, ShopDroneSpawnerModel drone, MapModelIdTests ids)
    {
        if (!TryGetCellBoundToCoordinate(raw.MapSize, raw.RawCells!.Where(c => c is not null).ToArray(), drone.TileCoordinate, out _))
        {
            return ShopDroneSpawnerModel.CreateEmpty();
        }
        return new ShopDroneSpawnerModel(Keep(ids.IsShopDroneConfigId, drone.ConfigId), drone.TileCoordinate,
            Keep(ids.IsReserveKind, drone.ReserveKindStr), Math.Max(drone.ReserveAmount, 0));
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 for size 0, where Math.Clamp would throw on a
    /// maximum of -1. For size 10, 12 gives 9 and -3 gives 0.
    /// </summary>
    private static int Clamp(int value, int size) => Math.Clamp(value, 0, Math.Max(size - 1, 0));

    private static string? Keep(Func<string, bool> test, string? text) => MapModelIdTests.Passes(test, text) ? text : null;
}
