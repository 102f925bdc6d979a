using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The end of a drop's life on the map, in the resting gameplay scene: its pop into the kept copies of its template.</summary>
public sealed class DropLifeAllocationTests
{
    [Fact]
    public void A_drop_s_pop_into_the_kept_copies_allocates_nothing_from_the_first_drop_of_its_kind()
    {
        using var run = RestingGameplay.Start();
        // The group drops once a tile has been bought.
        run.UnlockByFlag(GameRun.SpawnerTiles[0]);
        run.StepSeconds(12f);

        // The drops the spawner near the player makes, the first of its group first.
        for (var drop = 0; drop < 2; drop++)
        {
            Droppable? droppable = null;
            Assert.True(run.Host.StepUntil(() => (droppable = OnMap(run)) is not null, run.Host.FramesFor(90f)));
            // Its time runs out and it pops: up past its full size, then down to nothing and into the kept copies.
            Assert.True(run.Host.StepUntil(() => droppable!.Transform.LocalScale.X > 1f, run.Host.FramesFor(30f)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frames = run.Host.FramesFor(30f); droppable!.GameObject.ActiveSelf && frames > 0; frames--) run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.False(droppable.GameObject.ActiveSelf);
            Assert.Equal((drop, 0L), (drop, allocated));
        }
    }

    private static Droppable? OnMap(GameRun run)
    {
        foreach (var droppable in run.Context.Scenes.FindObjectsOfType<Droppable>())
            if (droppable.GameObject.ActiveInHierarchy) return droppable;
        return null;
    }
}
