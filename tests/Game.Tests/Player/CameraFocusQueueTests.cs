/*
 * Exercises the camera focus queue inside a running game. A test enqueues a point in the scene, or
 * lets a CameraTarget component ask for it, steps frames until the handle reports focus, and then
 * finishes the request or destroys its target. Afterwards the queue must be idle with no UI block
 * left. Waits are bounded by a number of frames, so a queue that hangs fails the test instead of
 * stalling it.
 */
using System.Numerics;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The camera focus queue of the default game: requests in turn, input blocked until the camera is back.</summary>
public sealed class CameraFocusQueueTests : IDisposable
{
    private readonly PlayerGameRun _game = new();
    private readonly List<bool> _idle = [];

    /// <summary>
    /// Subscribed before a test enqueues anything, so the list holds the idle changes in the order
    /// they were reported.
    /// </summary>
    public CameraFocusQueueTests() => Queue.IdleStatusUpdatesObservable.Subscribe(_idle.Add);

    public void Dispose() => _game.Dispose();

    private CameraTargetingService Queue => _game.Find<CameraTargetingService>();
    private CameraBrain Brain => _game.Find<CameraBrain>();
    private MotionInputRegistry Joystick => _game.Run.Launch!.GameplayScope!.Resolve<MotionInputRegistry>();
    private UiInputBlockService UiBlocks => _game.Run.Launch!.GameplayScope!.Resolve<UiInputBlockService>();

    [Fact]
    public void Two_requests_are_shown_in_order_on_alternating_cameras_with_input_blocked_until_the_queue_is_idle()
    {
        var first = Queue.EnqueueTarget(Point("First", 40f));
        var second = Queue.EnqueueTarget(Point("Second", 10f));
        var focusedOrder = new List<string>();
        // The name is read at the moment of focus, so the one list proves both the order of the
        // requests and which camera served each.
        first.Focused += _ => focusedOrder.Add(Brain.ActiveVirtualCamera!.Name);
        second.Focused += _ => focusedOrder.Add(Brain.ActiveVirtualCamera!.Name);
        // With a key held, a zero joystick reading can only come from a block, and a non-zero one
        // at the end shows that control came back.
        _game.Input.HoldKey(Key.W);
        var blocked = true;

        Assert.True(_game.Run.Host.StepUntil(() => first.IsFocused, 600));
        blocked &= Blocked();
        Assert.False(second.IsFocused);
        first.SetFinished();
        // The condition doubles as a probe on each check: a single unblocked reading between the
        // two stops turns the flag false for good.
        Assert.True(_game.Run.Host.StepUntil(() => { blocked &= Blocked(); return second.IsFocused; }, 600));
        second.SetFinished();
        // The probe is skipped once the queue is idle, because the block is expected to be gone by
        // then.
        Assert.True(_game.Run.Host.StepUntil(() => { if (!Queue.IsInIdle) blocked &= Blocked(); return Queue.IsInIdle; }, 600));

        _game.Run.StepFrames(1);

        Assert.Equal(["TargetCamera", "NextTargetCamera"], focusedOrder);
        Assert.True(blocked);
        Assert.Equal(0, UiBlocks.BlockCount);
        Assert.NotEqual(Vector2.Zero, Joystick.CalculateInputValue());
        Assert.True(_idle[^1]);
        Assert.Contains(false, _idle);
        _game.Input.ReleaseKey(Key.W);
    }

    [Fact]
    public void A_request_finished_before_it_is_reached_is_skipped_and_one_finished_before_focus_never_focuses()
    {
        var skipped = Queue.EnqueueTarget(Point("Skipped", 40f));
        // Finished before a frame has run, so the queue has had no chance to turn the camera to
        // it.
        skipped.SetFinished();
        _game.Run.StepFrames(2);
        Assert.True(Queue.IsInIdle);
        Assert.Equal("PlayerFollowCamera", Brain.ActiveVirtualCamera!.Name);

        var early = Queue.EnqueueTarget(Point("Early", 40f));
        // Two frames let the queue start on this request, yet end before the camera arrives,
        // unlike the one above that was finished at once.
        _game.Run.StepFrames(2);
        early.SetFinished();
        Assert.True(_game.Run.Host.StepUntil(() => Queue.IsInIdle, 600));
        Assert.False(early.IsFocused);
        Assert.Equal(0, UiBlocks.BlockCount);
    }

    [Fact]
    public void A_camera_target_destroyed_while_it_holds_a_request_gives_the_camera_and_the_input_back()
    {
        var target = Point("Requester", 40f).GameObject.AddComponent<CameraTarget>();
        // A component added by hand has not been through the container, so it needs injecting
        // before it can request the camera.
        _game.Run.Launch!.GameplayScope!.InjectGameObject(target.GameObject);
        var focused = false;
        target.Focused += () => focused = true;
        target.RequestCamera();
        Assert.True(_game.Run.Host.StepUntil(() => focused, 600));
        // One target holds at most one open request; asking again before finishing throws.
        Assert.Throws<InvalidOperationException>(target.RequestCamera);

        // FinishCameraFocus is not called, so the destruction alone has to end the request.
        target.GameObject.Destroy();

        Assert.True(_game.Run.Host.StepUntil(() => Queue.IsInIdle, 600));
        Assert.Equal(0, UiBlocks.BlockCount);
        Assert.Equal("PlayerFollowCamera", Brain.ActiveVirtualCamera!.Name);
    }

    [Fact]
    public void A_camera_target_asking_again_while_its_finished_request_still_waits_is_shown_in_its_new_turn_once()
    {
        var shown = new List<string>();
        // Keeps the camera busy, so that the requests made below stay waiting until it is
        // finished.
        var blocker = Queue.EnqueueTarget(Point("Blocker", 40f));
        Assert.True(_game.Run.Host.StepUntil(() => blocker.IsFocused, 600));
        var target = Point("Requester", 10f).GameObject.AddComponent<CameraTarget>();
        _game.Run.Launch!.GameplayScope!.InjectGameObject(target.GameObject);
        target.Focused += () => shown.Add("Requester");

        // Its first request, finished unreached, still sits in the queue ahead of the other's.
        target.RequestCamera();
        target.FinishCameraFocus();
        var other = Queue.EnqueueTarget(Point("Other", 25f));
        other.Focused += _ => shown.Add("Other");
        // The queue now holds the finished request, then Other, then this new one. The first is
        // passed over, which makes the order shown Other, Requester.
        target.RequestCamera();
        blocker.SetFinished();

        Assert.True(_game.Run.Host.StepUntil(() => other.IsFocused, 600));
        other.SetFinished();
        Assert.True(_game.Run.Host.StepUntil(() => shown.Count == 2, 600));
        target.FinishCameraFocus();
        Assert.True(_game.Run.Host.StepUntil(() => Queue.IsInIdle, 600));
        // Extra frames give a stale request time to show up; it would add a third entry to the
        // list.
        _game.Run.StepFrames(30);
        Assert.Equal(["Other", "Requester"], shown);
        Assert.Equal(0, UiBlocks.BlockCount);
    }

    [Fact]
    public void A_shown_request_whose_target_is_destroyed_ends_and_gives_the_input_back()
    {
        var point = Point("Vanishing", 40f);
        var handle = (CameraTargetingHandle)Queue.EnqueueTarget(point);
        Assert.True(_game.Run.Host.StepUntil(() => handle.IsFocused, 600));

        // Nobody calls SetFinished here: the queue has to notice the lost target and finish the
        // handle itself.
        point.GameObject.Destroy();

        Assert.True(_game.Run.Host.StepUntil(() => Queue.IsInIdle, 600));
        Assert.True(handle.IsFinished);
        Assert.Equal(0, UiBlocks.BlockCount);
    }

    [Fact]
    public void Waiting_for_focus_completes_when_the_camera_arrives()
    {
        var handle = Queue.EnqueueTarget(Point("Awaited", 40f));
        var wait = handle.WaitForFocusAsync(CancellationToken.None);
        Assert.False(wait.IsCompleted);

        Assert.True(_game.Run.Host.StepUntil(() => wait.IsCompleted, 600));
        // Waiting on a handle that already has focus returns a completed task, so a late caller
        // does not hang.
        Assert.True(handle.WaitForFocusAsync(CancellationToken.None).IsCompletedSuccessfully);
        // The handle moves forward once only: a second SetFocused throws, and so does a second
        // SetFinished below.
        Assert.Throws<InvalidOperationException>(() => ((CameraTargetingHandle)handle).SetFocused());
        handle.SetFinished();
        Assert.Equal("Already finished.", Assert.Throws<InvalidOperationException>(handle.SetFinished).Message);
    }

    // The second stage brings the windmill and seven stage signs into play, each visited by the camera in turn (the
    // piggy bank's stand waits for its tile, not yet bought): the camera goes from one stop straight on to the next over the short tour blend, and the
    // joystick is held once, for the whole tour.
    [Fact]
    public void Reaching_the_second_stage_tours_its_signs_and_locks_in_one_short_hold_going_straight_from_stop_to_stop()
    {
        var tour = _game.Run.Content.Get<PlayerCharacterSettings>().CameraTourBlendSeconds;
        var reserves = _game.Run.Launch!.GameplayScope!.Resolve<IReservesService>();
        reserves.AddReserveAmount(_game.Run.Content.Ids.Named<ReserveKind>("Experience"), 60, ReserveAddPlacement.CheatEarn);
        var stops = new List<Transform>();
        var hops = new List<float>();
        var (held, holds, wasHeld) = (0f, 0, false);
        VirtualCamera? live = null;
        var blend = 0f;

        // The condition samples the tour on each check and ends it only after a hold has been
        // seen, since the queue is also idle before the tour begins.
        Assert.True(_game.Run.Host.StepUntil(() =>
        {
            // A stop shown over many frames is recorded once, because only a change from the last
            // entry is added.
            if (Queue.ShownTarget is { } shown && (stops.Count == 0 || stops[^1] != shown)) stops.Add(shown);
            if (Brain.IsBlending) blend += GameRun.FrameSeconds;
            else if (blend > 0f)
            {
                // A blend is measured when it ends, while live still has the camera of the
                // previous check. The move out to the first stop is left out by the stop count,
                // and the return to the follow camera by the name.
                if (live?.Name is "TargetCamera" or "NextTargetCamera" && stops.Count > 1) hops.Add(blend);
                blend = 0f;
            }
            live = Brain.ActiveVirtualCamera;
            var isHeld = Joystick.IsBlocked;
            if (isHeld) held += GameRun.FrameSeconds;
            // Counts the changes from free to held, so held, held, free, held makes two holds.
            if (isHeld && !wasHeld) holds++;
            wasHeld = isHeld;
            return holds > 0 && Queue.IsInIdle;
        }, _game.Run.Host.FramesFor(60f)));

        Assert.Equal(8, stops.Count);
        Assert.Equal(1, holds);
        Assert.NotEmpty(hops);
        // Blend time is summed in whole frames, hence the two frames of leeway.
        Assert.All(hops, h => Assert.InRange(h, 0f, tour + 2 * GameRun.FrameSeconds));
        Assert.InRange(held, 0f, 10f);
    }

    /// <summary>
    /// Means something only while a movement key is held; otherwise the joystick half is true
    /// without a block.
    /// </summary>
    private bool Blocked() => Joystick.CalculateInputValue() == Vector2.Zero && UiBlocks.BlockCount > 0;

    private Transform Point(string name, float x)
    {
        var point = _game.Run.ActiveScene!.CreateGameObject(name);
        point.Transform.Position = new Vector3(x, 0f, 30f);
        return point.Transform;
    }
}
