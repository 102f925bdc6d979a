using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Orders;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// An order board left alone in the resting gameplay scene fails, cools down and opens again, the camera showing it:
/// once a round of its templates has warmed them, the frame in which a board fails and the next is set up, the
/// opening, the camera's flight, hold, release and way back allocate nothing, round after round; so does standing
/// on the pad of an open board.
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

    [Fact]
    public void A_warm_board_s_end_and_its_next_opening_allocate_nothing_round_after_round()
    {
        using var run = RestingGameplay.Start();
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
        var board = run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>().First(b => b.DurationTimer > 0f || b.CooldownTimer > 0f);
        var targeting = run.Context.Scenes.FindObjectsOfType<CameraTargetingService>().Single();
        var (opened, ended) = (0, 0);
        board.Started += () => opened++;
        board.Completed += () => ended++;
        var roundFrames = run.Host.FramesFor(2f * (board.Duration + board.Cooldown));

        // Every template once, and the wrap to the first one again.
        for (var warm = 0; warm < 4; warm++) Assert.True(run.Host.StepUntil(() => opened > warm, roundFrames));
        run.StepSeconds(OpeningSeconds);
        AutoSaveWarmUp.Run(run);

        var tooltip = board.GetComponentInChildren<OrderTooltipUi>(includeInactive: true)!;
        var boards = new List<string>();
        var allocatingFrames = new List<string>();
        void MeasureUntil(string what, Func<bool> done)
        {
            for (var frame = 0; !done(); frame++)
            {
                Assert.True(frame < run.Host.FramesFor(2f * OpeningSeconds), $"{what} did not happen");
                var before = GC.GetAllocatedBytesForCurrentThread();
                run.StepFrames(1);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (allocated > 0) allocatingFrames.Add($"{what} {frame}: {allocated} B");
            }
        }

        for (var round = 0; round < 3; round++)
        {
            Assert.True(run.Host.StepUntil(() => board.DurationTimer is > 0f and < 0.25f, roundFrames));
            var (endedBefore, openedBefore) = (ended, opened);
            MeasureUntil($"end {round}", () => ended > endedBefore);
            // The frames after it, where the next board's first steps run.
            var endFrame = run.Context.Time.FrameCount;
            MeasureUntil($"after end {round}", () => run.Context.Time.FrameCount >= endFrame + 60);
            Assert.True(run.Host.StepUntil(() => board.CooldownTimer is > 0f and < 0.25f, roundFrames));
            MeasureUntil($"opening {round}", () => opened > openedBefore && targeting.IsInIdle);

            // A reopened board is as a new one: its own goals, afresh, on the tooltip's rows in order.
            var quests = board.GetAllQuests();
            Assert.All(quests, q => Assert.Equal((QuestState.Running, 0), (q.State, q.Amount)));
            Assert.Equal(quests.Select(q => (q.Data.Description, $"0 <alpha=#CC><voffset=0.1em><size=60%>/ {q.Data.Amount}</size></voffset>")),
                tooltip.Items.Where(i => i.GameObject.ActiveSelf).Select(i => (i.NameLabel!.Text, i.Label.Text)));
            boards.Add(QuestSourceRig.Current(board).GameObject.Name);
        }

        Assert.Equal(3, boards.Distinct().Count());
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }

    [Fact]
    public void The_first_end_of_the_first_board_allocates_nothing_as_every_template_waits_made()
    {
        using var run = RestingGameplay.Start();
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
        var board = run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>().First(b => b.DurationTimer > 0f);
        var ended = 0;
        board.Completed += () => ended++;
        AutoSaveWarmUp.Run(run);
        Assert.True(board.DurationTimer > 1f, "the first board ended during the warm-up");
        Assert.True(run.Host.StepUntil(() => board.DurationTimer < 0.25f, run.Host.FramesFor(board.Duration)));

        // The end's frame (the minute's analytics batch follows a few frames later, not the board's).
        var allocatingFrames = new List<(int Frame, long Bytes)>();
        for (var frame = 0; ended == 0; frame++)
        {
            Assert.True(frame < run.Host.FramesFor(2f), "the board did not end");
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0 && ended > 0) allocatingFrames.Add((frame, allocated));
        }

        Assert.Equal(1, ended);
        Assert.True(allocatingFrames.Count == 0, string.Join(", ", allocatingFrames));
    }

    [Fact]
    public void Standing_on_an_open_board_s_pad_holding_nothing_it_asks_for_allocates_nothing()
    {
        using var run = RestingGameplay.Start();
        var board = run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>().First(b => b.DurationTimer > 0f);
        var receiver = board.GetComponentInChildren<OrderReserveReceiver>()!;
        OrderBoardGameRunTests.WalkTo(run, receiver.Transform.Position);
        run.StepSeconds(1f);
        Assert.NotNull(receiver.PlayerTrigger.DetectedObject);

        // The pad looks at the board's goals every step the player stands on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.StepSeconds(1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(receiver.PlayerTrigger.DetectedObject);
        Assert.True(board.DurationTimer > 0f);
        Assert.Equal(0L, allocated);
    }
}
