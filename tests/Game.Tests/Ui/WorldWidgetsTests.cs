/*
 * Drives world-space widgets in a bare scene on a headless host at 60 frames a second. One test
 * covers a showing animation whose flag reaches an Animator, two cover a button that repeats
 * clicks while held, and one covers a factory that has no template for the requested kind. Objects
 * with serialized-style fields are built inactive, filled in and then activated, so their start-up
 * code finds the fields set. Time passes only when a test steps the host.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui.Events;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The world widgets: the show rule with its AND and OR conditions, hold-to-repeat timing and the load-button factory.</summary>
public sealed class WorldWidgetsTests
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Scene _scene;

    public WorldWidgetsTests() => _scene = _host.Context.Scenes.CreateScene("Test");

    [Fact]
    public void A_true_or_condition_shows_the_element_with_the_player_away_and_a_disabled_animator_freezes_it()
    {
        var go = _scene.CreateGameObject("Widget");
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller("IsShowing", AnimatorParameterType.Bool);
        animator.KeepStateOnDisable = true;
        var widget = go.AddComponent<OrShownWidget>();
        // No player ever enters this trigger, so the widget can be shown only through its OR
        // condition.
        widget.ShowTrigger = go.AddComponent<PlayerTrigger>();
        widget.Animator = animator;
        go.SetActive(true);
        _host.Step(1);

        Assert.True(widget.IsShowingProp.CurrentValue);
        Assert.True(animator.GetBool("IsShowing"));

        // With the animator off, the widget's own flag still falls at once, without a frame being
        // stepped.
        animator.Enabled = false;
        widget.Or.Value = false;
        Assert.False(widget.IsShowingProp.CurrentValue);

        // Enabling the animator is enough to bring its parameter up to date: no frame is stepped
        // before the check.
        animator.Enabled = true;
        Assert.False(animator.GetBool("IsShowing"));
    }

    [Fact]
    public void Held_at_10_clicks_a_second_for_1_s_the_button_clicks_about_11_times_starting_on_the_first_frame()
    {
        var (button, clicks) = Button(10f);

        button.OnPointerDown(new PointerEventData());
        // The first click comes from the frame after the press, not from OnPointerDown itself.
        _host.Step(1);
        Assert.Single(clicks);

        // One frame of the second is already spent. A click at the start plus one every 0.1 s
        // makes about 11, and the range of 10 to 12 leaves room for frame rounding.
        _host.StepSeconds(1f - 1f / 60f);
        button.OnPointerUp(new PointerEventData());
        _host.StepSeconds(0.5f);

        Assert.InRange(clicks.Count, 10, 12);
    }

    [Fact]
    public void A_press_released_before_any_frame_or_while_not_interactable_gives_no_click()
    {
        var (button, clicks) = Button(10f);

        // Down and up with no frame between them leave nothing for the next frames to click.
        button.OnPointerDown(new PointerEventData());
        button.OnPointerUp(new PointerEventData());
        _host.Step(5);
        button.SetInteractable(false);
        button.OnPointerDown(new PointerEventData());
        _host.Step(5);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_load_button_for_a_kind_without_a_template_fails()
    {
        var factory = _scene.CreateGameObject("Buttons").AddComponent<TemplateReserveConsumeButtonsFactory>();
        // The scope is an empty root and no template is assigned, so Create has nothing to copy
        // for the kind and must throw.
        factory.Construct(Scope.CreateRoot());

        Assert.Throws<InvalidOperationException>(() => factory.Create(5, new ReserveKind("Wood", "6d0c3a9e-0000-4000-8000-000000000001")));
    }

    private (RepeatedClickOnHoldButton Button, List<Unit> Clicks) Button(float clicksPerSecond)
    {
        var go = _scene.CreateGameObject("Hold");
        go.SetActive(false);
        var button = go.AddComponent<RepeatedClickOnHoldButton>();
        button.ClicksPerSecondSpeedByHoldTime = ValueCurve.Constant(clicksPerSecond);
        go.SetActive(true);
        var clicks = new List<Unit>();
        button.OnClickAsObservable().Subscribe(clicks.Add);
        // One idle frame runs before the button is handed over, so the clicks counted later come
        // from the test's own press.
        _host.Step(1);
        return (button, clicks);
    }

    private static AnimatorController Controller(string parameter, AnimatorParameterType type)
    {
        var controller = new AnimatorController("Widget");
        controller.AddParameter(parameter, type);
        controller.AddLayer("Base").AddState("Idle");
        return controller;
    }

    private sealed class OrShownWidget : PlayerTriggerBasedShowingAnimation
    {
        /// <summary>
        /// Starts true, so the widget is shown as soon as it is activated; the test turns it off
        /// later.
        /// </summary>
        public ReactiveProperty<bool> Or { get; } = new(true);

        protected override void CollectExtraOrProps(List<ReadOnlyReactiveProperty<bool>> props) => props.Add(Or);
    }
}
