/*
 * Plays the opening quest chain in the running game and checks, container by container, which
 * parts of the game are held and which are released. Each stage follows one pattern: assert the
 * container's name and holds, act as the player by standing on a spot, buying or chopping, wait
 * until the quest is Completed, then Claim to move to the next container. The other tests repeat
 * parts of that path across restarts or behind the start screen, where holds and messages can
 * differ. Waiting is counted in game frames through the host, so time passes only when a test
 * steps it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>
/// The default game's first minutes played through the game loop: the tutorial steps of the main chain hold the game
/// back and give it back while the player buys the meadow, chops wheat, feeds the bakery and serves its first customers.
/// </summary>
public sealed class TutorialChainGameRunTests
{
    /// <summary>
    /// Meadow is the tile bought first and WheatField holds the crops that get chopped. OtherTile
    /// plays no part in the quests and shows whether tiles in general accept reserves.
    /// </summary>
    private static readonly Vector2Int Meadow = new(3, 3);
    private static readonly Vector2Int WheatField = new(3, 4);
    private static readonly Vector2Int OtherTile = new(5, 3);

    [Fact]
    public void The_first_steps_hold_the_game_back_and_give_it_back_from_the_welcome_to_the_first_customers_served()
    {
        using var run = new TutorialGameRun(withTutorial: true);
        Assert.Equal("UnlockMeadow", run.ContainerName);
        Assert.True(run.AreToolsOff);
        Assert.False(run.TakesReserves(Meadow));
        Assert.False(run.Hud.CustomersCounterActiveProp.Value);

        // The two waits bracket the welcome: it is up at 4 seconds and gone by 8.5. The restart
        // tests wait the same 8.5 seconds before buying, since the meadow takes no reserves until
        // then.
        run.StepSeconds(4f);
        Assert.Contains(run.Panels, p => p.Text.StartsWith("Welcome to Saltmere!", StringComparison.Ordinal));
        run.StepSeconds(4.5f);
        Assert.DoesNotContain(run.Panels, p => p.Text.StartsWith("Welcome to Saltmere!", StringComparison.Ordinal));
        Assert.True(run.TakesReserves(Meadow));
        Assert.False(run.TakesReserves(OtherTile));

        run.Buy(Meadow);
        run.Claim();

        // Reached by advancing, the chop step runs with the counter on and the tiles open: the build step's restore comes last.
        Assert.Equal("HarvestWheat", run.ContainerName);
        Assert.False(run.AreToolsOff);
        Assert.True(run.Hud.CustomersCounterActiveProp.Value);
        Assert.True(run.TakesReserves(OtherTile));
        // The pause belongs to the chopping stage: it is on here and must be off again once
        // FeedBakery is reached.
        Assert.True(run.IsRegenerationPaused);
        ChopWheat(run, () => run.CurrentQuest.State == QuestState.Completed);
        run.Claim();

        Assert.Equal("FeedBakery", run.ContainerName);
        Assert.False(run.IsRegenerationPaused);
        run.StandAt(FeedingSpot(run));
        Assert.True(run.Run.Host.StepUntil(() => run.CurrentQuest.State == QuestState.Completed, run.Run.Host.FramesFor(20f)));
        run.Claim();

        // Reached by advancing, the first customers come with the counter on and the tiles open, but no regular customers.
        Assert.Equal("FirstCustomers", run.ContainerName);
        Assert.True(run.Hud.CustomersCounterActiveProp.Value);
        Assert.True(run.TakesReserves(OtherTile));
        var required = run.CurrentQuest.Data.Amount;
        // A set, because the same customer is found again in frame after frame and must count
        // once. Customers flagged IsCreatedOnInit were not sent by the step and are left out.
        var sent = new HashSet<Customer>();
        // The window grows with the quest: one second plus three per customer, so an amount of 5
        // would give 16 seconds. It runs to its end even when enough have come, so that a surplus
        // customer would be caught by the exact count.
        for (var frame = run.Run.Host.FramesFor(1f + 3f * required); frame > 0; frame--)
        {
            run.StepFrames(1);
            sent.UnionWith(run.Run.Context.Scenes.FindObjectsOfType<Customer>().Where(c => !c.IsCreatedOnInit));
        }
        Assert.Equal(required, sent.Count);
        // Zero interval progress shows that the regular generator stayed idle, so the customers
        // counted above came from the tutorial.
        Assert.Equal(0f, run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue);
        Assert.Equal(TilePosition(WheatField), Assert.Single(run.Pointers).Transform.Position);

        // The chopping goes on until the single pointer has moved from the wheat field to tile (5,
        // 4), at (30, 0, 24), which marks the change from harvesting to feeding.
        ChopWheat(run, () => run.Pointers.Count == 1 && run.Pointers[0].Transform.Position == TilePosition(new Vector2Int(5, 4)));
        run.StandAt(FeedingSpot(run));
        // The pointer disappearing is the sign that the feeding is done; only then does the player
        // walk on.
        Assert.True(run.Run.Host.StepUntil(() => run.Pointers.Count == 0, run.Run.Host.FramesFor(30f)));
        run.StandAt(new Vector3(24f, 0f, 30f));
        Assert.True(run.Run.Host.StepUntil(() => run.CurrentQuest.State == QuestState.Completed, run.Run.Host.FramesFor(120f)));
        var steps = run.TutorialSteps();
        Assert.Single(steps, s => s.Step == "ResourceHarvested");
        Assert.Single(steps, s => s.Step == "ResourceUploaded");
        // The numbers must read 1, 2, 3 and so on up to the required amount, so a skipped,
        // repeated or misordered customer event fails here.
        Assert.Equal(Enumerable.Range(1, required).Select(n => (int?)n), steps.Where(s => s.Step == "CustomerProcessed").Select(s => s.Number));
        run.Claim();

        Assert.Equal("OpenHarbourStop", run.ContainerName);
        run.StepSeconds(25f);
        Assert.True(run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue > 0f);
        Assert.True(run.Hud.ReserveCountersActiveProp.Value && run.Hud.SoftCurrencyCounterActiveProp.Value);
    }

    [Fact]
    public void A_step_done_is_not_replayed_after_a_restart_and_the_step_reached_by_the_restart_holds_as_it_is_set()
    {
        using var first = new TutorialGameRun(withTutorial: true);
        first.StepSeconds(8.5f);
        first.Buy(Meadow);
        first.Claim();
        // The first run is quit before the next one is built on its data, so progress is carried
        // over from a finished session.
        first.Run.Quit();

        using var next = new TutorialGameRun(first.Run, withTutorial: true);
        Assert.Equal("HarvestWheat", next.ContainerName);
        Assert.False(next.AreToolsOff);
        // Reached by a start, the chop step keeps the tiles and the counter held.
        Assert.False(next.TakesReserves(OtherTile));
        Assert.False(next.Hud.CustomersCounterActiveProp.Value);
        // Ten seconds outlasts the 8.5 in which a fresh game shows and removes the welcome, so
        // finding no panel means it was not replayed and not merely that it had yet to appear.
        next.StepSeconds(10f);
        Assert.DoesNotContain(next.Panels, p => p.Text.StartsWith("Welcome to Saltmere!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_welcome_waits_for_the_start_screen_however_late_the_tap_and_the_meadow_pad_opens_only_after_it()
    {
        using var run = new TutorialGameRun(withTutorial: true, showsStartScreen: true);
        // This is far longer than the welcome takes in a run without the start screen, so having
        // no panel and a closed meadow proves that the sequence waits for the tap.
        run.StepSeconds(20f);
        Assert.Empty(run.Panels);
        Assert.False(run.TakesReserves(Meadow));

        Assert.True(run.Run.TapStartScreen());
        run.StepSeconds(1f);
        Assert.Contains(run.Panels, p => p.Text.StartsWith("Welcome to Saltmere!", StringComparison.Ordinal));
        Assert.False(run.TakesReserves(Meadow));
        // Seven seconds after the tap in total: the message has come and gone, and only then does
        // the meadow take reserves.
        run.StepSeconds(6f);
        Assert.DoesNotContain(run.Panels, p => p.Text.StartsWith("Welcome to Saltmere!", StringComparison.Ordinal));
        Assert.True(run.TakesReserves(Meadow));
    }

    [Fact]
    public void At_a_fresh_start_the_welcome_and_the_barns_first_visit_message_show_in_turn_never_together()
    {
        using var run = new TutorialGameRun(withTutorial: true, showsStartScreen: true);
        // The text is read from the presenter in the scene, so the comparison below follows the
        // content's wording.
        var barnMessage = run.Run.Context.Scenes.FindObjectOfType<BarnTutorialMessagePresenter>()!.MessageText;
        var prefs = run.Resolve<ISaltmerePrefsService>();
        run.StepSeconds(5f);
        Assert.True(run.Run.TapStartScreen());

        var seen = new List<string>();
        // Frames are checked one at a time because an overlap could last a single frame. Known
        // texts become short labels and an unknown one keeps its own text, which would then fail
        // the final comparison.
        for (var frame = 0; frame < run.Run.Host.FramesFor(20f); frame++)
        {
            run.StepFrames(1);
            var texts = run.Panels.Select(p => p.Text.StartsWith("Welcome to Saltmere!", StringComparison.Ordinal) ? "welcome" : p.Text == barnMessage ? "barn" : p.Text).ToList();
            Assert.True(texts.Count <= 1, $"At frame {frame} after the tap these messages show together: {string.Join(", ", texts)}");
            // Only a change of message is recorded and empty frames are ignored: welcome, welcome,
            // nothing, barn gives the two entries welcome and barn.
            if (texts is [var text] && (seen.Count == 0 || seen[^1] != text)) seen.Add(text);
        }

        Assert.Equal(["welcome", "barn"], seen);
        Assert.True(prefs.GetBool(BarnTutorialMessagePresenter.ShowedPreference, false));
    }

    [Fact]
    public void A_restart_at_each_first_step_logs_no_error_and_the_step_goes_on_from_where_it_was()
    {
        // Each Restart returns a new run, so the variable is reassigned before the game is touched
        // again. The restarts fall both between stages and inside them.
        using var restarts = new TutorialRestarts();
        var run = restarts.Restart();
        run.StepSeconds(8.5f);
        run.Buy(Meadow);
        run.Claim();

        run = restarts.Restart();
        Assert.Equal("HarvestWheat", run.ContainerName);
        ChopWheat(run, () => run.CurrentQuest.State == QuestState.Completed);
        // This restart falls between completing the quest and claiming it. Claim asserts that the
        // state change is accepted, so the completion has to survive the restart.
        run = restarts.Restart();
        run.Claim();

        run = restarts.Restart();
        Assert.Equal("FeedBakery", run.ContainerName);
        run.StandAt(FeedingSpot(run));
        Assert.True(run.Run.Host.StepUntil(() => run.CurrentQuest.State == QuestState.Completed, run.Run.Host.FramesFor(20f)));
        run.Claim();

        run = restarts.Restart();
        Assert.Equal("FirstCustomers", run.ContainerName);
        var required = run.CurrentQuest.Data.Amount;
        // Wheat is stocked before feeding begins, at three per required customer, so an amount of
        // 5 means holding at least 15.
        ChopWheat(run, () => run.Resolve<IReservesService>().GetReserveAmountProp(run.Wheat).CurrentValue >= 3 * required);
        run.StandAt(FeedingSpot(run));
        Assert.True(run.Run.Host.StepUntil(() => run.Pointers.Count == 0, run.Run.Host.FramesFor(30f)));
        run.StandAt(new Vector3(24f, 0f, 30f));
        // Stopping at two or more served leaves the quest part-way, which is the state the next
        // restart has to resume.
        Assert.True(run.Run.Host.StepUntil(() => run.CurrentQuest.Amount >= 2, run.Run.Host.FramesFor(60f)));

        // Part-way through, the restart sends only the customers still to come, and they are served.
        run = restarts.Restart();
        // C# evaluates arguments from left to right, so the expected number is fixed before
        // SentCustomers steps the game and cannot shrink as customers are served meanwhile. With 5
        // required and 2 served, 3 must come.
        Assert.Equal(required - run.CurrentQuest.Amount, SentCustomers(run, 3f * required));
        Assert.True(run.Run.Host.StepUntil(() => run.CurrentQuest.State == QuestState.Completed, run.Run.Host.FramesFor(120f)));
        run.Claim();

        run = restarts.Restart();
        Assert.Equal("OpenHarbourStop", run.ContainerName);
    }

    /// <summary>
    /// Steps through the whole time span and counts distinct customers seen in any frame, so one
    /// who arrives and leaves before the end still counts.
    /// </summary>
    private static int SentCustomers(TutorialGameRun run, float seconds)
    {
        var sent = new HashSet<Customer>();
        for (var frame = run.Run.Host.FramesFor(seconds); frame > 0; frame--)
        {
            run.StepFrames(1);
            sent.UnionWith(run.Run.Context.Scenes.FindObjectsOfType<Customer>().Where(c => !c.IsCreatedOnInit));
        }
        return sent.Count;
    }

    /// <summary>
    /// Takes the centre of the first shop's player trigger, turning the collider's local centre
    /// into a world position so that the shop's placement is respected. It needs at least one shop
    /// with a PlayerTrigger and a BoxCollider; StandAt then sets the height to 0.
    /// </summary>
    private static Vector3 FeedingSpot(TutorialGameRun run)
    {
        var shop = run.Resolve<BuildingShopService>().Buildings[0];
        var trigger = shop.GetComponentInChildren<PlayerTrigger>()!;
        return trigger.Transform.TransformPoint(trigger.GetComponent<BoxCollider>()!.Center);
    }

    // Chops the start wheat field crop by crop, going round again as the crops grow back, until done.
    private static void ChopWheat(TutorialGameRun run, Func<bool> done, [CallerArgumentExpression(nameof(done))] string? description = null)
    {
        // The plants are collected once and the same objects are reused in each round, with
        // regrowth seen through Hp rising above zero again.
        var crops = run.Run.Context.Scenes.FindObjectsOfType<ChoppablePlant>()
            .Where(p => p.ReserveKind.Equals(run.Wheat) && MapInstantiator.CalculateTileCoordinate(p.Transform.Position) == WheatField).ToList();
        Assert.NotEmpty(crops);
        // The rounds are bounded at ten so that a condition which is never met ends in a failure
        // and not in an endless loop. A crop that outlasts its 6 seconds is left for a later
        // round, and up to 8 seconds between rounds give the crops time to grow back.
        for (var round = 0; round < 10 && !done(); round++)
        {
            foreach (var crop in crops.Where(c => c.Hp > 0f))
            {
                run.StandAt(crop.Transform.Position);
                run.Run.Host.TryStepUntil(() => crop.Hp <= 0f, run.Run.Host.FramesFor(6f));
                if (done()) break;
            }
            if (!done()) run.Run.Host.TryStepUntil(done, run.Run.Host.FramesFor(8f));
        }
        // The waits above may run out without failing the test; this one decides. The description
        // holds the source text of the caller's condition, passed on for the wait to report.
        Assert.True(run.Run.Host.StepUntil(done, run.Run.Host.FramesFor(5f), description));
    }

    /// <summary>
    /// Tile coordinates are scaled by 6 units, so the wheat field at (3, 4) is at (18, 0, 24).
    /// </summary>
    private static Vector3 TilePosition(Vector2Int tile) => new(tile.X * 6f, 0f, tile.Y * 6f);
}
