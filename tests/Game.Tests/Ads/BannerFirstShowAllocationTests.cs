using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>
/// The revenue the banner's first impression pays, a frame after its first show (held back for the first minutes
/// of the first session): in a release run of a scene at rest that frame allocates nothing.
/// </summary>
[Collection(EngineLogSwitchCollection.Name)]
public sealed class BannerFirstShowAllocationTests
{
    [Fact]
    public void The_frame_that_pays_the_banner_s_first_impression_allocates_nothing()
    {
        using var run = new GameRun();
        run.Context.Application.IsDebugBuild = false;
        run.Started();
        Assert.True(run.StepUntilGameplay());
        // At rest: no arriving customers, no drones and no order boards, whose own flows allocate.
        run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>().SetActive(false);
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        foreach (var board in run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>()) board.GameObject.SetActive(false);
        // A key held that nothing reads keeps the player active, so the idle interstitial stays out of the frames.
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
        var revenueFrames = new List<int>(4);
        run.Mediation.Banner.RevenuePaid += (_, _) => revenueFrames.Add(run.Context.Time.FrameCount);

        var logWasOn = Log.InfoEnabled;
        Log.InfoEnabled = false;
        try
        {
            var showAt = DelayedBannerService.FirstSessionDelayMinutes * 60f;
            Assert.True(run.Host.StepUntil(() => run.Context.Time.RealtimeAsDouble >= showAt - 20f, run.Host.FramesFor(showAt)));
            Assert.Null(run.Mediation.VisibleBanner);
            var frames = run.Host.FramesFor(40f);
            var frameBytes = new Dictionary<int, long>(frames);
            var showFrame = -1;
            for (var frame = 0; frame < frames; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                run.StepFrames(1);
                frameBytes[run.Context.Time.FrameCount] = GC.GetAllocatedBytesForCurrentThread() - before;
                if (showFrame < 0 && run.Mediation.VisibleBanner is not null) showFrame = run.Context.Time.FrameCount;
            }

            // The show and its impression's revenue come on frames of their own.
            var revenueFrame = Assert.Single(revenueFrames);
            Assert.True(showFrame > 0 && revenueFrame > showFrame, $"shown at {showFrame}, paid at {revenueFrame}");
            Assert.Equal(0L, frameBytes[revenueFrame]);
        }
        finally
        {
            Log.InfoEnabled = logWasOn;
        }
    }
}
