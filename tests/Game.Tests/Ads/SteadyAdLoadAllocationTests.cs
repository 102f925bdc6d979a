using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>
/// Loads that keep failing are answered and retried again and again for as long as the game runs: the full-screen
/// units back off to a retry every 64 s of game time and the banner retries every 30 s. In a release run (the
/// engine's information lines off) of a scene at rest, every frame allocates nothing, those that answer a load
/// or retry one included.
/// </summary>
[Collection(EngineLogSwitchCollection.Name)]
public sealed class SteadyAdLoadAllocationTests
{
    // No network fills a request: every load fails and is retried.
    private static readonly AdSimulationSettings NeverFilled = new() { FillRate = 0 };

    [Fact]
    public void Frames_that_answer_and_retry_failed_loads_allocate_nothing_once_the_retries_are_at_their_longest_wait()
    {
        using var run = new GameRun(adSettings: NeverFilled);
        // A release run: a debug build asks the simulated SDK for its verbose lines.
        run.Context.Application.IsDebugBuild = false;
        run.Started();
        Assert.True(run.StepUntilGameplay());
        // At rest as in the steady-frame test: no arriving customers and no drones, whose own flows allocate.
        run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>().SetActive(false);
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        // The order boards' quests come round every few minutes with flows of their own.
        foreach (var board in run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>()) board.GameObject.SetActive(false);
        // A key held that nothing in the game reads keeps the player active, so the idle interstitial, which would
        // ask to show every 30 s, stays out of the frames.
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
        var failureCount = 0;
        void OnFailed(string unit, AdErrorInfo error) => failureCount++;
        run.Mediation.Interstitial.LoadFailed += OnFailed;
        run.Mediation.Rewarded.LoadFailed += OnFailed;
        run.Mediation.Banner.LoadFailed += OnFailed;

        var logWasOn = Log.InfoEnabled;
        Log.InfoEnabled = false;
        try
        {
            // 2 + 4 + ... + 64 s of waits and their answers bring the full-screen retries to their longest wait; the
            // banner's first show, 4 minutes into the first session, is past too.
            run.StepSeconds(330f);
            var warmFailures = failureCount;
            var frames = run.Host.FramesFor(200f);
            var frameBytes = new Dictionary<int, long>(frames);
            for (var frame = 0; frame < frames; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                run.StepFrames(1);
                frameBytes[run.Context.Time.FrameCount] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            // Each full-screen unit fails at least three times in 200 s, the banner six times; each failure is
            // answered on a frame of its own and its retry fires on another.
            Assert.True(failureCount - warmFailures >= 12, $"{failureCount - warmFailures} failed loads in the measured frames");
            var allocating = frameBytes.Where(f => f.Value > 0).Select(f => f.Key + ": " + f.Value + " B").ToList();
            Assert.True(allocating.Count == 0, string.Join(", ", allocating));
        }
        finally
        {
            Log.InfoEnabled = logWasOn;
        }
    }
}
