/*
 * Checks how application notices travel through the engine: pause and focus changes, time while
 * paused, and the order of shutdown. Listener records component callbacks and the tests subscribe
 * to the matching observables, both writing to one event log so that their order can be compared.
 * Notices are sent by calling the application object directly.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.App;

public sealed class EngineApplicationTests
{
    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Callbacks that arrive before a log is assigned are dropped by the null checks below.
        /// </summary>
        public EventLog? Log;

        protected override void OnApplicationPause(bool paused) => Log?.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Log?.Add($"focus {focused}");
        protected override void OnApplicationQuit() => Log?.Add("hook quit");
        protected override void OnDestroy() => Log?.Add("destroyed");
    }

    private readonly TestWorld _world = new();
    private readonly EventLog _log = new();

    [Fact]
    public void Pause_and_focus_reach_live_components_then_the_observables()
    {
        _world.Spawn<Listener>().Log = _log;
        var app = _world.Context.Application;
        using var paused = app.Paused.Subscribe(p => _log.Add($"observed pause {p}"));
        using var focused = app.FocusChanged.Subscribe(f => _log.Add($"observed focus {f}"));

        app.NotifyPause(true);
        // Repeating the current state is ignored: the expected list holds a single pair of pause
        // True entries.
        app.NotifyPause(true);
        app.NotifyFocus(false);
        app.NotifyPause(false);

        Assert.Equal(["pause True", "observed pause True", "focus False", "observed focus False", "pause False", "observed pause False"], _log.Entries);
    }

    [Fact]
    public void Frames_run_while_paused_add_no_game_time_but_real_time_goes_on()
    {
        var world = new TestWorld(frameDelta: 0.1f);
        var time = world.Time;
        var fixedSteps = 0;
        world.Context.Loop.Add(FramePhase.FixedStep, () => fixedSteps++);
        world.Step(10);

        world.Context.Application.NotifyPause(true);
        // 600 frames of 0.1 s are 60 s, which only RealtimeSinceStartup takes in: 1 + 60 = 61.
        // Game time, unscaled time and the 50 fixed steps of the first second stand still.
        world.Step(600);
        Assert.Equal((1f, 1f, 50), (time.Time, time.UnscaledTime, fixedSteps));
        Assert.Equal(61f, time.RealtimeSinceStartup, 3);

        world.Context.Application.NotifyPause(false);
        world.Step(10);
        Assert.Equal(2f, time.Time, 3);
        Assert.Equal(2f, time.UnscaledTime, 3);
        // The second after resuming adds 50 fixed steps. Catching up on the paused minute would
        // have added thousands.
        Assert.Equal(100, fixedSteps);
    }

    [Fact]
    public void Quit_ends_the_host_after_the_frame_with_quit_notices_before_objects_and_services_are_torn_down()
    {
        _world.Spawn<Listener>().Log = _log;
        var app = _world.Context.Application;
        using var quitting = app.Quitting.Subscribe(_ => _log.Add("quitting"));
        using var exiting = app.Exiting.Subscribe(_ => _log.Add("exiting"));
        // Quit is called in the middle of the first frame, which is still completed. The other
        // four requested steps run no frame, so FrameCount stays at 1.
        _world.Spawn<Recorder>().OnUpdate = app.Quit;

        _world.Step(5);

        Assert.Equal(1, _world.Time.FrameCount);
        Assert.True(_world.Host.IsShutDown);
        // Components and subscribers hear of the quit while objects still exist; Exiting comes
        // after their destruction, so its subscribers can no longer rely on them.
        Assert.Equal(["hook quit", "quitting", "destroyed", "exiting"], _log.Entries);
    }
}
