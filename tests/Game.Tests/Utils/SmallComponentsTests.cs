/*
 * Runs small components in a headless host that advances 0.02 s a frame, inside a scene created
 * afresh for each test case. Components that raise events are added to an inactive object, given
 * their listeners and any flag they need, and only then activated, so nothing fires before it can
 * be recorded. Work that belongs to a frame is checked after `_host.Step`, while a change of the
 * active state can be checked straight after `SetActive`.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Saltmere.Utils.Events;
using Brindlewick.Utils.Performance;
using R3;

namespace Brindlewick.Saltmere.Tests.Utils;

/// <summary>The small scene components: life-cycle and unlock events, the enabled-state flag, the random state and the frame-rate label.</summary>
public sealed class SmallComponentsTests
{
    /// <summary>
    /// The step length decides the text the frame-rate test expects: 1 / 0.02 = 50.
    /// </summary>
    private readonly HeadlessHost _host = new(0.02f);
    private readonly Scene _scene;

    public SmallComponentsTests() => _scene = _host.Context.Scenes.CreateScene("Test");

    [Fact]
    public void Lifecycle_events_fire_in_the_order_of_the_object_life()
    {
        var fired = new List<string>();
        var go = _scene.CreateGameObject("Effect");
        // Inactive before the component is added, so that `created` cannot fire before its
        // listener is attached.
        go.SetActive(false);
        var events = go.AddComponent<LifecycleEvent>();
        events.OnCreated.AddListener(() => fired.Add("created"));
        events.OnStarted.AddListener(() => fired.Add("started"));
        events.OnEnabled.AddListener(() => fired.Add("enabled"));
        events.OnDisabled.AddListener(() => fired.Add("disabled"));
        events.OnDestroyed.AddListener(() => fired.Add("destroyed"));

        go.SetActive(true);
        _host.Step(1);
        go.SetActive(false);
        go.SetActive(true);
        // Destroying an active object raises `disabled` before `destroyed`. The second activation
        // above adds another `enabled`, but no second `created` or `started`.
        go.Destroy();
        _host.Step(1);

        Assert.Equal(["created", "enabled", "started", "disabled", "enabled", "disabled", "destroyed"], fired);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_unlock_event_fires_only_for_a_fresh_unlock(bool isUnlock, int expected)
    {
        var go = _scene.CreateGameObject("Tile");
        go.SetActive(false);
        var unlock = go.AddComponent<UnlockEvent>();
        // The flag is set while the object is still inactive, so it is in place once activation
        // wakes the component. Stepping two frames would also expose an event that repeats.
        unlock.Construct(isUnlock);
        var count = 0;
        unlock.Unlock.AddListener(() => count++);

        go.SetActive(true);
        _host.Step(2);

        Assert.Equal(expected, count);
    }

    [Fact]
    public void A_template_clone_carries_its_unlock_and_lifecycle_listeners_bound_to_its_own_objects()
    {
        var template = new GameObject("Tile");
        template.SetActive(false);
        GameObject Part(string name)
        {
            var part = new GameObject(name);
            part.Transform.SetParent(template.Transform);
            part.SetActive(false);
            return part;
        }
        var effect = Part("Effect");
        var sound = Part("Sound");
        // The lambdas capture the template's own parts. Cloning has to redirect those captures to
        // the clone's matching children; otherwise activating the clone would switch on the
        // template's parts, which the last assertion rules out.
        template.AddComponent<UnlockEvent>().Unlock.AddListener(() => effect.SetActive(true));
        template.AddComponent<LifecycleEvent>().OnEnabled.AddListener(() => sound.SetActive(true));

        var clone = GameObject.Instantiate(template, _scene);
        clone.GetComponent<UnlockEvent>()!.Construct(true);
        clone.SetActive(true);
        _host.Step(2);

        Assert.True(clone.Find("Effect")!.ActiveSelf && clone.Find("Sound")!.ActiveSelf);
        Assert.False(effect.ActiveSelf || sound.ActiveSelf);
    }

    [Fact]
    public void The_enabled_state_flag_follows_the_object()
    {
        var go = _scene.CreateGameObject("Widget");
        var label = go.AddComponent<Label>();
        var prop = label.CreateEnabledStateProp();
        Assert.True(prop.CurrentValue);

        // No frame is stepped in this test: the property has to change within the `SetActive` call
        // itself.
        go.SetActive(false);
        Assert.False(prop.CurrentValue);
        go.SetActive(true);
        Assert.True(prop.CurrentValue);
    }

    [Fact]
    public void A_random_int_state_with_default_bounds_gives_0_and_1()
    {
        var state = new RandomIntState();
        var controller = new AnimatorController("Random");
        controller.AddParameter("RandomInt", AnimatorParameterType.Int);
        controller.AddLayer("Base").AddState("Idle");
        var animator = _scene.CreateGameObject("Animated").AddComponent<Animator>();
        animator.Controller = controller;
        var seen = new HashSet<int>();
        // If both values are equally likely, 200 draws miss one of them with a chance of 2 ×
        // 0.5^200, so the test does not depend on luck in practice.
        for (var i = 0; i < 200; i++)
        {
            state.OnStateEnter(animator, default, 0);
            seen.Add(animator.GetInteger("RandomInt"));
        }

        Assert.Equal([0, 1], seen.Order());
    }

    [Fact]
    public void The_frame_rate_label_shows_whole_frames_per_second()
    {
        var label = _scene.CreateGameObject("Fps").AddComponent<Label>();
        label.GameObject.AddComponent<FpsCounter>();

        _host.Step(3);

        Assert.Equal("50", label.Text);
    }
}
