using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>
/// On the full map (every cell open, shops, customers and drones at work) the frames that send the minute batches
/// allocate nothing once warm: the batches of every shop with the base payload of the open lockers, and what shares
/// their frame, the drop near the player that comes round every minute.
/// </summary>
public sealed class FullMapBatchAllocationTests
{
    private const float WarmSeconds = 250f;
    private static readonly string[] BatchEvents = ["TownIncome", "TownConsume", "Harvest"];

    [Fact]
    public void Frames_that_send_the_minute_batches_on_the_full_map_allocate_nothing()
    {
        using var full = new FullMapRun(isDebugBuild: false);
        var run = full.Run;
        // A key held that nothing reads keeps the player active, so no idle interstitial stops the game.
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
        // Past the first minutes, whose batch frames also hold what comes once: the first batch's first texts, an
        // order board opening at two minutes and the banner's first show at four.
        Assert.True(run.Host.StepUntil(() => run.Context.Time.Time >= WarmSeconds, run.Host.FramesFor(WarmSeconds)));
        var frames = run.Host.FramesFor(130f);
        var frameBytes = new Dictionary<int, long>(frames);
        var firstEvent = run.Analytics.Events.Count;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            frameBytes[run.Context.Time.FrameCount] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var batchFrames = run.Analytics.Events.Skip(firstEvent).Where(e => BatchEvents.Contains(e.Name)).Select(e => e.Frame).Distinct().ToList();
        Assert.True(batchFrames.Count >= 2, $"{batchFrames.Count} batch frames in the measured frames");
        var allocating = batchFrames.Where(f => frameBytes[f] > 0).Select(f => (f, frameBytes[f])).ToList();
        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
    }
}
