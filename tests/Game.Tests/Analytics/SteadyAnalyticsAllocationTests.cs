using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Sdk.Ads.Simulation;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The events of steady play reach the event file without allocating on the game's thread.</summary>
public sealed class SteadyAnalyticsAllocationTests
{
    private static readonly string[] BatchEvents = ["TownConsume", "Harvest"];

    [Fact]
    public void Frames_that_send_the_minute_batches_with_their_payload_allocate_nothing_once_warm()
    {
        // The simulated ads' loads and retries are left waiting: their callbacks allocate on frames of their own
        // choosing, which a minute batch may share.
        using var run = new GameRun(AdSimulationMode.Scripted);
        // A release run: a debug build also writes every event to the log as a readable line.
        run.Context.Application.IsDebugBuild = false;
        run.Started();
        Assert.True(run.StepUntilGameplay());
        // At rest as in the steady-frame test: no arriving customers and no drones, whose own flows allocate.
        run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>().SetActive(false);
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        Assert.True(run.Host.StepUntil(() => run.ActiveScene!.RootObjects.First(o => o.Name == "Customers").Transform.ChildCount == 0,
            run.Host.FramesFor(60f)));
        var scope = run.Launch.GameplayScope;
        var consumed = scope.Resolve<IShopConsumedReservesTrackingService>();
        var harvested = scope.Resolve<IInteractableReservesTrackingService>();
        var bakery = run.Content.Ids.Named<BuildingKind>("Bakery");
        var wheat = run.Content.Ids.Named<ReserveKind>("Wheat");
        var coins = run.Content.Ids.Named<ReserveKind>("Coins");
        // Shops take and plants yield every few frames, as in a busy town; the first two minutes' batches grow the
        // buffers and lists and reach the compiler's later tiers.
        void Trade(int frame)
        {
            if (frame % 7 == 0) consumed.Track(bakery, ReservesManagementParty.Player, wheat, 3);
            if (frame % 11 == 0) consumed.Track(bakery, ReservesManagementParty.Drone, coins, 1);
            if (frame % 5 == 0) harvested.Track(ReservesManagementParty.Player, wheat, 2);
        }
        var frame = 0;
        Assert.True(run.Host.StepUntil(() =>
        {
            Trade(frame++);
            return run.Analytics.Events.Count(e => BatchEvents.Contains(e.Name)) >= 2 * BatchEvents.Length;
        }, run.Host.FramesFor(130f)));
        var warmEvents = run.Analytics.Events.Count;

        // Only the frames that send a batch are judged: the rest of the game's frames are the steady-frame test's.
        var frameBytes = new Dictionary<int, long>(run.Host.FramesFor(130f));
        for (var measured = 0; measured < run.Host.FramesFor(130f); measured++)
        {
            Trade(frame++);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            frameBytes[run.Context.Time.FrameCount] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var batchFrames = run.Analytics.Events.Skip(warmEvents).Where(e => BatchEvents.Contains(e.Name)).Select(e => e.Frame).ToList();
        Assert.True(batchFrames.Count >= 2 * BatchEvents.Length, $"{batchFrames.Count} batches in the measured frames");
        var allocating = batchFrames.Distinct().Where(f => frameBytes[f] > 0).Select(f => (f, frameBytes[f])).ToList();
        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
        Assert.Equal(["Bakery", "BasePayload"], run.EventParameters("TownConsume")[^1].Properties().Select(p => p.Name));
    }
}
