using System.Numerics;
using Brindlewick.Engine.Input;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>A running gameplay scene reaches a steady state in which a frame allocates nothing.</summary>
public sealed class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData("idle")]
    [InlineData("steering with a key")]
    [InlineData("dragging the pointer")]
    public void A_gameplay_frame_allocates_nothing_after_warm_up(string input)
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var source = (ScriptedInputSource)run.Context.Input.Source;
        if (input == "steering with a key") source.HoldKey(Key.W);
        if (input == "dragging the pointer") source.PressPointer(new Vector2(640f, 200f));
        // Past the scene's first starts and first layout; the frames measured then span two rounds of the auto-save.
        run.StepSeconds(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            if (input == "dragging the pointer") source.MovePointer(new Vector2(640f + frame % 40, 200f));
            run.StepFrames(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
