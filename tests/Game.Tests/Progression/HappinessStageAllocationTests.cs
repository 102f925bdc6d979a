using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Panels;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// Happiness in the resting gameplay scene (stages from 0, 20, 50 and 100 happiness): the panel shows each stage's
/// icon and bonus from what it made at its start, so a step, even to a stage not reached before, allocates nothing,
/// and neither does a tick of the online regeneration.
/// </summary>
public sealed class HappinessStageAllocationTests
{
    [Fact]
    public void A_step_to_a_stage_first_reached_and_back_allocates_nothing()
    {
        using var run = RestingGameplay.Start();
        var provider = run.Context.Scenes.FindObjectsOfType<LevelHappinessProvider>().Single();
        var panel = run.Context.Scenes.FindObjectsOfType<LevelHappinessProgressPanel>().Single();
        Assert.Equal(1, provider.HappinessProgress.Stage);
        AutoSaveWarmUp.Run(run);

        long Step(int happiness)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            provider.AddHappiness(happiness);
            run.StepFrames(2);
            provider.RemoveHappiness(happiness);
            run.StepFrames(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Up to stage 2 and back warms the path; the measured step is the first to stage 4 (its icon's first show).
        for (var warm = 0; warm < 4; warm++) Step(20);
        var shown = new List<string>();
        provider.AddHappiness(20);
        run.StepFrames(1);
        shown.Add(panel.BonusAmountLabel!.Text);
        provider.RemoveHappiness(20);
        run.StepFrames(1);
        shown.Add(panel.BonusAmountLabel.Text);

        var allocated = Step(100);

        Assert.Equal(["+10%", "0%"], shown);
        Assert.Equal(0L, allocated);
        Assert.Equal(1, provider.HappinessProgress.Stage);
    }

    // The online regeneration takes 1 happiness every 30 s of game time, on one timer made when the scene starts.
    [Fact]
    public void The_online_regeneration_s_ticks_allocate_nothing()
    {
        using var run = RestingGameplay.Start();
        var provider = run.Context.Scenes.FindObjectsOfType<LevelHappinessProvider>().Single();
        var happiness = run.Launch!.GameplayScope!.Resolve<IReservesService>().GetReserveAmountProp(provider.HappinessReserveKind);
        provider.AddHappiness(10);
        AutoSaveWarmUp.Run(run);

        var from = happiness.CurrentValue;
        var ticks = new List<(int Happiness, long Bytes)>();
        for (var frame = 0; frame < run.Host.FramesFor(61f); frame++)
        {
            var held = happiness.CurrentValue;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (happiness.CurrentValue != held) ticks.Add((happiness.CurrentValue, allocated));
        }

        Assert.Equal([(from - 1, 0L), (from - 2, 0L)], ticks);
    }
}
