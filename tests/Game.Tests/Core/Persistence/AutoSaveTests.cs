/*
 * Drives the auto-save over a headless host and checks when it loads and saves the stores handed
 * to it. Initialize loads them in order; from then on each 5 s of game time starts a round that
 * saves one store a frame, while a pause or a quit saves them together at once. The timing tests
 * use counting stores that share one call list, so order across stores can be checked. The later
 * tests use real stores in a temporary folder and look at the files, disposing the auto-save first
 * so that pending writes have finished.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

public sealed class AutoSaveTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so 20 frames add up to exactly 5 s and the frame on
    /// which a round starts is certain.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly HeadlessHost _host = new(Frame);
    private readonly List<string> _calls = new();
    private readonly CountingStore _tiles;
    private readonly CountingStore _reserves;
    private readonly GameplayStorageServicesAutoLoadSave _autoSave;

    public AutoSaveTests()
    {
        // Both stores append to the same list, which is what makes the order between them visible.
        _tiles = new CountingStore("tiles", _calls);
        _reserves = new CountingStore("reserves", _calls);
        _autoSave = new GameplayStorageServicesAutoLoadSave([_tiles, _reserves], _host.Context.Clock, _host.Context.Application);
    }

    public void Dispose() => _autoSave.Dispose();

    [Fact]
    public void Starting_loads_every_store_in_order_and_saves_nothing_yet()
    {
        _autoSave.Initialize();

        Assert.Equal(["load tiles", "load reserves"], _calls);
    }

    [Fact]
    public void Every_five_seconds_of_game_time_saves_every_store()
    {
        _autoSave.Initialize();

        StepSeconds(4.75f);
        Assert.Equal(0, _tiles.Saves);
        // Two frames: the first reaches 5 s and saves the tiles, the second saves the reserves.
        // Stopping at 5 s would leave the reserves at 0.
        StepSeconds(0.5f);
        Assert.Equal((1, 1), (_tiles.Saves, _reserves.Saves));
        // Skips the two load entries that Initialize added.
        Assert.Equal(["save tiles", "save reserves"], _calls.Skip(2));
        StepSeconds(5f);
        Assert.Equal(2, _reserves.Saves);
    }

    [Fact]
    public void An_interval_round_saves_one_store_a_frame_and_a_pause_saves_every_store_at_once_ending_the_round()
    {
        // Three stores are needed so that the pause can land in the middle of a round, after two
        // saves and before the third. The fixture's own auto-save is never initialized here, so it
        // adds no calls.
        var quests = new CountingStore("quests", _calls);
        using var autoSave = new GameplayStorageServicesAutoLoadSave([quests, _tiles, _reserves], _host.Context.Clock, _host.Context.Application);
        autoSave.Initialize();

        StepSeconds(5f);
        Assert.Equal(["save quests"], _calls.Where(call => call.StartsWith("save", StringComparison.Ordinal)));
        _host.Step(1);
        Assert.Equal((1, 0), (_tiles.Saves, _reserves.Saves));
        _host.Context.Application.NotifyPause(true);

        Assert.Equal(["save quests", "save tiles", "save quests", "save tiles", "save reserves"], _calls.Where(call => call.StartsWith("save", StringComparison.Ordinal)));
        // Had the round gone on after the pause, the next frame would have saved the reserves a
        // second time.
        _host.Step(3);
        Assert.Equal((2, 1), (_tiles.Saves, _reserves.Saves));
    }

    [Fact]
    public void No_interval_save_happens_while_game_time_stands_still()
    {
        _autoSave.Initialize();
        StepSeconds(3f);

        _host.Context.Time.TimeScale = 0f;
        // These 120 frames pass with no game time, so the interval stays at 3 s; the 2.25 s that
        // follow take it to 5.25 s, one frame past the start of the round.
        StepSeconds(30f);
        Assert.Equal(0, _tiles.Saves);
        _host.Context.Time.TimeScale = 1f;
        StepSeconds(2.25f);
        Assert.Equal(1, _tiles.Saves);
    }

    [Fact]
    public void Going_to_the_background_saves_but_coming_back_does_not()
    {
        _autoSave.Initialize();

        _host.Context.Application.NotifyPause(true);
        _host.Context.Application.NotifyPause(false);

        Assert.Equal(1, _tiles.Saves);
    }

    [Fact]
    public void Quitting_saves_once()
    {
        _autoSave.Initialize();

        _host.Shutdown();
        // The second shutdown must add nothing, so the counts stay at one per store.
        _host.Shutdown();

        Assert.Equal((1, 1), (_tiles.Saves, _reserves.Saves));
    }

    [Fact]
    public void After_the_gameplay_scope_ends_nothing_saves()
    {
        _autoSave.Initialize();

        // Each of the three triggers, interval, pause and quit, is tried after this. The fixture
        // disposes the object again at the end, so Dispose must bear a second call.
        _autoSave.Dispose();
        StepSeconds(10f);
        _host.Context.Application.NotifyPause(true);
        _host.Shutdown();

        Assert.Equal(0, _tiles.Saves);
    }

    [Fact]
    public void A_failing_store_neither_stops_the_others_nor_later_saves()
    {
        using var log = new LogCapture();
        // The failing store comes first, so an exception that escaped would keep the reserves from
        // being loaded or saved.
        var broken = new CountingStore("broken", _calls) { Fails = true };
        using var autoSave = new GameplayStorageServicesAutoLoadSave([broken, _reserves], _host.Context.Clock, _host.Context.Application);

        autoSave.Initialize();
        _host.Context.Application.NotifyPause(true);
        _host.Context.Application.NotifyPause(false);
        StepSeconds(5.25f);

        Assert.Equal(2, _reserves.Saves);
        Assert.Equal(1, _reserves.Loads);
        // One error for the failed load, one for the save on pause and one for the save in the
        // interval round.
        Assert.Equal(3, log.Count(LogLevel.Error, "Could not"));
    }

    [Fact]
    public void With_no_save_files_only_the_stores_given_a_record_write_one()
    {
        using var folder = new SaveFolder();
        var tiles = folder.Tiles();
        var reserves = folder.Reserves();
        var autoSave = new GameplayStorageServicesAutoLoadSave([tiles, reserves], _host.Context.Clock, _host.Context.Application);
        autoSave.Initialize();

        // The extra quarter second gives the second store its frame, so both have been asked to
        // save before the folder is found empty.
        StepSeconds(5.25f);
        Assert.Empty(folder.FileNames());
        // Added between the rounds, so the round at 10 s is the one that writes it; the tiles
        // still have no record and get no file.
        reserves.Add("gold", 10);
        StepSeconds(5f);
        // Ending the scope waits for the saves already handed to the writer.
        autoSave.Dispose();

        Assert.Equal(["reserves.json"], folder.FileNames());
    }

    [Fact]
    public void A_save_writes_only_the_files_whose_records_changed()
    {
        using var folder = new SaveFolder();
        var tiles = folder.Tiles();
        var reserves = folder.Reserves();
        tiles.GetOrAdd(Vector2Int.Zero);
        reserves.Add("gold", 10);
        tiles.SaveIfPossible();
        reserves.SaveIfPossible();
        // Stand-ins for the files on disk: a save that rewrote a file would put its records back.
        folder.Write("tiles.json", "untouched");
        folder.Write("reserves.json", "untouched");
        var autoSave = new GameplayStorageServicesAutoLoadSave([tiles, reserves], _host.Context.Clock, _host.Context.Application);
        autoSave.Initialize();

        // This round finds both stores unchanged since their last save and must leave the files
        // alone; the silver added next makes the reserves alone due in the following round.
        StepSeconds(5.25f);
        reserves.Add("silver", 1);
        StepSeconds(5f);
        autoSave.Dispose();

        Assert.Equal("untouched", folder.Read("tiles.json"));
        Assert.Contains("silver", folder.Read("reserves.json"));
    }

    [Fact]
    public void A_write_that_failed_on_the_way_to_disk_is_logged_and_written_again_by_the_next_save()
    {
        using var log = new LogCapture();
        using var folder = new SaveFolder();
        var reserves = folder.Reserves();
        reserves.Add("gold", 10);
        // A folder where the file should go: the rename over it fails.
        Directory.CreateDirectory(folder.File("reserves.json"));
        var autoSave = new GameplayStorageServicesAutoLoadSave([reserves], _host.Context.Clock, _host.Context.Application);
        autoSave.Initialize();

        _host.Context.Application.NotifyPause(true);
        _host.Context.Application.NotifyPause(false);
        Assert.Equal(1, log.Count(LogLevel.Error, "reserves.json could not be written"));
        // With the obstacle gone, the next round has to write the gold again although no record
        // has changed since. A store that counted the failed write as done would skip it and leave
        // no file.
        Directory.Delete(folder.File("reserves.json"));
        StepSeconds(5.25f);
        autoSave.Dispose();

        Assert.Contains("gold", folder.Read("reserves.json"));
    }

    // Each write lands on a record read from the file at start, in a different way: a component's member, a
    // component appended to the record, an entry nested in a component's list, a new record.
    [Theory]
    [InlineData("member")]
    [InlineData("added component")]
    [InlineData("nested entry")]
    [InlineData("new record")]
    public void A_write_made_after_an_interval_round_is_saved_by_the_next_and_read_after_a_restart(string write)
    {
        using var folder = new SaveFolder();
        var first = folder.Quests();
        // Seeds the file through one store; a second one then reads it, so the writes below land
        // on loaded records and not on freshly made ones.
        first.GetOrCreate(new QuestSourceIdModel { SourceId = "daily" }).GetOrAdd<QuestsStateModel>().GetQuestStateModel(0);
        first.GetOrCreate(new QuestSourceIdModel { SourceId = "story" }).GetOrAdd<QuestStateModel>().Amount = 1;
        first.SaveIfPossible();
        var quests = folder.Quests();
        var autoSave = new GameplayStorageServicesAutoLoadSave([quests], _host.Context.Clock, _host.Context.Application);
        autoSave.Initialize();
        // This round runs with nothing changed, so the write below must be noticed against what
        // the file already holds.
        StepSeconds(5.25f);

        var story = quests.GetOrCreate(new QuestSourceIdModel { SourceId = "story" });
        var daily = quests.GetOrCreate(new QuestSourceIdModel { SourceId = "daily" });
        switch (write)
        {
            case "member": story.First<QuestStateModel>().Amount = 7; break;
            case "added component": story.Add<BoosterModel>(); break;
            case "nested entry": daily.First<QuestsStateModel>().GetQuestStateModel(0).Amount = 7; break;
            case "new record": quests.GetOrCreate(new QuestSourceIdModel { SourceId = "weekly" }); break;
        }
        StepSeconds(5f);
        autoSave.Dispose();

        var restarted = folder.Quests();
        var storyAfter = restarted.GetOrCreate(new QuestSourceIdModel { SourceId = "story" });
        var dailyAfter = restarted.GetOrCreate(new QuestSourceIdModel { SourceId = "daily" });
        // The new record is looked for in the file's text, because GetOrCreate would make a
        // missing one and hide the loss.
        var found = write switch
        {
            "member" => storyAfter.First<QuestStateModel>().Amount == 7,
            "added component" => storyAfter.Has<BoosterModel>(),
            "nested entry" => dailyAfter.First<QuestsStateModel>().GetQuestStateModel(0).Amount == 7,
            _ => folder.Read("quests.json").Contains("weekly", StringComparison.Ordinal),
        };
        Assert.True(found, folder.Read("quests.json"));
    }

    /// <summary>
    /// Turns seconds into whole frames, 5.25 s into 21; a length that is not a multiple of the
    /// frame goes to the nearest one.
    /// </summary>
    private void StepSeconds(float seconds) => _host.Step((int)Math.Round(seconds / Frame));

    /// <summary>A store that only records what the auto-save asked of it.</summary>
    private sealed class CountingStore(string name, List<string> calls) : ICompoundModelStorageService
    {
        public int Loads { get; private set; }
        public int Saves { get; private set; }
        public bool Fails { get; init; }

        public void LoadIfNeeded()
        {
            // Counted and recorded before the throw, so a failing call still shows up in the
            // tests.
            Loads++;
            calls.Add("load " + name);
            if (Fails) throw new InvalidOperationException("load failed");
        }

        public void SaveIfPossible()
        {
            Saves++;
            calls.Add("save " + name);
            if (Fails) throw new InvalidOperationException("save failed");
        }

        public void ResetData() { }

        public void PauseData() { }
    }
}
