/*
 * Measures the bytes allocated by the map lookups that run each frame, using a component placed in
 * the live game scene. EveryCellReader goes over all cells in its Update, first for a few warm-up
 * frames that may allocate, then with Measuring set, when the bytes add up and must stay at zero.
 * The test hands the reader its services before the first step, as Update uses them without a
 * check.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The map's reads that game logic makes every frame allocate nothing once their records exist.</summary>
public sealed class MapLookupAllocationTests
{
    private const int Frames = 120;

    [Fact]
    public void Reading_every_cell_s_unlock_flag_parts_and_records_each_frame_allocates_nothing()
    {
        using var map = new MapGameRun();
        var reader = map.Run.Context.Scenes.ActiveScene!.CreateGameObject("Cell reader").AddComponent<EveryCellReader>();
        reader.Map = map.Resolve<MapModel>();
        reader.Unlocks = map.Resolve<IMapTileUnlockService>();
        reader.Tiles = map.Resolve<MapTilesStorageService>();
        reader.Products = map.Resolve<ProductsStorageService>();
        reader.Reserves = map.Resolve<ReserveKindsStorageService>();
        // A layout may write a cell's parts as null; reading such a cell must not make new empty parts.
        reader.BareCell = JsonConvert.DeserializeObject<CellModel>(
            """{"_mapZoneLockerModel": null, "_generatorSpawnerModel": null, "_shopDroneSpawnerModel": null}""")!;
        // The first frames add the records that are missing and warm the lookups up.
        map.Run.StepFrames(3);
        // A reader that never ran would also report zero bytes, so this makes sure it did run.
        Assert.True(reader.Reads > 0);

        reader.Measuring = true;
        map.Run.StepFrames(Frames);

        // Reads also holds the warm-up frames, hence at least, not exactly, 120 times the number
        // of cells.
        Assert.True(reader.Reads >= Frames * map.Resolve<MapModel>().CellModels.Count, $"{reader.Reads} reads");
        Assert.Equal(0L, reader.Bytes);
    }

    private sealed class EveryCellReader : Behaviour
    {
        public MapModel Map = null!;
        public IMapTileUnlockService Unlocks = null!;
        public MapTilesStorageService Tiles = null!;
        public ProductsStorageService Products = null!;
        public ReserveKindsStorageService Reserves = null!;
        public CellModel BareCell = null!;
        public bool Measuring;
        public long Bytes;
        public int Reads;

        protected override void Update()
        {
            // The counter belongs to the current thread and is read right before and after
            // ReadAll, which keeps the rest of the frame and other threads out of the sum.
            var start = GC.GetAllocatedBytesForCurrentThread();
            ReadAll();
            if (Measuring) Bytes += GC.GetAllocatedBytesForCurrentThread() - start;
        }

        private void ReadAll()
        {
            var cells = Map.CellModels;
            for (var i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                _ = Unlocks.IsTileUnlocked(cell.Coordinate);
                // Adds the record on the first pass and finds it on later ones, which is why the
                // warm-up has to come before measuring.
                _ = Tiles.GetOrAdd(cell.Coordinate);
                _ = Tiles.TryGet(cell.Coordinate, out _);
                Read(cell);
                if (cell.ShopProductId is { } product) _ = Products.GetOrAdd(product);
                if (cell.ShopDroneSpawnerModel.ReserveKindStr is { } kind) _ = Reserves.GetOrAdd(kind);
                Reads++;
            }
            // Read once a frame and not counted in Reads, so the figure compared above stays a
            // count of map cells.
            Read(BareCell);
        }

        /// <summary>
        /// Reaching through each part makes a null part go through its fallback. The tuple is a
        /// value type, so putting the results together allocates nothing itself.
        /// </summary>
        private static void Read(CellModel cell) =>
            _ = (cell.MapZoneLockerModel.IsLockerSet, cell.GeneratorSpawnerModel.SpawnerId, cell.ShopDroneSpawnerModel.IsSpawnerSet);
    }
}
