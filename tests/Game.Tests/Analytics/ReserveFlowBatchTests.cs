/*
 * Drives ReservesManagementTrackingService on a headless host with frames of 0.1 s, so a minute
 * passes only when a test steps it. The constructor starts the batcher before any time is stepped.
 * The tests then feed movements through Track, step the host and read what the recorder received,
 * mostly flattened to text by Entries. xUnit builds a new instance for each test, so no sums or
 * reports carry over.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The minute batches of reserve flows: what is summed, what is left out, and when a batch leaves.</summary>
public sealed class ReserveFlowBatchTests : IDisposable
{
    private static readonly ReserveKind Wood = new("Wood", "0c0d4c70-1b11-4a55-9e0e-3c8c0a4f0a01");
    private static readonly ReserveKind Wheat = new("Wheat", "0c0d4c70-1b11-4a55-9e0e-3c8c0a4f0a02");

    private readonly HeadlessHost _host = new(0.1f);
    private readonly RecordedAnalytics _analytics = new();
    private readonly ReservesManagementTrackingService _batcher;

    public ReserveFlowBatchTests()
    {
        // Batches carry the names bound here, which is why the expected texts say "wood" and
        // "wheat" in lower case and not the kinds' own names.
        var names = new ReserveKindAnalyticsNamesData(
            new ReserveKindAnalyticsNamesData.Binding(Wood, "wood"), new ReserveKindAnalyticsNamesData.Binding(Wheat, "wheat"));
        _batcher = new ReservesManagementTrackingService(_analytics, names, "Harvest", _host.Context);
        _batcher.Run();
    }

    [Fact]
    public void A_minute_of_movements_leaves_as_one_event_summed_by_party_then_kind_in_order_of_first_appearance()
    {
        Track("Resources", ReservesManagementParty.Player, Wood, 2);
        Track("Resources", ReservesManagementParty.Drone, Wood, 3);
        Track("Bakery", ReservesManagementParty.Player, Wheat, 9);
        Track("Resources", ReservesManagementParty.Player, Wheat, 1);
        Track("Resources", ReservesManagementParty.Player, Wood, 4);

        // 59.5 s is still short of the minute, and 0.6 s more makes 60.1 s. The spare tenth keeps
        // float rounding in the added frame times from leaving the total just under 60.
        _host.StepSeconds(59.5f);
        Assert.Empty(_analytics.Reported);
        _host.StepSeconds(0.6f);

        var (key, message) = Assert.Single(_analytics.Reported);
        Assert.Equal("Harvest", key);
        // Player wood is 2 + 4 = 6, apart from the drone's 3. Player wheat was tracked after the
        // drone's wood yet stands before it, because entries are grouped by party first and by
        // kind within the party.
        Assert.Equal(["Resources: Player wood 6, Player wheat 1, Drone wood 3", "Bakery: Player wheat 9"], Entries(message!));
    }

    [Fact]
    public void A_minute_without_movements_and_a_placement_whose_sums_are_all_zero_send_nothing()
    {
        Track("Resources", ReservesManagementParty.Player, Wood, 0);
        _host.StepSeconds(60.1f);
        Assert.Empty(_analytics.Reported);

        // A zero sum drops only its own placement: Bakery is missing from the batch while
        // Resources still goes out.
        Track("Bakery", ReservesManagementParty.Player, Wheat, 0);
        Track("Resources", ReservesManagementParty.Player, Wood, 5);
        _host.StepSeconds(60f);

        Assert.Equal(["Resources: Player wood 5"], Entries(Assert.Single(_analytics.Reported).Message!));
    }

    [Fact]
    public void Each_minute_sends_only_what_came_in_since_the_last_batch()
    {
        Track("Resources", ReservesManagementParty.Player, Wood, 2);
        _host.StepSeconds(60.1f);
        Track("Resources", ReservesManagementParty.Player, Wood, 7);
        _host.StepSeconds(60f);

        // The second entry is 7, not 2 + 7 = 9, so sending a batch also clears its sums.
        Assert.Equal(["Resources: Player wood 2", "Resources: Player wood 7"],
            _analytics.Reported.Select(r => Assert.Single(Entries(r.Message!))));
    }

    [Fact]
    public void The_minute_stands_still_while_the_game_is_paused()
    {
        Track("Resources", ReservesManagementParty.Player, Wood, 2);
        _host.StepSeconds(30f);
        // Frames still run at scale 0 but add no game time: 30 s before the pause and 30.1 s after
        // it make the 60.1 s that release the batch.
        _host.Context.Time.TimeScale = 0f;
        _host.StepSeconds(120f);
        Assert.Empty(_analytics.Reported);

        _host.Context.Time.TimeScale = 1f;
        _host.StepSeconds(30.1f);
        Assert.Single(_analytics.Reported);
    }

    [Fact]
    public void Movements_not_yet_sent_are_dropped_when_the_batcher_ends()
    {
        Track("Resources", ReservesManagementParty.Player, Wood, 2);
        _batcher.Dispose();
        _host.StepSeconds(120f);

        Assert.Empty(_analytics.Reported);
    }

    public void Dispose() => _host.Shutdown();

    [Fact]
    public void A_minute_of_many_more_movements_than_any_before_allocates_nothing_while_it_collects()
    {
        // A first minute and its batch make the placements' sums; the busy minute after it moves a hundred times as often.
        Track("Resources", ReservesManagementParty.Player, Wood, 1);
        Track("Resources", ReservesManagementParty.Drone, Wheat, 1);
        _host.StepSeconds(60.1f);

        // The counter covers the whole thread, so the host's frames are judged along with Track.
        // 200 frames of 0.1 s last 20 s and end well inside the second minute, so no batch is
        // built while bytes are counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            Track("Resources", ReservesManagementParty.Player, Wood, 1);
            Track("Resources", ReservesManagementParty.Drone, Wheat, 2);
            _host.Step(1);
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

        _host.StepSeconds(60f);
        Assert.Equal("Resources: Player wood 200, Drone wheat 400", Assert.Single(Entries(_analytics.Reported[^1].Message!)));
    }

    private void Track(string placement, ReservesManagementParty party, ReserveKind kind, int amount) =>
        _batcher.Track(new ReserveManagementTrackingUnit(placement, party, kind, amount));

    // "Placement: Party kind amount, …" per entry of a batch, in the order sent.
    internal static List<string> Entries(Dictionary<string, object> message) =>
        message.Where(entry => entry.Key != "BasePayload")
            .Select(entry => $"{entry.Key}: " + string.Join(", ", ((IEnumerable<object>)entry.Value).Cast<Dictionary<string, object>>()
                .Select(unit => $"{unit["Party"]} {unit["Kind"]} {unit["Amount"]}")))
            .ToList();
}
