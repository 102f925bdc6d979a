using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>A running gameplay scene reaches a steady state in which a frame allocates nothing.</summary>
public sealed class SteadyFrameAllocationTests
{
    // Ten seconds at 60 frames a second: two rounds of the auto-save, which looks at the stores every 5 s, one a frame.
    private const int Frames = 600;
    private const float SaveRoundSeconds = GameplayStorageServicesAutoLoadSave.SaveIntervalSeconds;

    [Fact]
    public void A_gameplay_frame_allocates_nothing_after_warm_up_through_the_auto_save_s_rounds()
    {
        using var run = RestingGameplay.Start();
        // Stores that really changed are written in the measured rounds too: the income record changes every frame,
        // and every store forgets its saved text, so the first round writes the text of each of the game's files.
        // A few rounds of that first, since a store's first texts size the buffers its later saves reuse.
        var scope = run.Launch!.GameplayScope!;
        var income = scope.Resolve<ReserveIncomeStorageService>().GetOrCreate().GetOrAdd<ReserveIncomeModel>();
        var stores = scope.Resolve<ICompoundModelStorageService[]>();
        for (var round = 0; round < 3; round++)
        {
            foreach (var store in stores) store.ForgetSavedText();
            for (var frame = 0; frame < run.Host.FramesFor(SaveRoundSeconds); frame++)
            {
                income.Maximum += 1;
                run.StepFrames(1);
            }
        }
        foreach (var store in stores) store.ForgetSavedText();

        var allocatingFrames = new List<(int Frame, long Bytes)>(Frames);
        for (var frame = 0; frame < Frames; frame++)
        {
            income.Maximum += 1;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) allocatingFrames.Add((frame, allocated));
        }

        // The auto-save's rounds fall within these frames: a store nobody wrote since its last save is passed over
        // without a text, and a changed store's text is written into its reused buffers, so they allocate nothing either.
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }
}
