/*
 * Fixes the order and timing of lifecycle hooks as a frame runs. Most tests spawn or instantiate
 * probes in _world, call Step to advance frames, and compare the names the probes wrote to the
 * shared _log, often clearing it first so that only the step under test remains. Others rely on
 * update counts, or use a Recorder whose OnUpdate callback acts in the middle of the update pass.
 * Together they cover waking, starting, switching off and on, deferred destruction and hooks that
 * throw.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        /// <summary>
        /// Serialized so that the clone receives the log; without it Log would be null in the clone
        /// and its hooks would write nothing.
        /// </summary>
        [SerializeField] public EventLog? Log;

        protected override void Awake() => Log?.Add("Early.Awake");
        protected override void OnEnable() => Log?.Add("Early.OnEnable");
    }

    private readonly TestWorld _world = new();
    private readonly EventLog _log = new();

    [Fact]
    public void Instantiated_hierarchy_wakes_and_enables_everything_before_any_start_and_starts_before_update()
    {
        _world.Instantiate(Templates.ProbeTree(_log));
        // Awake goes through the whole tree, parents before children, before the first OnEnable. A
        // component may therefore count on its whole hierarchy being awake once it is enabled.
        Assert.Equal(
            ["Root.Awake", "A.Awake", "A1.Awake", "B.Awake", "Root.OnEnable", "A.OnEnable", "A1.OnEnable", "B.OnEnable"],
            _log.Entries);

        _log.Clear();
        _world.Step();
        Assert.Equal(["Root.Start", "A.Start", "A1.Start", "B.Start"], _log.Entries.Take(4));
        Assert.True(_log.IndexOf("B.Start") < _log.IndexOf("Root.Update"));
        Assert.True(_log.IndexOf("Root.Update") < _log.IndexOf("Root.LateUpdate"));
    }

    [Fact]
    public void Execution_order_puts_a_component_first_among_its_siblings()
    {
        var template = Templates.WithProbe("Probe", _log);
        // Early is added after the probe, so only its order of -10 can put it first. The order
        // holds within the Awake pass and again within the OnEnable pass.
        template.AddComponent<Early>().Log = _log;
        _world.Instantiate(template);
        Assert.Equal(["Early.Awake", "Probe.Awake", "Early.OnEnable", "Probe.OnEnable"], _log.Entries);
    }

    [Fact]
    public void Template_outside_a_scene_runs_no_hooks()
    {
        var template = Templates.ProbeTree(_log);
        // Frames go by, yet the template belongs to no scene, so it is neither active in a
        // hierarchy nor updated.
        _world.Step(3);
        Assert.Empty(_log.Entries);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void Component_added_at_run_time_wakes_at_once_and_starts_in_the_next_start_phase()
    {
        var go = _world.Spawn("Late");
        _world.Step();
        var probe = go.AddComponent<Probe>();
        Assert.Equal(0, probe.Updates);
        // The log is attached only after AddComponent has returned. Awake and OnEnable have
        // already run by then, which is why the expected entries begin with Start.
        probe.Log = _log;
        _world.Step();
        // Fixed-step entries are filtered out, so the test does not depend on how many fixed steps
        // a frame takes.
        Assert.Equal(["Late.Start", "Late.Update", "Late.LateUpdate"], _log.Entries.Where(e => !e.Contains("Fixed")));
    }

    [Fact]
    public void Adding_to_an_active_object_runs_awake_and_on_enable_inside_the_call()
    {
        var detached = new GameObject("Detached").AddComponent<Recorder>();
        var live = _world.Spawn("Host").AddComponent<Recorder>();
        Assert.Equal((0, 0), (detached.Awakes, detached.Enables));
        Assert.Equal((1, 1), (live.Awakes, live.Enables));
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_without_a_second_awake_or_start()
    {
        var root = _world.Instantiate(Templates.ProbeTree(_log));
        _world.Step();
        _log.Clear();

        root.Find("A")!.SetActive(false);
        Assert.Equal(["A.OnDisable", "A1.OnDisable"], _log.Entries);
        Assert.False(root.Find("A1")!.ActiveInHierarchy);
        // A1 is inactive only through its parent. Its own flag stays set, and that is why
        // switching A back on also brings A1 back.
        Assert.True(root.Find("A1")!.ActiveSelf);

        _log.Clear();
        _world.Step();
        Assert.DoesNotContain("A.Update", _log.Entries);

        _log.Clear();
        root.Find("A")!.SetActive(true);
        _world.Step();
        Assert.Equal(["A.OnEnable", "A1.OnEnable"], _log.Entries.Take(2));
        // Awake and Start belong to a component's first activation only; coming back runs OnEnable
        // alone.
        Assert.DoesNotContain(_log.Entries, e => e.EndsWith(".Awake", StringComparison.Ordinal) || e.EndsWith(".Start", StringComparison.Ordinal));
        Assert.Contains("A1.Update", _log.Entries);
    }

    [Fact]
    public void Object_deactivated_before_its_first_frame_starts_only_once_it_is_active_again()
    {
        var root = _world.Instantiate(Templates.WithProbe("Napper", _log));
        root.SetActive(false);
        _world.Step(2);
        Assert.DoesNotContain("Napper.Start", _log.Entries);

        // Three switches before the next frame must not queue Start more than once.
        root.SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        _world.Step(2);
        Assert.Single(_log.Entries, "Napper.Start");
        // Two updates, from the last two frames; the two frames spent inactive add none.
        Assert.Equal(2, root.GetComponent<Probe>()!.Updates);
    }

    [Fact]
    public void Disabled_behaviour_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        var go = new GameObject("Off");
        var probe = go.AddComponent<Probe>();
        probe.Log = _log;
        // The object is still outside the scene here, so the flag is in place before any hook can
        // run. Adding it to the scene then gives Awake without OnEnable.
        probe.Enabled = false;
        _world.Scene.AddRootObject(go);
        _world.Step();
        Assert.Equal(["Off.Awake"], _log.Entries);

        probe.Enabled = true;
        _world.Step();
        Assert.Equal(["Off.Awake", "Off.OnEnable", "Off.Start", "Off.Update", "Off.LateUpdate"], _log.Entries.Where(e => !e.Contains("Fixed")));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_runs_children_first()
    {
        var root = _world.Instantiate(Templates.ProbeTree(_log));
        _world.Step();
        var destroyer = _world.Spawn<Recorder>("Destroyer");
        // Destroy is called in the middle of the update pass, to show that the tree still finishes
        // that frame: Root.LateUpdate comes before the first OnDisable.
        destroyer.OnUpdate = () => root.Destroy();
        _log.Clear();

        _world.Step();
        Assert.True(_log.IndexOf("Root.LateUpdate") < _log.IndexOf("A1.OnDisable"));
        // Teardown goes from the leaves up, with OnDisable and OnDestroy paired on one object
        // before the next is touched. A parent's OnDestroy therefore runs after its children's.
        Assert.Equal(
            ["A1.OnDisable", "A1.OnDestroy", "A.OnDisable", "A.OnDestroy", "B.OnDisable", "B.OnDestroy", "Root.OnDisable", "Root.OnDestroy"],
            _log.Entries.SkipWhile(e => !e.Contains("OnDisable")));
        Assert.False(root.IsAlive());
        Assert.False(root.GetComponent<Probe>().IsAlive());
        Assert.DoesNotContain(root, _world.Scene.RootObjects);
    }

    [Fact]
    public void A_component_switched_off_during_the_update_pass_is_skipped_and_rejoins_once()
    {
        var switcher = _world.Spawn<Recorder>("Switcher");
        var target = _world.Spawn<Probe>("Target");
        var after = _world.Spawn<Probe>("After");
        _world.Step();
        // The switcher was spawned first and updates first, so the target is turned off before its
        // turn in the same pass. It stays at 1 update, while the probe behind it must still get
        // its second.
        switcher.OnUpdate = () => target.Enabled = false;
        _world.Step();
        Assert.Equal((1, 2), (target.Updates, after.Updates));

        // The callback has to go first, or the next frame would switch the target off again.
        switcher.OnUpdate = null;
        target.Enabled = true;
        _world.Step(3);
        // Three more frames add exactly 3 to both: 1 + 3 = 4 and 2 + 3 = 5. A target entered twice
        // in the update list would end higher.
        Assert.Equal((4, 5), (target.Updates, after.Updates));
    }

    [Fact]
    public void Destroying_a_component_removes_it_at_the_end_of_the_frame()
    {
        var probe = _world.Spawn<Probe>("Solo");
        probe.Log = _log;
        _world.Step();
        probe.Destroy();
        // Destroy only marks the component. It can still be found until the frame ends.
        Assert.Same(probe, probe.GameObject.GetComponent<Probe>());
        _world.Step();
        Assert.Null(probe.GameObject.GetComponent<Probe>());
        Assert.Equal(["Solo.OnDisable", "Solo.OnDestroy"], _log.Entries.TakeLast(2));
    }

    [Fact]
    public void A_destroyed_object_cannot_be_moved_under_a_live_one_which_still_destroys_cleanly()
    {
        var dead = _world.Spawn("Dead");
        var holder = _world.Spawn<Probe>("Holder");
        holder.Log = _log;
        dead.Destroy();
        _world.Step();

        Assert.Throws<InvalidOperationException>(() => dead.Transform.SetParent(holder.Transform));
        // The refused move must leave no trace: a dead child left in the holder's list would be
        // met again when the holder is destroyed.
        Assert.Equal(0, holder.Transform.ChildCount);
        holder.GameObject.Destroy();
        _world.Step();
        Assert.False(holder.GameObject.IsAlive());
        Assert.Equal("Holder.OnDestroy", _log.Entries[^1]);
    }

    [Fact]
    public void Destroy_token_is_cancelled_when_the_component_is_destroyed()
    {
        var probe = _world.Spawn<Probe>();
        var token = probe.DestroyCancellationToken;
        probe.GameObject.Destroy();
        // Destroy alone does not cancel the token; the end of the frame does. The last assert
        // covers asking for the token only after destruction, which must give a cancelled one.
        Assert.False(token.IsCancellationRequested);
        _world.Step();
        Assert.True(token.IsCancellationRequested);
        Assert.True(probe.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        void OnLine(LogLevel level, string message)
        {
            // Log.LineWritten is static and reports other lines as well, so only those carrying
            // this test's own message are counted.
            if (message.Contains("faulty update")) errors.Add(message);
        }

        Log.LineWritten += OnLine;
        try
        {
            _world.Spawn<Recorder>("Faulty").OnUpdate = () => throw new InvalidOperationException("faulty update");
            var healthy = _world.Spawn<Probe>("Healthy");
            _world.Step(2);
            Assert.Equal(2, healthy.Updates);
            // Two frames give two errors, so a throwing component is not switched off after its
            // first failure, and the healthy one behind it keeps pace.
            Assert.Equal(2, errors.Count);
        }
        finally
        {
            // The handler must come off even when an assert fails, or it would stay attached to
            // the static event during later tests.
            Log.LineWritten -= OnLine;
        }
    }

    [Fact]
    public void Is_alive_treats_null_and_destroyed_as_none()
    {
        GameObject? none = null;
        Component? noComponent = null;
        var go = new GameObject();
        // Calling this on null works because IsAlive is an extension method, which receives null
        // as an ordinary argument.
        Assert.False(none.IsAlive());
        Assert.False(noComponent.IsAlive());
        Assert.True(go.IsAlive());
        go.Destroy();
        // No frame passes here: an object that was never in a scene counts as dead as soon as
        // Destroy is called.
        Assert.False(go.IsAlive());
    }
}
