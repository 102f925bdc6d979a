/*
 * Checks who receives a pointer press when buttons, groups, blockers, canvases and world-space
 * signs compete for it. Each test builds a UiScene, presses through its simulated input and reads
 * counters on the possible receivers. The backdrop and the fallback area show whether a press was
 * let through or swallowed, which a missing click alone can't tell. Further tests cover releases,
 * bubbling to a parent and what world-side code sees of a press.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class ClickRoutingTests
{
    /// <summary>
    /// OnButton has to lie within the 200 by 80 panel that the tests use as a button, and Elsewhere
    /// outside it. Changing the panel size or place can break both.
    /// </summary>
    private static readonly Vector2 OnButton = new(640f, 360f);
    private static readonly Vector2 Elsewhere = new(100f, 100f);

    public enum Setup { Plain, ButtonNotInteractable, GroupNotInteractable, GroupPassesThrough, BlockerOn, CoveredByHigherCanvas }

    /// <summary>
    /// The numbers are the button's clicks and the backdrop's presses. A button that can't be used
    /// still swallows the press (0, 0); only a group that doesn't block raycasts lets it through to
    /// the backdrop (0, 1).
    /// </summary>
    [Theory]
    [InlineData(Setup.Plain, 1, 0)]
    [InlineData(Setup.ButtonNotInteractable, 0, 0)]
    [InlineData(Setup.GroupNotInteractable, 0, 0)]
    [InlineData(Setup.GroupPassesThrough, 0, 1)]
    [InlineData(Setup.BlockerOn, 0, 0)]
    [InlineData(Setup.CoveredByHigherCanvas, 0, 0)]
    public void A_press_on_the_button_goes_to_the_topmost_target_only(Setup setup, int clicks, int backdropPresses)
    {
        var ui = new UiScene();
        var backdrop = ui.Backdrop();
        var button = CountingButton(ui, out var clickCount);
        switch (setup)
        {
            case Setup.ButtonNotInteractable: button.Interactable = false; break;
            case Setup.GroupNotInteractable: button.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Setup.GroupPassesThrough: button.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Setup.BlockerOn: ui.Element("Blocker").GameObject.AddComponent<InputBlocker>(); break;
            case Setup.CoveredByHigherCanvas:
                var top = ui.AddCanvas("Popup", sortingOrder: 5);
                // The cover has an image but nothing that handles a press. It must still stop the
                // press, so neither counter moves.
                RectTransform.Create("Cover", top.RectTransform).GameObject.AddComponent<Image>();
                break;
        }

        ui.Click(OnButton);

        Assert.Equal(clicks, clickCount());
        Assert.Equal(backdropPresses, backdrop.Downs);
    }

    public enum Cover { None, PopupAbove, ButtonOnLowerCanvas }

    /// <summary>
    /// The first count is for the sign in the world, the second for the fallback area. At (640,
    /// 360) the sign wins, and at (100, 100) only the fallback is left. A popup or a lower canvas
    /// takes the press from both.
    /// </summary>
    [Theory]
    [InlineData(Cover.None, 640f, 360f, 1, 0)]
    [InlineData(Cover.None, 100f, 100f, 0, 1)]
    [InlineData(Cover.PopupAbove, 640f, 360f, 0, 0)]
    [InlineData(Cover.ButtonOnLowerCanvas, 640f, 360f, 0, 0)]
    public void A_full_screen_fallback_area_takes_only_presses_no_world_or_screen_target_takes(
        Cover cover, float x, float y, int worldClicks, int backdropPresses)
    {
        var ui = new UiScene();
        // The fallback area sits on a canvas above every other one, as a joystick over the whole screen does.
        var joystick = ui.AddCanvas("Joystick", sortingOrder: 10);
        var area = RectTransform.Create("Area", joystick.RectTransform);
        area.Stretch();
        // As a fallback, this image is considered only after the other targets, whatever its
        // canvas order. Without the flag its sorting order of 10 would win each case.
        area.GameObject.AddComponent<Image>().RaycastFallback = true;
        var backdrop = area.GameObject.AddComponent<PressRecorder>();
        var sign = ui.WorldCanvas("Sign");
        var face = RectTransform.Create("Face", sign.RectTransform);
        face.Stretch();
        face.GameObject.AddComponent<Image>();
        var world = face.GameObject.AddComponent<PressRecorder>();
        switch (cover)
        {
            case Cover.PopupAbove:
                ui.Panel("Popup", size: new Vector2(400f, 300f));
                break;
            case Cover.ButtonOnLowerCanvas:
                // Order -5 is below the joystick's 10, yet the cover must win, because a regular
                // screen target goes before both the sign and the fallback.
                var lower = ui.AddCanvas("Lower", sortingOrder: -5);
                RectTransform.Create("Cover", lower.RectTransform).GameObject.AddComponent<Image>();
                break;
        }
        ui.World.Step();

        ui.Click(new Vector2(x, y));

        Assert.Equal((worldClicks, backdropPresses), (world.Clicks, backdrop.Downs));
    }

    [Fact]
    public void A_press_elsewhere_reaches_the_backdrop_and_the_world_sees_whether_the_ui_took_it()
    {
        var ui = new UiScene();
        var backdrop = ui.Backdrop();
        CountingButton(ui, out var clicks);
        var world = ui.World.Spawn<WorldPointerWatcher>("World");
        // With the backdrop off, Elsewhere has no UI under it, so that press counts as reaching
        // the world while the one on the button does not.
        backdrop.GameObject.SetActive(false);

        ui.Click(Elsewhere);
        ui.Click(OnButton);

        Assert.Equal([true, false], world.Presses.Select(p => p.ReachedWorld));
        Assert.Equal([true, true], world.Presses.Select(p => p.WentDown));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_release_away_from_the_button_is_no_click_but_still_ends_its_press()
    {
        var ui = new UiScene();
        var button = ui.Panel("Button", size: new Vector2(200f, 80f));
        var events = button.GameObject.AddComponent<PointerEventTrigger>();
        var (downs, ups, clicks) = (0, 0, 0);
        events.PointerDown += _ => downs++;
        events.PointerUp += _ => ups++;
        events.PointerClick += _ => clicks++;

        // A frame follows each change, so the press, the move away and the release are handled one
        // after another. The release must still reach the pressed button as PointerUp, or it would
        // stay pressed, but it gives no click.
        ui.Input.PressPointer(OnButton);
        ui.World.Step();
        ui.Input.MovePointer(Elsewhere);
        ui.World.Step();
        ui.Input.ReleasePointer();
        ui.World.Step();

        Assert.Equal((1, 1, 0), (downs, ups, clicks));
    }

    [Fact]
    public void A_press_on_a_child_that_takes_raycasts_bubbles_up_to_the_button()
    {
        var ui = new UiScene();
        var button = CountingButton(ui, out var clicks);
        var label = RectTransform.Create("Text", button.Transform).GameObject.AddComponent<Label>();
        label.Text = "Go";
        // Taking raycasts makes the label the hit target in front of the button. It has no click
        // handler of its own, so the press has to go up to its parent.
        label.RaycastTarget = true;

        ui.Click(OnButton);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_clicks()
    {
        var ui = new UiScene();
        CountingButton(ui, out var clicks);

        // Both changes come before the only frame. Input must keep the press as well as the
        // release; looking only at the final state would lose the click.
        ui.Input.PressPointer(OnButton);
        ui.Input.ReleasePointer();
        ui.World.Step();

        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Hands back a function and not a number, because the caller reads the count after clicking; a
    /// plain int would stay at the 0 it had here. Both lambdas share the same count variable.
    /// </summary>
    private static Button CountingButton(UiScene ui, out Func<int> clicks)
    {
        var image = ui.Panel("Button", size: new Vector2(200f, 80f));
        var button = image.GameObject.AddComponent<Button>();
        var count = 0;
        button.Clicked += () => count++;
        clicks = () => count;
        return button;
    }

    /// <summary>World-side input: looks at the raw press and whether the UI took it.</summary>
    private sealed class WorldPointerWatcher : Behaviour
    {
        public List<(bool WentDown, bool ReachedWorld)> Presses { get; } = new();

        protected override void Update()
        {
            // Adds an entry only in a frame where the pointer went down, so the list holds one
            // entry per press, in order.
            var pointer = Context.Input.Pointer;
            if (pointer.WentDown) Presses.Add((true, !Context.Ui.Events.PointerWentDownOnUi));
        }
    }
}
