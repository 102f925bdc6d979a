/*
 * Checks how the save stores load, look up, save and set aside their files, each test working in a
 * SaveFolder of its own. The usual path is to put text in the folder or fill a store, load it,
 * call SaveIfPossible, then read the result back through SaveText or through another store taken
 * from the same folder. Going back to the file matters, because the store under test could answer
 * from memory. Tests that expect a complaint open a LogCapture before the store loads, so that the
 * load's own log lines are caught.
 */
using System.Text;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

public sealed class StorageServiceTests
{
    /// <summary>
    /// Both stores are loaded, but only reserves is given a record, so its file is the only one
    /// that may appear. Tiles is saved both before and after reserves, which shows that another
    /// store's file in the folder does not make an empty store write one.
    /// </summary>
    [Fact]
    public void A_store_writes_nothing_until_it_holds_a_record()
    {
        using var folder = new SaveFolder();
        var tiles = folder.Tiles();
        var reserves = folder.Reserves();

        tiles.LoadIfNeeded();
        reserves.LoadIfNeeded();
        tiles.SaveIfPossible();
        reserves.Add("gold", 3);
        reserves.SaveIfPossible();
        tiles.SaveIfPossible();

        Assert.Equal(["reserves.json"], folder.FileNames());
        var reloaded = Assert.Single(folder.Reserves().GetAll());
        Assert.Equal(("gold", 3), (reloaded.First<ReserveKindModel>().StringId, reloaded.First<ReserveAmountModel>().Amount));
    }

    /// <summary>
    /// The input has a byte order mark and compact spacing, neither of which the writer produces,
    /// so a save that skipped an unchanged store would leave visible traces.
    /// </summary>
    [Fact]
    public void A_loaded_file_is_rewritten_whole_at_every_save_even_untouched()
    {
        using var folder = new SaveFolder();
        folder.Write("products.json", "\uFEFF" + """[{"Bindings":[{"Component":{"StringId":"p1"},"Name":"ProductIdModel"}]}]""");
        var products = folder.Products();

        products.LoadIfNeeded();
        products.SaveIfPossible();

        // Reading the file and writing it again gives the same text only if it is already in the
        // writer's own form, which proves the rewrite took place.
        Assert.Equal(SaveText.Write(Assert.Single(SaveText.Read(folder.Read("products.json"))!)), folder.Read("products.json"));
        // The mark is looked for in the raw bytes, because a text read can swallow it. The UTF-8
        // preamble is three bytes long, hence the three taken.
        Assert.False(Encoding.UTF8.GetPreamble().SequenceEqual(File.ReadAllBytes(folder.File("products.json")).Take(3)));
        Assert.True(folder.Products().TryGet("p1", out _));
    }

    [Fact]
    public void Lookups_of_one_new_key_give_one_record()
    {
        using var folder = new SaveFolder();
        var tiles = folder.Tiles();

        var first = tiles.GetOrAdd(new Vector2Int(3, -2));
        var second = tiles.GetOrAdd(new Vector2Int(3, -2));
        // The same two numbers in swapped order must be a different key, so the file ends with two
        // records from three lookups.
        tiles.GetOrAdd(new Vector2Int(-2, 3));
        tiles.SaveIfPossible();

        Assert.Same(first, second);
        Assert.Equal(2, SaveText.Read(folder.Read("tiles.json"))!.Count);
        Assert.True(folder.Tiles().TryGet(new Vector2Int(3, -2), out var reloaded));
        Assert.Equal(new Vector2Int(3, -2), reloaded.First<MapTileCoordinateModel>().Coordinate);
    }

    [Fact]
    public void Text_keys_compare_exactly_and_an_absent_key_matches_nothing()
    {
        using var folder = new SaveFolder();
        // The three records are one with no key component, one whose key component holds null, and
        // one keyed "Gold". The first two must neither match a text key nor break the search that
        // passes over them.
        folder.Write("reserves.json", SaveText.Write(new CompoundModel(), KeyedReserve(null), KeyedReserve("Gold")));
        var reserves = folder.Reserves();

        Assert.False(reserves.TryGet("gold", out _));
        Assert.True(reserves.TryGet("Gold", out _));
        Assert.Equal("x", reserves.GetOrAdd("x").First<ReserveKindModel>().StringId);
        // Three loaded records and the one made for "x" give four. The failed lookup of "gold"
        // adds none.
        Assert.Equal(4, reserves.GetAll().Count);
    }

    [Fact]
    public void Buildings_report_their_creation_and_count_it()
    {
        using var folder = new SaveFolder();
        var buildings = folder.Buildings();

        var created = buildings.GetOrCreate("tile-a", out var isCreated);
        buildings.GetOrCreate("tile-a", out var isCreatedAgain);
        // The component is added to the returned record, and the store is then asked about it, so
        // GetOrCreate has to hand out the record it keeps.
        created.Add<ShopDroneTutorialShowedModel>();

        Assert.True(isCreated);
        Assert.False(isCreatedAgain);
        Assert.Equal(1, buildings.GetModelsCount());
        Assert.True(buildings.HasModelWith<ShopDroneTutorialShowedModel>());
        Assert.False(buildings.HasModelWith<ShopDroneUnlockedModel>());
        Assert.False(buildings.TryGet("TILE-A", out _));
        Assert.Equal("tile-a", Assert.Single(created.Bindings.Select(b => b.Component).OfType<TileIdModel>()).TileId);
    }

    /// <summary>
    /// The keys are built afresh for each call, so two lookups agree only if the stores compare the
    /// key's content and not the object. Income takes no key and gives the same record at each
    /// call.
    /// </summary>
    [Fact]
    public void Plain_stores_find_records_by_their_key_components()
    {
        using var folder = new SaveFolder();
        var quests = folder.Quests();
        var boosters = folder.Boosters();
        var collectables = folder.Collectables();
        var income = folder.Income();

        Assert.Same(quests.GetOrCreate(new QuestSourceIdModel { SourceId = "main" }),
            quests.GetOrCreate(new QuestSourceIdModel { SourceId = "main" }));
        Assert.Same(boosters.GetOrCreate(200), boosters.GetOrCreate(200));
        Assert.NotSame(boosters.GetOrCreate(200), boosters.GetOrCreate(201));
        Assert.Same(collectables.GetOrCreate(new IdModel { Id = "c" }), collectables.GetOrCreate(new IdModel { Id = "c" }));
        Assert.Same(income.GetOrCreate(), income.GetOrCreate());
        boosters.SaveIfPossible();
        // The record for 201 exists only because the lookup two steps earlier made it, so a
        // created record is saved without any further change to it.
        Assert.Contains("\"BoosterType\": 201", folder.Read("boosters.json"));
    }

    [Fact]
    public void Conversion_point_unlock_marks_are_kept_per_point()
    {
        using var folder = new SaveFolder();
        var points = folder.ConversionPoints();
        var mill = new ConversionPointId("mill", "00000000-0000-0000-0000-000000000001");
        var smoker = new ConversionPointId("smoker", "00000000-0000-0000-0000-000000000002");

        points.AddUnlockTrackingMark(mill);
        points.AddUnlockTrackingMark(mill);
        // Smoker gets a record but no mark, so the check below tells a missing mark from a missing
        // record.
        points.GetOrAdd(smoker.ToString());

        Assert.True(points.HasUnlockTrackingMark(mill));
        Assert.False(points.HasUnlockTrackingMark(smoker));
        // The record is found by the point's text form. Marking twice must not pile up bindings: a
        // second mark stored beside the first would raise this count above two.
        Assert.Equal(2, points.GetOrAdd(mill.ToString()).Bindings.Count);
    }

    [Fact]
    public void Reset_deletes_the_file_and_stops_saving_while_pause_only_stops_saving()
    {
        using var folder = new SaveFolder();
        var reserves = folder.Reserves();
        var products = folder.Products();
        reserves.Add("gold", 1);
        products.GetOrAdd("p").Add<ProductLevelModel>().Level = 2;
        reserves.SaveIfPossible();
        products.SaveIfPossible();
        // The text is kept from before the pause, to be compared with the file after a later edit
        // and save.
        var savedProducts = folder.Read("products.json");

        reserves.ResetData();
        products.PauseData();
        // Both stores are changed after being stopped, so the saves that follow have something to
        // write and must still leave the disk alone.
        reserves.Add("silver", 1);
        products.GetOrAdd("p").First<ProductLevelModel>().Level = 5;
        reserves.SaveIfPossible();
        products.SaveIfPossible();

        Assert.Equal(["products.json"], folder.FileNames());
        Assert.Equal(savedProducts, folder.Read("products.json"));
        // Stopping affects the file and not the memory: gold from before the reset and silver from
        // after it are both still held. Likewise the paused product reads level 5 while its file
        // keeps level 2.
        Assert.Equal(2, reserves.GetAll().Count);
        Assert.Equal(5, products.GetOrAdd("p").First<ProductLevelModel>().Level);
    }

    /// <summary>
    /// The cases are cut-off JSON, a binding name that is no component, text in place of a number,
    /// one number beyond 32 bits and one beyond 64, then an empty file, blank text and a bare null.
    /// The last three repeat a property inside a component, a binding and a record, where picking
    /// either value would silently lose the other.
    /// </summary>
    [Theory]
    [InlineData("[{\"Bindings\": [")]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":"ModelBinding"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Amount":"lots"},"Name":"ReserveAmountModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Amount":99999999999},"Name":"ReserveAmountModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Amount":99999999999999999999},"Name":"ReserveAmountModel"}]}]""")]
    [InlineData("")]
    [InlineData(" \r\n")]
    [InlineData("null")]
    [InlineData("""[{"Bindings":[{"Component":{"Amount":5241,"Amount":35},"Name":"ReserveAmountModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Amount":5241},"Name":"ReserveAmountModel","Name":"ProductLevelModel"}]}]""")]
    [InlineData("""[{"Bindings":[],"Bindings":[{"Component":{"Amount":35},"Name":"ReserveAmountModel"}]}]""")]
    public void An_unreadable_file_is_moved_aside_logged_and_the_store_starts_empty(string text)
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        folder.Write("reserves.json", text);
        var reserves = folder.Reserves();

        // No explicit load comes first, so GetAll itself has to trigger the load and the move.
        Assert.Empty(reserves.GetAll());
        reserves.Add("gold", 1);
        reserves.SaveIfPossible();

        // The new save takes the old name while the bad text stays beside it unchanged, so
        // starting empty costs the player no data.
        Assert.Equal(["reserves.json", "reserves.json.unreadable"], folder.FileNames());
        Assert.Equal(text, folder.Read("reserves.json.unreadable"));
        Assert.Single(SaveText.Read(folder.Read("reserves.json"))!);
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(folder.File("reserves.json"), line.Message);
        Assert.Contains("moved it to " + folder.File("reserves.json.unreadable"), line.Message);
    }

    // Every store reads through the same base, so an empty file of each kind is set aside, not taken for a new game.
    [Theory]
    [InlineData("reserves.json")]
    [InlineData("income.json")]
    [InlineData("buildings.json")]
    [InlineData("tiles.json")]
    [InlineData("conversion.json")]
    [InlineData("quests.json")]
    [InlineData("collectables.json")]
    [InlineData("boosters.json")]
    [InlineData("products.json")]
    public void An_empty_file_of_any_store_is_set_aside_and_logged(string file)
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        folder.Write(file, "");
        // All nine stores share the folder but just one has a file. The single error expected
        // below therefore also shows that the stores with no file load without complaint.
        ICompoundModelStorageService[] stores =
        [
            folder.Reserves(), folder.Income(), folder.Buildings(), folder.Tiles(), folder.ConversionPoints(), folder.Quests(),
            folder.Collectables(), folder.Boosters(), folder.Products(),
        ];

        foreach (var store in stores) store.LoadIfNeeded();

        // Nothing is saved here, so the set-aside file is the only one left.
        Assert.Equal([file + ".unreadable"], folder.FileNames());
        Assert.Contains(folder.File(file), Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void A_file_far_larger_than_play_writes_is_set_aside_unread_with_a_warning()
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        var record = """{"Bindings":[{"Component":{"StringId":"gold"},"Name":"ReserveKindModel"}]}""";
        // Dividing the limit by the record's length and adding one passes the limit even before
        // commas are counted. With a limit of 1000 and this 74-character record, 1000 / 74 + 1 is
        // 14 copies, or 1036 characters. The text is valid JSON, so its size is the only ground
        // for refusing it.
        var text = "[" + string.Join(",", Enumerable.Repeat(record, (int)(SaveFileSerializer.MaxFileBytes / record.Length) + 1)) + "]";
        folder.Write("reserves.json", text);
        var reserves = folder.Reserves();

        Assert.Empty(reserves.GetAll());

        Assert.Equal(["reserves.json.unreadable"], folder.FileNames());
        // The text is plain ASCII, one byte a character, so its length can be compared with the
        // file's size.
        Assert.Equal(text.Length, new FileInfo(folder.File("reserves.json.unreadable")).Length);
        Assert.Contains("more than the", Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Message);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Type 7 is the unknown one and 200 is known. The whole first record goes, its activation
    /// count included, while its neighbour is kept, and the file is not treated as unreadable.
    /// </summary>
    [Fact]
    public void A_record_of_an_unknown_booster_type_is_dropped_at_load_with_one_warning()
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        folder.Write("boosters.json", """
            [{"Bindings":[{"Component":{"BoosterType":7},"Name":"BoosterTypeModel"},{"Component":{"ActivationsCount":3},"Name":"BoosterModel"}]},
             {"Bindings":[{"Component":{"BoosterType":200},"Name":"BoosterTypeModel"},{"Component":{"ActivationsCount":2},"Name":"BoosterModel"}]}]
            """);
        var boosters = folder.Boosters();

        boosters.LoadIfNeeded();
        boosters.SaveIfPossible();

        Assert.Equal(2, boosters.GetOrCreate(200).First<BoosterModel>().ActivationsCount);
        var saved = Assert.Single(SaveText.Read(folder.Read("boosters.json"))!);
        Assert.Equal(200, saved.First<BoosterTypeModel>().BoosterType);
        Assert.Contains("BoosterTypeModel.BoosterType 7", Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_is_never_overwritten()
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        folder.Write("reserves.json", "{broken");
        // A directory with something in it now sits at the name the bad file would be moved to,
        // which makes the move fail.
        Directory.CreateDirectory(folder.File("reserves.json.unreadable/occupied"));
        var reserves = folder.Reserves();

        reserves.Add("gold", 1);
        // With the move failed, the broken text exists only under the original name, so this save
        // must write nothing even though the store holds a record.
        reserves.SaveIfPossible();

        Assert.Equal("{broken", folder.Read("reserves.json"));
        Assert.Equal(1, log.Count(LogLevel.Error, "nor moved aside"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_a_later_save_succeeds()
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        var reserves = folder.Reserves();
        reserves.Add("gold", 1);
        // A directory at the save file's own path makes the write fail. It is made after the
        // record is added, so it hinders the save and not the load.
        Directory.CreateDirectory(folder.File("reserves.json/blocker"));

        reserves.SaveIfPossible();
        Directory.Delete(folder.File("reserves.json"), recursive: true);
        // Nothing changes in the store between the two saves, so the record must survive the
        // failed attempt in memory and be written now.
        reserves.SaveIfPossible();

        Assert.Equal(1, log.Count(LogLevel.Error, "could not be written"));
        Assert.Single(SaveText.Read(folder.Read("reserves.json"))!);
        Assert.Equal(["reserves.json"], folder.FileNames());
    }

    /// <summary>
    /// Passing null gives a record that has the key component but no key in it, unlike a bare
    /// CompoundModel, which lacks the component.
    /// </summary>
    private static CompoundModel KeyedReserve(string? text)
    {
        var model = new CompoundModel();
        model.Add<ReserveKindModel>().StringId = text;
        return model;
    }
}
