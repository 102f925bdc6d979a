using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>
/// The player walking to and fro from the start, a dust puff at every step, in and out of the barn's reach and past
/// the start's crops with the vacuum: once a few rounds have warmed it, walking allocates nothing.
/// </summary>
public sealed class PlayerWalkAllocationTests
{
    private const float LegSeconds = 1.5f;

    [Fact]
    public void Warm_walking_past_the_barn_and_the_crops_allocates_nothing()
    {
        using var run = RestingGameplay.Start();
        RestingGameplay.Quieten(run);
        var input = (ScriptedInputSource)run.Context.Input.Source;
        var barn = run.Context.Scenes.FindObjectOfType<BarnUpgradeUi>()!;
        var reach = run.Context.Scenes.FindObjectOfType<CharacterCapableVacuumablesTrigger>()!;
        var (barnShown, plantsInReach) = (0, 0);

        long Rounds(int rounds)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var round = 0; round < rounds; round++)
            {
                Leg(Key.W);
                Leg(Key.S);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Leg(Key key)
        {
            input.HoldKey(key);
            for (var frame = run.Host.FramesFor(LegSeconds); frame > 0; frame--)
            {
                run.StepFrames(1);
                if (barn.ButtonShow!.GameObject.ActiveInHierarchy) barnShown++;
                plantsInReach = Math.Max(plantsInReach, reach.CapableInteractables.Count);
            }
            input.ReleaseKey(key);
            run.StepSeconds(0.5f);
        }

        Rounds(6);
        AutoSaveWarmUp.Run(run);
        (barnShown, plantsInReach) = (0, 0);
        Assert.Equal(0L, Rounds(4));
        Assert.True(barnShown > 0 && plantsInReach > 0, $"barn shown in {barnShown} frames, at most {plantsInReach} plants in reach");
    }
}
