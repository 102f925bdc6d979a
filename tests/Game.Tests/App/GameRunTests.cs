using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.Core.Persistence;
using Brindlewick.Saltmere.Ui;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.App;

public sealed class GameRunTests
{
    // Files that the buildings placed in the scene add their records to from their first frame.
    private static readonly string[] PlacedBuildingFiles = ["buildings.json"];

    private static readonly string[] SaveFiles =
    [
        "reserves.json", "reserves_income.json", "buildings.json", "map_tiles.json", "conversion_points.json",
        "quests.json", "map_collectables.json", "boosters.json", "products.json",
    ];

    private const string MapTilesFile = "map_tiles.json";
    private const string IncomeFile = "reserves_income.json";
    private const string MapCollectablesFile = "map_collectables.json";
    private const string QuestsFile = "quests.json";

    // Files a first run writes: the map's cell flags, the income maximum, the start cells' chests', the placed buildings'
    // and the quest sources' records.
    private static readonly string[] FilesWithStartRecords = [MapTilesFile, IncomeFile, MapCollectablesFile, QuestsFile, .. PlacedBuildingFiles];

    [Fact]
    public void A_run_draws_its_random_numbers_from_its_seed_so_a_run_with_the_same_seed_plays_the_same()
    {
        using var first = new GameRun(seed: 11).Started();
        using var again = new GameRun(seed: 11).Started();
        using var other = new GameRun(seed: 12).Started();

        var draws = Draws(first);
        Assert.Equal(draws, Draws(again));
        Assert.NotEqual(draws, Draws(other));

        static int[] Draws(GameRun run) => Enumerable.Range(0, 4).Select(_ => Saltmere.Utils.GameRandom.Of(run.Context).Next()).ToArray();
    }

    [Fact]
    public void Six_hundred_frames_run_from_loading_into_gameplay_save_every_store_and_end_both_scopes_at_quit()
    {
        using var run = new GameRun();
        run.Context.Time.FixedDeltaTime = 1f / 30f;
        var seeded = SaveFiles.ToDictionary(file => file, file => SeedRecordFile(run.DataFile(file), file));
        run.Started();

        run.StepFrames(600);

        Assert.Equal(["Loading", "Gameplay"], run.LoadedScenes);
        Assert.Equal(0.02f, run.Context.Time.FixedDeltaTime);
        AssertSavedAsSeeded(run, seeded);

        foreach (var file in SaveFiles) File.Delete(run.DataFile(file));
        var gameplay = run.Launch!.GameplayScope!;
        run.Quit();

        AssertSavedAsSeeded(run, seeded);
        Assert.True(gameplay.IsDisposed && run.Launch.ProjectScope.IsDisposed);
        Assert.Equal(1f / 30f, run.Context.Time.FixedDeltaTime);
    }

    [Fact]
    public void A_saved_tile_record_of_no_map_cell_is_dropped_at_start_with_one_warning()
    {
        using var run = new GameRun();
        using var log = new Support.LogCapture();
        File.WriteAllText(run.DataFile(MapTilesFile), """
            [{"Bindings":[{"Component":{"Coordinate":{"x":40,"y":-3}},"Name":"MapTileCoordinateModel"},{"Component":{"IsUnlocked":true},"Name":"IsUnlockedModel"}]},
             {"Bindings":[{"Component":{"Coordinate":{"x":4,"y":4}},"Name":"MapTileCoordinateModel"},{"Component":{"IsUnlocked":true},"Name":"IsUnlockedModel"}]}]
            """);

        run.Started();
        Assert.True(run.StepUntilGameplay());
        run.Quit();

        var saved = SaveFileSerializer.Read(SaveFileSerializer.Create(), File.ReadAllText(run.DataFile(MapTilesFile)));
        var coordinates = saved.Select(record => record.First<Persistence.Model.MapTileCoordinateModel>().Coordinate).ToList();
        Assert.DoesNotContain(new Engine.Mathematics.Vector2Int(40, -3), coordinates);
        Assert.Contains(new Engine.Mathematics.Vector2Int(4, 4), coordinates);
        Assert.Single(log.Lines, line => line.Level == Engine.Diagnostics.LogLevel.Warning && line.Message.Contains("(40, -3)"));
    }

    [Fact]
    public void Leftovers_of_killed_writes_are_gone_as_soon_as_the_game_opens_its_data_folder()
    {
        using var run = new GameRun();
        var leftovers = new[] { $".reserves.json.{Guid.NewGuid():N}.tmp", $".prefs.json.{Guid.NewGuid():N}.tmp" };
        foreach (var leftover in leftovers) File.WriteAllText(run.DataFile(leftover), "{ half");

        run.Started();

        Assert.All(leftovers, leftover => Assert.False(File.Exists(run.DataFile(leftover)), leftover));
    }

    [Fact]
    public void A_first_run_writes_no_save_file_while_no_store_holds_a_record()
    {
        using var run = new GameRun().Started();

        run.StepFrames(600);
        run.Quit();

        // The map writes every cell's unlocked flag at the first start, and the shops' income sampling its maximum.
        Assert.All(SaveFiles.Skip(1).Except(FilesWithStartRecords),
            file => Assert.False(File.Exists(run.DataFile(file)), file));
        AssertFirstFrameKindRecords(run, Records(run, "reserves.json"));
        AssertPlacedBuildingRecords(run, Records(run, "buildings.json"));
        Assert.Contains("ReserveIncomeModel", Assert.Single(Records(run, IncomeFile)));
        AssertStartChestRecords(run, Records(run, MapCollectablesFile));
        AssertQuestSourceRecords(run, Records(run, QuestsFile));
    }

    [Fact]
    public void The_event_file_holds_AppStarted_then_GameplayLoaded_once_each_with_its_base_payload()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());

        run.Context.Scenes.LoadSceneAsync(SaltmereScenes.Gameplay);
        run.StepFrames(10);

        var events = run.EventFileLines();
        var names = events.Select(e => (string)e["name"]!).ToList();
        Assert.Equal(1, names.Count(n => n == "AppStarted"));
        Assert.Equal(1, names.Count(n => n == "GameplayLoaded"));
        Assert.True(names.IndexOf("AppStarted") < names.IndexOf("GameplayLoaded"));
        Assert.All(events.Where(e => (string)e["name"]! is "AppStarted" or "GameplayLoaded"),
            e => Assert.NotNull(e["parameters"]?["BasePayload"]));
    }

    // Every store rewrites its records unchanged; the reserves file also holds, after the seeded one, a record of each
    // kind read from the first frame: the level's experience and happiness, then the HUD counters' kinds in row order.
    // The buildings file also holds, after the seeded one, the record of each building the scene placed, and the
    // income sampling adds its maximum to the income file's single record.
    private static void AssertSavedAsSeeded(GameRun run, Dictionary<string, string> seeded)
    {
        foreach (var file in SaveFiles.Skip(1).Except(FilesWithStartRecords))
            Assert.Equal(InSaveFileForm(seeded[file]), File.ReadAllText(run.DataFile(file)));
        var income = Assert.Single(Records(run, IncomeFile));
        Assert.Contains("\"TileId\":\"reserves_income.json\"", income);
        Assert.Contains("ReserveIncomeModel", income);
        // The map tiles file keeps the seeded record first; the map adds one record per cell of the layout after it.
        Assert.Equal(InSaveFileForm(seeded[MapTilesFile]), InSaveFileForm($"[{Records(run, MapTilesFile)[0]}]"));
        var reserves = Records(run, "reserves.json");
        Assert.Equal(InSaveFileForm(seeded["reserves.json"]), InSaveFileForm($"[{reserves[0]}]"));
        AssertFirstFrameKindRecords(run, reserves.Skip(1));
        var buildings = Records(run, "buildings.json");
        Assert.Equal(InSaveFileForm(seeded["buildings.json"]), InSaveFileForm($"[{buildings[0]}]"));
        AssertPlacedBuildingRecords(run, buildings.Skip(1));
        var chests = Records(run, MapCollectablesFile);
        Assert.Equal(InSaveFileForm(seeded[MapCollectablesFile]), InSaveFileForm($"[{chests[0]}]"));
        AssertStartChestRecords(run, chests.Skip(1));
        var quests = Records(run, QuestsFile);
        Assert.Equal(InSaveFileForm(seeded[QuestsFile]), InSaveFileForm($"[{quests[0]}]"));
        AssertQuestSourceRecords(run, quests.Skip(1));
    }

    // Every quest source keeps its record, keyed by its id, from its first frame.
    private static void AssertQuestSourceRecords(GameRun run, IEnumerable<string> records)
    {
        var ids = run.Content.Ids.All<QuestSourceId>().Select(id => id.ToString()).ToList();
        var list = records.ToList();
        Assert.Equal(ids.Count, list.Count);
        Assert.All(ids, id => Assert.Single(list, record => record.Contains(id)));
    }

    // A chest on a cell that is open from the start has its record, not yet collected, from its first frame.
    private static void AssertStartChestRecords(GameRun run, IEnumerable<string> records)
    {
        var layout = JObject.Parse(run.Content.GetText("map/layout.json"));
        var freeCells = layout["_cellModels"]!.Where(c => (int)c["_unlockCost"]! == 0)
            .Select(c => ((int)c["_coordinate"]!["x"]!, (int)c["_coordinate"]!["y"]!)).ToHashSet();
        var ids = run.Content.Get<MapCollectablesData>().Chests.Where(c => freeCells.Contains((c.Cell.X, c.Cell.Y)))
            .Select(c => c.Id!.ToString()).ToList();
        Assert.NotEmpty(ids);
        Assert.Equal(ids.Count, records.Count());
        Assert.All(records.Zip(ids), pair =>
        {
            Assert.Contains(pair.Second, pair.First);
            Assert.Contains("\"Collected\":false", pair.First);
        });
    }

    // A building has its record from its first frame on the map: those standing on the cells free at start, and those
    // the scene places by itself; each once.
    private static void AssertPlacedBuildingRecords(GameRun run, IEnumerable<string> records)
    {
        var placed = run.Content.Get<BuildingPlacementsData>().Placements.Select(p => p.TileId!.ToString());
        // The customer spawners of the start cells keep their upgrade level in a record keyed by their spawner id;
        // one on a locked cell has none yet.
        var startSpawnerGuids = StartCells(run).Select(cell => (string?)cell["_generatorSpawnerModel"]?["_spawnerId"])
            .Where(id => !string.IsNullOrEmpty(id)).Select(id => Guid.Parse(id!)).ToList();
        var spawners = run.Content.Get<CustomerGeneratorSpawnersData>().Bindings
            .Where(b => startSpawnerGuids.Contains(b.SpawnerId!.Guid)).Select(b => b.SpawnerId!.ToString());
        var keys = StartCellBuildingTileIds(run).Concat(placed).Concat(spawners).ToList();
        var list = records.ToList();
        Assert.Equal(keys.Count, list.Count);
        Assert.All(keys, key => Assert.Single(list, record => record.Contains(key)));
    }

    private static IEnumerable<JToken> StartCells(GameRun run) =>
        JObject.Parse(run.Content.GetText(CoreContent.MapLayout))["_cellModels"]!.Where(cell => (int)cell["_unlockCost"]! == 0);

    private static IEnumerable<string> StartCellBuildingTileIds(GameRun run)
    {
        var rows = run.Content.Get<TilesData>().Bindings.Where(b => b.BuildingKind is not null).ToList();
        return StartCells(run)
            .SelectMany(cell => rows.Where(r => r.TileId!.Guid == Guid.Parse((string)cell["_tileId"]!)))
            .Select(r => r.TileId!.ToString());
    }

    private static void AssertFirstFrameKindRecords(GameRun run, IEnumerable<string> records)
    {
        var settings = run.Content.Get<LevelSettingsData>();
        var hud = run.Content.Get<GameplayHudData>();
        string[] kinds = [settings.XpReserveKind!.ToString(), settings.HappinessReserveKind!.ToString(),
            hud.SoftCurrency!.ToString(), .. hud.ReserveCounters.Select(k => k.ToString())];
        Assert.Equal(kinds.Length, records.Count());
        Assert.All(records.Zip(kinds), pair => Assert.Contains(pair.Second, pair.First));
    }

    private static List<string> Records(GameRun run, string file) =>
        JArray.Parse(File.ReadAllText(run.DataFile(file))).Select(r => r.ToString(Formatting.None)).ToList();

    // A record in compact JSON, as no save of this game writes it; returns the text.
    private static string SeedRecordFile(string path, string tileId)
    {
        var text = $$$"""[{"Bindings":[{"Name":"TileIdModel","Component":{"TileId":"{{{tileId}}}"}}]}]""";
        File.WriteAllText(path, text);
        return text;
    }

    private static string InSaveFileForm(string text) => SaveText.Write([.. SaveText.Read(text)!]);
}
