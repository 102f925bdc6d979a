/*
 * Plays clips in a test world at 0.125 s a frame and checks which animation events fire, when, and
 * what holds them back: time scale, layer weight, culling or a disabled animator. An event names a
 * method such as OnStep, which is called on a component beside the animator; the AnimationEventLog
 * there records the call. Tests set up the object, step a counted number of frames and then read
 * the log.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Animation;

public sealed class AnimatorEventTests
{
    /// <summary>
    /// xUnit creates the class anew for each test and theory row, so no clock is shared. Multiples
    /// of 0.125 are exact in binary, which lets the tests compare times for equality.
    /// </summary>
    private readonly TestWorld _world = new(frameDelta: 0.125f);

    private (Animator Animator, AnimationEventLog Log) SpawnAnimated(AnimationClip clip)
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Play", clip);
        var go = _world.Spawn("Animated");
        var log = go.AddComponent<AnimationEventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, log);
    }

    [Fact]
    public void Events_fire_by_name_on_the_frame_their_time_is_reached()
    {
        var clip = new AnimationClip("Show", 1f).AddEvent(0.25f, "OnStep").AddEvent(1f, "OnEnd");
        var (_, log) = SpawnAnimated(clip);

        // Twelve frames are 1.5 s, longer than the clip, so an event repeated after the end would
        // show as a third entry.
        _world.Step(12);

        Assert.Equal([("Step", 0.25f), ("End", 1f)], log.Received);
    }

    [Fact]
    public void Events_stand_still_at_time_scale_zero_unless_the_animator_runs_on_unscaled_time()
    {
        var clip = new AnimationClip("Show", 1f).AddEvent(0.5f, "OnEnd");
        var (scaled, scaledLog) = SpawnAnimated(clip);
        var (unscaled, unscaledLog) = SpawnAnimated(clip);
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        _world.Time.TimeScale = 0f;

        // Sixteen frames are 2 s of unscaled time, well past the event at 0.5 s, while scaled time
        // adds up to 0.
        _world.Step(16);

        Assert.Empty(scaledLog.Received);
        Assert.Equal(["End"], unscaledLog.Names);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Looping_clips_fire_their_events_every_loop_and_speed_scales_clip_time()
    {
        var clip = new AnimationClip("Run", 0.5f, loop: true).AddEvent(0f, "OnStep").AddEvent(0.25f, "OnStep");
        var (animator, log) = SpawnAnimated(clip);
        animator.Speed = 2f;

        _world.Step(4);

        // At speed 2 a frame moves the clip by 0.25 s, half a loop. Frame one covers 0 to 0.25
        // inclusive and fires both events; later frames end in turn on a loop start and on 0.25,
        // firing one each. The log holds game time, not clip time.
        Assert.Equal([0.125f, 0.125f, 0.25f, 0.375f, 0.5f], log.Received.Select(r => r.Time));
    }

    [Fact]
    public void Events_pass_their_parameter_and_unanswered_events_are_harmless()
    {
        var clip = new AnimationClip("Talk", 1f)
            .AddEvent(new AnimationEvent(0.125f, "OnSay") { StringParameter = "hello" })
            .AddEvent(0.25f, "NobodyListens");
        var (_, log) = SpawnAnimated(clip);

        _world.Step(3);

        Assert.Equal(["hello"], log.Names);
    }

    [Fact]
    public void Events_of_a_layer_without_weight_are_not_fired()
    {
        var controller = new AnimatorController("Layers");
        controller.AddLayer("Base").AddState("Idle", new AnimationClip("Idle", 1f));
        controller.AddLayer("Extra", defaultWeight: 0f).AddState("Step", new AnimationClip("Step", 1f).AddEvent(0.25f, "OnStep"));
        var go = _world.Spawn("Layered");
        var log = go.AddComponent<AnimationEventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;

        _world.Step(4);
        Assert.Empty(log.Received);

        animator.SetLayerWeight(1, 1f);
        animator.Play("Step", 1);
        _world.Step(4);
        Assert.Equal(["Step"], log.Names);
    }

    [Theory]
    [InlineData(AnimatorCullingMode.AlwaysAnimate, true, true)]
    [InlineData(AnimatorCullingMode.CullUpdateTransforms, true, false)]
    [InlineData(AnimatorCullingMode.CullCompletely, false, false)]
    public void Off_screen_animators_follow_their_culling_mode(AnimatorCullingMode mode, bool eventsFire, bool poseApplied)
    {
        var posed = false;
        var clip = new AnimationClip("Wave", 1f, pose: (in AnimationPoseContext _) => posed = true).AddEvent(0.25f, "OnStep");
        var (animator, log) = SpawnAnimated(clip);
        animator.CullingMode = mode;
        animator.Visibility = new FixedVisibility(false);

        _world.Step(4);

        // Four frames pass the event at 0.25 s once, so a count of 1 means events fired.
        // CullUpdateTransforms separates the two results: events go on, but the pose delegate is
        // not called.
        Assert.Equal(eventsFire, log.Received.Count == 1);
        Assert.Equal(poseApplied, posed);
    }

    [Fact]
    public void A_completely_culled_animator_stands_still_while_its_renderer_is_off_screen()
    {
        var camera = _world.Spawn<Camera>("Camera");
        var clip = new AnimationClip("Walk", 0.25f, loop: true).AddEvent(0.125f, "OnStep");
        var (animator, log) = SpawnAnimated(clip);
        animator.CullingMode = AnimatorCullingMode.CullCompletely;
        var body = new GameObject("Body").AddComponent<MeshRenderer>();
        body.Mesh = MeshFactory.Box(1f);
        body.Material = new Material(Color.White);
        body.Transform.SetParent(animator.Transform);
        animator.RefreshRenderers();
        animator.Transform.Position = new Vector3(0f, 0f, 10f);

        _world.Step(4);
        var onScreen = log.Received.Count;
        animator.Transform.Position = new Vector3(0f, 0f, -10f);
        // On screen, the events came on frames one and three. Eight more frames would add four if
        // the clip still ran, the first on the very next frame, so culling must take hold without
        // a frame's delay.
        _world.Step(8);

        Assert.True(camera.IsActiveAndEnabled);
        Assert.Equal(2, onScreen);
        Assert.Equal(2, log.Received.Count);
    }

    [Fact]
    public void A_receiver_that_switches_off_another_animator_mid_step_stops_it_that_same_step()
    {
        var clip = new AnimationClip("Beat", 1f).AddEvent(0.125f, "OnStep");
        var (first, firstLog) = SpawnAnimated(clip);
        var (second, secondLog) = SpawnAnimated(clip);
        var switcher = first.GameObject.AddComponent<SwitchOff>();
        switcher.Other = second;

        // Both events are due on frame one. The first animator is stepped first, and its event
        // disables the second before that one has its turn.
        _world.Step(3);

        Assert.Single(firstLog.Received);
        Assert.Empty(secondLog.Received);
        Assert.False(second.Enabled);
    }

    [Fact]
    public void A_simple_animation_plays_its_clip_with_events_when_enabled_and_again_on_request()
    {
        var go = _world.Spawn("Puff");
        var log = go.AddComponent<AnimationEventLog>();
        var simple = go.AddComponent<SimpleAnimation>();
        simple.Clip = new AnimationClip("Puff", 0.25f).AddEvent(0.25f, "OnEnd");
        simple.Play();

        _world.Step(3);
        Assert.False(simple.IsPlaying);
        simple.Play();
        Assert.True(simple.IsPlaying);
        _world.Step(2);

        // The first end falls on frame two. Playing again at 0.375 s starts the clip from its
        // beginning, so the second end falls at 0.375 + 0.25 = 0.625 s.
        Assert.Equal([("End", 0.25f), ("End", 0.625f)], log.Received);
    }

    private sealed class SwitchOff : Behaviour
    {
        public Animator? Other;

        /// <summary>
        /// Reached by name through the OnStep event; Other must be set before that, as null would
        /// throw here.
        /// </summary>
        private void OnStep() => Other!.Enabled = false;
    }

    private sealed class FixedVisibility(bool visible) : IRendererVisibility
    {
        public bool IsVisible => visible;
    }
}
