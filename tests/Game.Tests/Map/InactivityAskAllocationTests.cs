using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// The inactivity trigger asking the pacing gate for an interstitial every 30 s of an idle player, in the resting
/// gameplay scene: once an ask has warmed its path, the frames of a later one allocate nothing, refused or not.
/// </summary>
public sealed class InactivityAskAllocationTests
{
    private const float AskSeconds = 30f;

    [Theory]
    // Early in the session the gate refuses the ask.
    [InlineData(0f, 0)]
    // Past the gate's four minutes it lets one through, and the next asks come within a minute of its dismissal.
    [InlineData(240f, 1)]
    public void The_frames_of_a_warm_inactivity_ask_allocate_nothing(float skippedSeconds, int passed)
    {
        using var run = RestingGameplay.Start();
        // The order boards open every 150 s with a camera focus of their own.
        foreach (var board in run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>()) board.GameObject.SetActive(false);
        run.Host.SkipTime(skippedSeconds);
        var requests = 0;
        run.Launch!.ProjectScope.Resolve<IInterstitialService>().InterstitialStartRequested += _ => requests++;
        run.StepSeconds(AskSeconds * 2f);
        AutoSaveWarmUp.Run(run);

        var allocatingFrames = new List<(int Frame, long Bytes)>();
        for (var frame = 0; frame < run.Host.FramesFor(AskSeconds + 1f); frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) allocatingFrames.Add((frame, allocated));
        }

        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
        Assert.Equal(passed, requests);
    }
}
