using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>
/// The chop felt at a plant (what a drone plays at every chop, and the player's chops too): the plant's shake
/// replays one kept tween, and the chip bursts are kept per effect template, so they do not grow with the plants
/// the chops reach.
/// </summary>
public sealed class ChopFeedbackReuseTests
{
    // Past the chip burst's lifetime, so each chop finds the burst kept.
    private const float SecondsBetweenChops = ChoppablePlantChoppingView.ChopEffectLifetime + 0.5f;

    [Fact]
    public void A_chop_at_a_plant_never_chopped_before_shakes_it_and_bursts_kept_chips_and_allocates_nothing()
    {
        using var run = RestingGameplay.Start();
        var crops = run.Context.Scenes.FindObjectsOfType<ChoppablePlant>().Where(p => p.GameObject.Name.StartsWith("Crop_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(9, crops.Length);
        var parts = crops.Select(crop => crop.GameObject.GetComponentsInChildren<Transform>()).ToArray();
        var rest = parts.Select(crop => crop.Select(part => part.LocalRotation).ToArray()).ToArray();
        var chips = run.Launch!.GameplayScope!.Resolve<ChopEffectCopies>();
        // The first chop of the game makes the crops' one burst; then the frames settle past the first save rounds.
        crops[0].PlayHarvestFeedback();
        run.StepSeconds(SecondsBetweenChops + 11f);
        Assert.Equal(1, chips.CopiesMade);

        var largestTurn = new float[crops.Length];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var crop = 1; crop < crops.Length; crop++)
        {
            crops[crop].PlayHarvestFeedback();
            for (var frame = run.Host.FramesFor(SecondsBetweenChops); frame > 0; frame--)
            {
                run.StepFrames(1);
                for (var part = 0; part < parts[crop].Length; part++)
                    largestTurn[crop] = MathF.Max(largestTurn[crop], QuaternionEx.Angle(rest[crop][part], parts[crop][part].LocalRotation));
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 1), (allocated, chips.CopiesMade));
        Assert.All(largestTurn.Skip(1), turn => Assert.InRange(turn, 2f, 30f));
        // Every shake settles back where it started.
        Assert.Equal(rest.SelectMany(r => r), parts.SelectMany(p => p).Select(part => part.LocalRotation));
    }
}
