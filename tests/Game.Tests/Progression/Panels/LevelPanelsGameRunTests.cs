/*
 * Plays the default game through its loop and checks what the level and happiness panels put on
 * the HUD. The test framework makes a new instance for each test, so the constructor starts a
 * fresh run and steps it into gameplay, and Dispose ends it. Tests change experience or happiness
 * through a published request or straight in the reserves service, then read labels, fill amounts
 * and active flags from the components found in the scene. The hint test instead drives the
 * scripted pointer, stepping frames so that the game sees each press and release.
 */
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Levels.Panels;
using Brindlewick.Saltmere.Tests.App;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression.Panels;

/// <summary>
/// The default game's level panel (stages from 0, 60, 220, 420, 650, 900 and 1200 experience; the next-stage icons
/// of stages 2 to 5) and happiness panel (multipliers 1, 1.1, 1.25, 1.5), through the game loop.
/// </summary>
public sealed class LevelPanelsGameRunTests : IDisposable
{
    private readonly GameRun _run = new GameRun().Started();

    public LevelPanelsGameRunTests()
    {
        // Find and Resolve both need the gameplay scene and scope, so a run that never gets there
        // fails here and not inside a test.
        Assert.True(_run.StepUntilGameplay());
        _run.StepFrames(2);
    }

    /// <summary>
    /// Single throws when the scenes hold no such component or more than one, so a duplicated panel
    /// fails the test too.
    /// </summary>
    private T Find<T>() where T : class => _run.Context.Scenes.FindObjectsOfType<T>().Single();

    [Fact]
    public void The_level_panel_shows_the_stage_the_bar_and_the_experience_within_the_stage()
    {
        var panel = Find<LevelProgressPanel>();
        Assert.Equal("1", panel.LevelLabel!.Text);
        Assert.Equal("0/60", panel.ExperienceLabel!.Text);

        // 90 is 30 past the 60 that opens stage 2, and stage 3 opens at 220, so the bar fills 30 /
        // (220 - 60) = 0.1875 while the label shows the total against the next threshold.
        GiveExperience(90);

        Assert.Equal("2", panel.LevelLabel.Text);
        Assert.Equal("90/220", panel.ExperienceLabel.Text);
        Assert.Equal(30f / 160f, panel.Progress!.FillAmount, 3);
    }

    [Fact]
    public void Three_stage_steps_at_once_show_each_stage_on_the_banner_in_turn_until_it_has_been_shown()
    {
        var panel = Find<LevelProgressPanel>();
        var banner = panel.LevelUpPanel!;
        var shownStages = new List<string>();
        var levelUps = 0;
        panel.OnLevelUp += () => levelUps++;
        // The label is read inside the message handler, so the banner must already carry the new
        // stage when each LevelStageUp arrives; reading it afterwards would show the last stage
        // only.
        using var _ = Resolve<IMessageReceiver>().Receive<LevelStageUp>().Subscribe(_ => shownStages.Add(banner.StageLabel!.Text));

        // One change of the experience, as a cheat grants it; a request would arrive in parts of 43.
        Resolve<IReservesService>().AddReserveAmount(_run.Content.Ids.Named<Saltmere.Data.ReserveKind>("Experience"), 430, ReserveAddPlacement.CheatEarn);

        // 430 passes the thresholds 60, 220 and 420 but not 650, hence stages 2, 3 and 4 and three
        // level-ups.
        Assert.Equal(["2", "3", "4"], shownStages);
        Assert.Equal(3, levelUps);
        Assert.True(banner.GameObject.ActiveSelf);
        // The banner takes the place of the panel's root, which must come back within three
        // seconds' worth of frames.
        Assert.False(panel.Root!.ActiveSelf);
        Assert.True(_run.Host.StepUntil(() => panel.Root.ActiveSelf, _run.Host.FramesFor(3f)));
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_next_stage_icon_shows_what_stage_2_brings_and_hides_at_the_top_stage()
    {
        var icon = Find<LevelItemIcon>();
        Assert.True(icon.Image!.GameObject.ActiveSelf);
        Assert.Same(icon.Icons.Single(i => i.Stage == 2).Icon, icon.Image.Sprite);

        // 1200 is the last threshold, so the stage becomes 7 and no next stage is left to picture.
        GiveExperience(1200);

        Assert.Equal(7, Resolve<LevelProgressProvider>().Stage);
        Assert.False(icon.Image.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_experience_particles_switched_on_experience_flies_to_the_level_bar_and_counts_as_it_lands()
    {
        // Set before the experience is granted, as the option decides whether it flies first; the
        // label must still read 0/60 right after the request.
        Resolve<Saltmere.DebugOptions.DebugPanelOptions>().AreXpParticlesEnabled = true;
        var panel = Find<LevelProgressPanel>();

        GiveExperience(30);

        Assert.Equal("0/60", panel.ExperienceLabel!.Text);
        Assert.True(_run.Host.StepUntil(() => panel.ExperienceLabel.Text == "30/60", _run.Host.FramesFor(10f)));
    }

    [Fact]
    public void The_happiness_panel_shows_the_stage_bonus_in_its_colour_and_the_bar()
    {
        var panel = Find<LevelHappinessProgressPanel>();
        var happiness = Resolve<LevelHappinessProvider>();
        Assert.Equal(happiness.Progress.CurrentValue.Value, panel.Progress!.FillAmount, 3);
        var expected = LevelHappinessProgressPanel.FormatBonus(happiness.GetCurrentHappinessData().Multiplier);
        Assert.Equal(expected.Text, panel.BonusAmountLabel!.Text);

        // Adding 60 must bring the multiplier to 1.25, which FormatBonus writes as +25%.
        Resolve<IReservesService>().AddReserveAmount(_run.Content.Ids.Named<Saltmere.Data.ReserveKind>("Happiness"), 60, ReserveAddPlacement.CheatEarn);

        Assert.Equal("+25%", panel.BonusAmountLabel.Text);
        Assert.Equal(panel.BonusPositiveColor, panel.BonusAmountLabel.Color);
        Assert.NotNull(panel.StageIcon!.Sprite);
    }

    [Fact]
    public void A_tap_opens_the_hint_the_next_press_anywhere_closes_it_and_a_tap_on_the_panel_opens_a_fresh_one()
    {
        var panel = Find<LevelHappinessProgressPanel>();
        var input = (ScriptedInputSource)_run.Context.Input.Source;
        var area = (RectTransform)panel.Transform;
        // The HUD pops in when the scene opens.
        _run.StepSeconds(1f);
        Assert.True(area.TryLocalToScreen(area.Rect.Center, out var onPanel));

        Tap(input, onPanel);
        var first = panel.HintPanel;
        Assert.NotNull(first);

        // A point off the panel. The press alone closes the hint: the reference is gone a frame
        // later, before the release, while the object itself is given a second to disappear.
        input.PressPointer(new System.Numerics.Vector2(640f, 500f));
        _run.StepFrames(1);
        Assert.Null(panel.HintPanel);
        input.ReleasePointer();
        _run.StepSeconds(1f);
        Assert.False(first!.IsAlive());
        Assert.Null(panel.HintPanel);

        Tap(input, onPanel);
        var second = panel.HintPanel!;
        // With a hint already open, the tap must both close it and open another, so the panel
        // holds a different instance and the old one dies within the second.
        Tap(input, onPanel);
        Assert.NotNull(panel.HintPanel);
        Assert.NotSame(second, panel.HintPanel);
        _run.StepSeconds(1f);
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// Press and release are each followed by two frames, so the loop never sees both at once.
    /// </summary>
    private void Tap(ScriptedInputSource input, System.Numerics.Vector2 point)
    {
        input.PressPointer(point);
        _run.StepFrames(2);
        input.ReleasePointer();
        _run.StepFrames(2);
    }

    private void GiveExperience(int experience) =>
        Resolve<IPublisher>().Publish(new ChangeLevelProgressRequest(new LevelProgressRewardTarget(experience, default), ReserveAddPlacement.CheatEarn));

    private T Resolve<T>() where T : notnull => _run.Launch!.GameplayScope!.Resolve<T>();

    public void Dispose() => _run.Dispose();
}
