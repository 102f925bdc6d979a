/*
 * Drives small animator controllers through a test world and checks how states change: trigger
 * use, conditions, exit times, behaviour callbacks, clip overrides and what a restart resets. A
 * test builds a controller, gives it to an animator, sets parameters, and then moves time with
 * world steps or a direct Update call before reading the current state. Where order matters,
 * callbacks and events write to one shared list of lines.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests
{
    private readonly TestWorld _world = new(frameDelta: 0.125f);

    /// <summary>Idle --"Play" trigger--> Show (0.5 s clip) --exit time--> Idle; Show carries a state log.</summary>
    private static (AnimatorController Controller, List<string> Lines) ToastController()
    {
        var lines = new List<string>();
        var controller = new AnimatorController("Toast").AddParameter("Play", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var show = layer.AddState("Show", new AnimationClip("Show", 0.5f).AddEvent(0.5f, "OnEnd"));
        // Animators get their own StateLog instances, but these end up writing to this one list,
        // so the lines show the order of callbacks across animators.
        show.AddBehaviour<StateLog>(b => b.Lines = lines);
        idle.AddTransition(show).When("Play");
        // Exit time is counted in clip lengths: 1 means the 0.5 s clip has played through once,
        // which takes four frames.
        show.AddTransition(idle).WithExitTime(1f);
        return (controller, lines);
    }

    /// <summary>
    /// Takes the base type so that an override controller can be spawned in the same way as a plain
    /// one.
    /// </summary>
    private (Animator, AnimationEventLog) Spawn(RuntimeAnimatorController controller, string name = "Toast")
    {
        var go = _world.Spawn(name);
        var log = go.AddComponent<AnimationEventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, log);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_opens()
    {
        var (controller, _) = ToastController();
        var (animator, _) = Spawn(controller);
        // One frame runs first so that the trigger is set on an animator already playing Idle, not
        // on one that has yet to start.
        _world.Step();

        animator.SetTrigger("Play");
        _world.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Show"));
        // A trigger is read like a bool: true while it waits, false once a transition has used it
        // up.
        Assert.False(animator.GetBool("Play"));
    }

    [Fact]
    public void A_trigger_set_where_no_transition_tests_it_waits_for_one()
    {
        var (controller, _) = ToastController();
        var (animator, log) = Spawn(controller);
        animator.SetTrigger("Play");
        _world.Step();
        // Show is now current and its way out tests only the exit time, so this second trigger has
        // nothing to consume it and must stay set.
        animator.SetTrigger("Play");

        _world.Step(3);
        // Frame four takes Show back to Idle but does not go on through Idle's own transition,
        // although the trigger is waiting. That happens on the next frame.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetBool("Play"));

        _world.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Show"));
        Assert.Equal(["End"], log.Names);
    }

    [Fact]
    public void State_behaviours_hear_enter_and_exit_and_each_animator_has_its_own()
    {
        var (controller, lines) = ToastController();
        var (first, _) = Spawn(controller, "First");
        var (second, _) = Spawn(controller, "Second");
        first.SetTrigger("Play");

        _world.Step(6);

        // Second has no trigger and stays in Idle, so the lines come from First alone. Six frames
        // cover the 0.5 s of Show with two to spare.
        Assert.Equal(["enter Show", "exit Show"], lines);
        Assert.NotSame(first.GetBehaviour<StateLog>(), second.GetBehaviour<StateLog>());
        var kept = first.GetBehaviour<StateLog>();
        first.Enabled = false;
        first.Enabled = true;
        // Disabling and enabling resets the animator but keeps its behaviour instances, so
        // references obtained earlier remain valid.
        Assert.Same(kept, first.GetBehaviour<StateLog>());
    }

    [Fact]
    public void The_end_event_fires_before_the_exit_time_transition_leaves_the_state()
    {
        var (controller, lines) = ToastController();
        var (animator, log) = Spawn(controller);
        // The event log joins the list used by the state behaviour; two separate lists could not
        // show which came first.
        log.Lines = lines;
        animator.SetTrigger("Play");

        _world.Step(4);

        // Event and exit both fall due on frame four, at 0.5 s. Events must be fired before
        // transitions are evaluated, or a clip's end event would be lost whenever its state leaves
        // at exit time 1.
        Assert.Equal(["enter Show", "event End", "exit Show"], lines);
        Assert.Equal([("End", 0.5f)], log.Received);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void An_override_controller_plays_its_clips_in_place_of_the_originals_by_name()
    {
        var controller = new AnimatorController("Customer");
        controller.AddLayer("Base").AddState("InteractIn", new AnimationClip("InteractIn", 1f).AddEvent(0.5f, "OnEnd"));
        // The key is the name of the clip to replace, not of the state; here the two happen to be
        // equal.
        var overrides = new AnimatorOverrideController(controller)
        {
            ["InteractIn"] = new AnimationClip("Swing", 0.25f).AddEvent(0.125f, "OnStep"),
        };
        var (animator, log) = Spawn(overrides);

        // Eight frames are 1 s, so the replaced clip's OnEnd at 0.5 s would have been logged had
        // it still been playing.
        _world.Step(8);

        Assert.Equal(["Step"], log.Names);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).Length);
        Assert.Equal(["Swing"], overrides.AnimationClips.Select(c => c.Name));
        // The override leaves the controller it wraps unchanged, so other animators using that
        // controller keep the old clip.
        Assert.Equal(["InteractIn"], controller.AnimationClips.Select(c => c.Name));
    }

    [Fact]
    public void Conditions_compare_numbers_and_bools()
    {
        var controller = new AnimatorController("Runner")
            .AddParameter("IsRunning", AnimatorParameterType.Bool)
            .AddParameter("RunPower", AnimatorParameterType.Float)
            .AddParameter("ConsumeIndex", AnimatorParameterType.Int);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle");
        var run = layer.AddState("Run");
        var sprint = layer.AddState("Sprint");
        var eat = layer.AddState("Eat");
        idle.AddTransition(run).When("IsRunning");
        run.AddTransition(idle).When(AnimatorConditionMode.IfNot, "IsRunning");
        run.AddTransition(sprint).When(AnimatorConditionMode.Greater, "RunPower", 0.8f);
        // The threshold is a float even for an Int parameter. The index starts at 0, so this
        // transition, open from any state, stays shut until the value is set to 2.
        layer.AddAnyStateTransition(eat).When(AnimatorConditionMode.Equals, "ConsumeIndex", 2f);
        var (animator, _) = Spawn(controller, "Runner");

        // Parameters can be addressed by hash as well as by name; the conditions above, declared
        // by name, must see the value written this way.
        animator.SetBool(Animator.StringToHash("IsRunning"), true);
        // One transition is expected per step. RunPower is still 0 here, so Run does not lead on
        // to Sprint until the next value is set.
        _world.Step();
        Assert.Equal("Run", animator.GetCurrentAnimatorStateInfo(0).Name);

        animator.SetFloat("RunPower", 0.9f);
        _world.Step();
        Assert.Equal("Sprint", animator.GetCurrentAnimatorStateInfo(0).Name);

        animator.SetInteger("ConsumeIndex", 2);
        _world.Step();
        Assert.Equal("Eat", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Update_zero_takes_a_transition_whose_condition_now_holds_without_moving_time()
    {
        var lines = new List<string>();
        var controller = new AnimatorController("Vacuum").AddParameter("IsVacuuming", AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var vacuum = layer.AddState("Vacuum", new AnimationClip("Vacuum", 1f, loop: true).AddEvent(0.9f, "OnStep"));
        vacuum.AddBehaviour<StateLog>(b => b.Lines = lines);
        idle.AddTransition(vacuum).When("IsVacuuming");
        vacuum.AddTransition(idle).When(AnimatorConditionMode.IfNot, "IsVacuuming");
        var (animator, log) = Spawn(controller, "Vacuumer");
        animator.SetBool("IsVacuuming", true);
        // Seven frames bring Vacuum to 0.875 s, just short of its event at 0.9 s. Any time added
        // by the coming Update(0f) beyond 0.025 s would fire it.
        _world.Step(7);

        animator.SetBool("IsVacuuming", false);
        animator.Update(0f);

        Assert.Equal(["enter Vacuum", "exit Vacuum"], lines);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // The new state starts at 0 and gains nothing from the zero update, nor does it inherit
        // the 0.875 s played in Vacuum.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Empty(log.Received);
    }

    [Fact]
    public void Update_zero_applies_the_first_pose_and_disabling_resets_parameters()
    {
        var controller = new AnimatorController("Bob").AddParameter("IsShowing", AnimatorParameterType.Bool);
        // Find takes a path relative to the animator's object, so the pose works only while Head
        // lies under Body under that root.
        controller.AddLayer("Base").AddState("Bob", new AnimationClip("Bob", 1f, loop: true,
            pose: (in AnimationPoseContext pose) => pose.Find("Body/Head")!.LocalPosition = new Vector3(0f, 1f + pose.NormalizedTime, 0f)));
        var go = _world.Spawn("Bobber");
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform);
        var head = new GameObject("Head");
        head.Transform.SetParent(body.Transform);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;

        // No world step has run yet. The zero update alone must start the default state and write
        // its pose, giving Y = 1 + 0.
        animator.Update(0f);
        Assert.Equal(1f, head.Transform.LocalPosition.Y);

        animator.SetBool("IsShowing", true);
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.False(animator.GetBool("IsShowing"));
    }

    [Fact]
    public void A_pose_written_against_the_rest_keeps_the_scale_the_object_had_before_its_first_pose_through_a_restart()
    {
        var controller = new AnimatorController("Pop");
        controller.AddLayer("Base").AddState("Pop", new AnimationClip("Pop", 1f, loop: true,
            pose: static (in AnimationPoseContext pose) => pose.Root.LocalScale = pose.RestScale * (1f + pose.NormalizedTime)));
        var go = _world.Spawn("Label");
        go.Transform.LocalScale = new Vector3(0.01f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;

        // Thirty frames are 3.75 s, so the object is left scaled above its rest. Capturing the
        // rest scale again on enabling would take that larger value, and the final check would no
        // longer find 0.01.
        _world.Step(30);
        animator.Enabled = false;
        animator.Enabled = true;
        animator.Update(0f);

        Assert.Equal(0.01f, go.Transform.LocalScale.X, 5);
    }
    [Fact]
    public void Switched_off_and_on_again_an_animator_starts_over_from_its_controller_s_defaults_without_new_storage()
    {
        // A pooled customer's skin goes off and on at every life: its rebind must reset, not reallocate.
        var controller = new AnimatorController("Walker").AddParameter("Speed", AnimatorParameterType.Float, 0.25f)
            .AddParameter("Run", AnimatorParameterType.Bool);
        var walk = controller.AddLayer("Base");
        var idle = walk.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var run = walk.AddState("Run", new AnimationClip("Run", 1f, loop: true));
        idle.AddTransition(run).When("Run");
        controller.AddLayer("Arms", defaultWeight: 0.5f).AddState("Wave", new AnimationClip("Wave", 1f, loop: true));
        var go = _world.Spawn("Walker");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;

        // Moves state, both parameters and the layer weight away from their defaults, so that a
        // reset which misses one of them is noticed.
        void Live()
        {
            animator.SetBool("Run", true);
            animator.SetFloat("Speed", 2f);
            animator.SetLayerWeight(1, 1f);
            animator.Update(0.75f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        }

        // A full life and restart run before measuring, so first-use work such as compilation and
        // building storage is not counted. The second Live makes the state dirty again for the
        // measured restart.
        Live();
        animator.Enabled = false;
        animator.Enabled = true;
        animator.Update(0f);
        Live();

        // The counter covers this thread alone, so allocations by tests on other threads do not
        // disturb it. No assertion or state read may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Enabled = false;
        animator.Enabled = true;
        animator.Update(0f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.Equal(0f, info.NormalizedTime);
        Assert.False(animator.GetBool("Run"));
        // Reset means the declared defaults, not zero: Speed returns to 0.25 and the Arms layer to
        // weight 0.5.
        Assert.Equal(0.25f, animator.GetFloat("Speed"));
        Assert.Equal(0.5f, animator.GetLayerWeight(1));
        Assert.Equal(0, allocated);
    }
}
