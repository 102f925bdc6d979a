using Brindlewick.Saltmere.Ai.Customers;
namespace Brindlewick.Saltmere.Tests.App;

/// <summary>A running gameplay scene reaches a steady state in which a frame allocates nothing.</summary>
public sealed class SteadyFrameAllocationTests
{
    // Ten seconds at 60 frames a second: two rounds of the auto-save, which looks at the stores every 5 s, one a frame.
    private const int Frames = 600;

    [Fact]
    public void A_gameplay_frame_allocates_nothing_after_warm_up_through_the_auto_save_s_rounds()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        // Past the scene's first starts and first layout. Arriving customers are new objects, so the generation is
        // switched off and the customers of the opening wave have left before the frames are counted.
        run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>().SetActive(false);
        // The barn's drones fly harvest particles and shake their plants as they work, each a new flow, so they rest.
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        run.StepSeconds(5f);
        Assert.True(run.Host.StepUntil(() => run.ActiveScene!.RootObjects.First(o => o.Name == "Customers").Transform.ChildCount == 0,
            run.Host.FramesFor(60f)));
        run.StepSeconds(1f);

        var allocatingFrames = new List<(int Frame, long Bytes)>(Frames);
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) allocatingFrames.Add((frame, allocated));
        }

        // The auto-save's rounds fall within these frames: a store nobody wrote since its last save is passed over
        // without a text, so they allocate nothing either.
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }
}
