/*
 * Steps the game through timed screen sequences and checks what shows at chosen moments. The first
 * test follows the start screen from the intro camera through the tap to the returned HUD. The
 * others unlock the fair's cells, or publish area messages directly, and follow the banners, the
 * camera's visit to the booth and its way home. Fixed steps are placed on either side of an
 * expected change, while waits of uncertain length use StepUntil with an upper limit.
 */
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.ProgressUi;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Saltmere.Ui.Hud;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The start screen over the default game, and the map-area banners with the camera's visit to a completed area's shop.</summary>
public sealed class ScreensGameRunTests
{
    [Fact]
    public void The_start_screen_covers_a_hidden_hud_under_the_intro_camera_until_a_tap_then_hides_and_gives_the_hud_back()
    {
        using var run = new GameRun(showsStartScreen: true).Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(5);
        var screen = run.Context.Scenes.FindObjectOfType<StartScreen>()!;
        var hud = run.Context.Scenes.FindObjectOfType<GameplayScreenShowingAnimation>()!;
        var brain = run.Context.Scenes.FindObjectOfType<CameraBrain>()!;
        Assert.Equal("IntroCamera", brain.ActiveVirtualCamera!.GameObject.Name);
        Assert.False(hud.Animator!.GetBool("IsShowing"));

        // Three seconds without a tap show that the screen does not leave by itself.
        run.StepSeconds(3f);
        Assert.True(screen.IsAlive());
        screen.StartButton!.Click();
        run.StepFrames(1);
        Assert.False(screen.StartButton.GameObject.ActiveSelf);
        // The camera switches within a frame of the tap, while the screen itself lives on until
        // its hiding is done.
        Assert.Equal("PlayerFollowCamera", brain.ActiveVirtualCamera!.GameObject.Name);
        run.StepSeconds(0.8f);
        Assert.True(screen.IsAlive());

        // Together with the step before, this pins the screen's end to between about 0.8 and 0.9 s
        // after the tap; only then is the HUD checked as showing.
        run.StepSeconds(0.1f);
        Assert.False(screen.IsAlive());
        Assert.True(hud.Animator.GetBool("IsShowing"));
    }

    [Fact]
    public void An_appear_message_while_the_banner_hides_shows_it_again_from_the_start()
    {
        using var map = new MapGameRun();
        var appear = map.Run.Context.Scenes.FindObjectOfType<MapAreaPanel>()!.AppearPanel!;
        map.UnlockByFlag(new Vector2Int(6, 6));
        // The banner holds for 1.6 s and is gone by 1.9 s, so 1.65 s lands inside the hiding.
        map.Run.StepSeconds(1.65f);
        Assert.True(appear.IsHiding && appear.GameObject.ActiveSelf);

        var fair = map.Resolve<IMapAreaService>().GetMapAreaById(map.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.MapAreaId>("Fair"))!;
        map.Messages.Publish(new MapAreaAppearMessage(fair));
        // Had the hiding gone on, the banner would be gone by now; being still up and not hiding
        // at 1.2 s shows that the 1.6 s hold began again with the message. One more second makes
        // 2.2 s, past the new end at 1.9 s.
        map.Run.StepSeconds(1.2f);

        Assert.False(appear.IsHiding);
        Assert.True(appear.GameObject.ActiveSelf);
        map.Run.StepSeconds(1f);
        Assert.False(appear.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fair_coming_into_play_shows_a_short_banner_and_its_completion_names_it_and_visits_its_booth_to_open_it()
    {
        using var map = new MapGameRun();
        var panel = map.Run.Context.Scenes.FindObjectOfType<MapAreaPanel>()!;
        var appear = panel.AppearPanel!;
        Assert.False(appear.GameObject.ActiveSelf);

        map.UnlockByFlag(new Vector2Int(6, 6));
        // Checked without a step: the banner is active as soon as the unlock call returns.
        Assert.True(appear.GameObject.ActiveSelf);
        // The banner pops in and holds for 1.6 s, then hides within 0.3 s.
        map.Run.StepSeconds(1.2f);
        Assert.True(appear.GameObject.ActiveSelf);
        map.Run.StepSeconds(1f);
        Assert.False(appear.GameObject.ActiveSelf);

        map.UnlockByFlag(new Vector2Int(6, 7));
        // The third of the fair's cells completes the area, and the unlock panel is checked at
        // once.
        map.UnlockByFlag(new Vector2Int(7, 6));
        Assert.Equal("Seaside Fair", panel.UnlockPanel!.MapAreaName!.Text);
        Assert.True(panel.UnlockPanel.GameObject.ActiveSelf);
        var booth = map.Run.Context.Scenes.FindObjectOfType<MapAreaShopState>()!;
        var tooltip = booth.Tooltip!;
        Assert.Single(booth.Transform.Children, t => t.GameObject.Name == "CameraTarget");
        // The booth still shows its progress here, since it opens only when the camera arrives;
        // the checks after the wait see the progress view gone and the upgrade button in its
        // place.
        Assert.True(tooltip.ProgressTooltipView!.GameObject.ActiveSelf);

        // The camera's visit takes its turn after the stage signs the fair's tiles brought; once it is there the booth opens.
        Assert.True(map.Run.Host.StepUntil(() => tooltip.TooltipPlayerTrigger!.GameObject.ActiveSelf, map.Run.Host.FramesFor(30f)));
        Assert.False(tooltip.ProgressTooltipView.GameObject.ActiveSelf);
        Assert.True(tooltip.UpgradeButtonGo!.ActiveSelf);
        var brain = map.Run.Context.Scenes.FindObjectOfType<CameraBrain>()!;
        // The visit ends with the camera back on the player, within 5 s of the booth's opening.
        Assert.True(map.Run.Host.StepUntil(() => brain.ActiveVirtualCamera!.GameObject.Name == "PlayerFollowCamera", map.Run.Host.FramesFor(5f)));
    }

    [Fact]
    public void A_second_completion_before_the_camera_got_there_cuts_the_first_visit_short_and_the_camera_still_comes_home()
    {
        using var map = new MapGameRun();
        var targeting = map.Resolve<Brindlewick.Saltmere.Player.Cameras.CameraTargetingService>();
        foreach (var cell in new Vector2Int[] { new(6, 6), new(6, 7), new(7, 6) }) map.UnlockByFlag(cell);
        var booth = map.Run.Context.Scenes.FindObjectOfType<MapAreaShopState>()!;
        var fair = map.Resolve<IMapAreaService>().GetMapAreaById(booth.MapAreaId!)!;

        // The area is already complete, so this is a second completion, sent before any frame has
        // run; the camera cannot have reached the booth yet.
        map.Messages.Publish(new MapAreaUnlockMessage(fair));

        // Each completion adds a camera target under the booth, and both are still there at this
        // point.
        Assert.Equal(2, booth.Transform.Children.Count(t => t.GameObject.Name == "CameraTarget"));
        Assert.True(map.Run.Host.StepUntil(() => booth.Tooltip!.TooltipPlayerTrigger!.GameObject.ActiveSelf, map.Run.Host.FramesFor(30f)));
        // Being idle again shows that neither visit was left hanging; the limit turns a stuck
        // camera into a failed test instead of an endless loop.
        Assert.True(map.Run.Host.StepUntil(() => targeting.IsInIdle, map.Run.Host.FramesFor(10f)));
    }
}
