using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// An order board left alone in the resting gameplay scene fails, cools down and opens again, the camera showing it:
/// once a few openings have warmed them, the frames in which a later opening's camera flies to the board, arrives and
/// holds it allocate nothing.
/// </summary>
public sealed class OrderBoardOpeningAllocationTests
{
    // The camera flies to the board, holds it 1.25 s and is released.
    private const float OpeningSeconds = 4f;

    [Fact]
    public void The_frames_of_a_warm_board_opening_s_camera_focus_allocate_nothing()
    {
        using var run = RestingGameplay.Start();
        // A key nothing reads keeps the player active: past four minutes an idle player's interstitial would stop game time.
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
        var board = run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>().First(b => b.DurationTimer > 0f || b.CooldownTimer > 0f);
        var camera = board.CameraTarget!;
        var opened = 0;
        var focused = 0;
        board.Started += () => opened++;
        camera.Focused += () => focused++;

        void StepToOpening() =>
            Assert.True(run.Host.StepUntil(() => board.CooldownTimer is > 0f and < 0.5f, run.Host.FramesFor(2f * (board.Duration + board.Cooldown))));

        for (var warm = 0; warm < 3; warm++)
        {
            StepToOpening();
            run.StepSeconds(OpeningSeconds);
        }
        AutoSaveWarmUp.Run(run);
        StepToOpening();
        var (openedBefore, focusedBefore) = (opened, focused);
        Assert.True(run.Host.StepUntil(() => opened > openedBefore, run.Host.FramesFor(OpeningSeconds)));

        // From the frame after the opening, through the camera's arrival, to the frame before the board lets it go.
        var allocatingFrames = new List<(int Frame, long Bytes)>();
        for (var frame = 0; camera.HasRequest; frame++)
        {
            Assert.True(frame < run.Host.FramesFor(OpeningSeconds), "the camera is still held");
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0 && camera.HasRequest) allocatingFrames.Add((frame, allocated));
        }

        Assert.Equal((openedBefore + 1, focusedBefore + 1), (opened, focused));
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }
}
