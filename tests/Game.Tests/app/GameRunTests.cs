using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Ui;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.App;

public sealed class GameRunTests
{
    private static readonly string[] SaveFiles =
    [
        "reserves.json", "reserves_income.json", "buildings.json", "map_tiles.json", "conversion_points.json",
        "quests.json", "map_collectables.json", "boosters.json", "products.json",
    ];

    private const string MapTilesFile = "map_tiles.json";
    private const string IncomeFile = "reserves_income.json";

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
        Assert.All(SaveFiles.Skip(1).Where(f => f != MapTilesFile && f != "buildings.json" && f != IncomeFile),
            file => Assert.False(File.Exists(run.DataFile(file)), file));
        AssertFirstFrameKindRecords(run, Records(run, "reserves.json"));
        AssertPlacedBuildingRecords(run, Records(run, "buildings.json"));
        Assert.Contains("ReserveIncomeModel", Assert.Single(Records(run, IncomeFile)));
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
        foreach (var file in SaveFiles.Skip(1).Where(f => f != MapTilesFile && f != "buildings.json" && f != IncomeFile))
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
    }

    // A building has its record from its first frame on the map.
    private static void AssertPlacedBuildingRecords(GameRun run, IEnumerable<string> records)
    {
        var tiles = run.Content.Get<BuildingPlacementsData>().Placements.Select(p => p.TileId!.ToString()).ToList();
        Assert.Equal(tiles.Count, records.Count());
        Assert.All(records.Zip(tiles), pair => Assert.Contains(pair.Second, pair.First));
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

    private static string InSaveFileForm(string text)
    {
        var serializer = SaveFileSerializer.Create();
        return SaveFileSerializer.Write(serializer, SaveFileSerializer.Read(serializer, text)!);
    }
}
