/*
 * Loads wood into the sawmill by standing on its pad, holding its load button or preparing a save,
 * then steps time and checks the batches. Three amounts move separately: wood leaves the player's
 * reserves on loading, the loaded amount drops by 10 only when a batch ends, and pending planks
 * count what is still to be produced. Loaded and Progress read the service and the point directly,
 * while the progress bar is checked for what the player sees. Every run opens the spawner tiles
 * first, except a restarted one, which gets them from the copied save.
 */
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Engine.Ui.Events;
using R3;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>
/// The default game's sawmill: batches of 10 wood give 3 planks over 5 s.
/// </summary>
public sealed class ConversionPointTests
{
    [Fact]
    public void Standing_on_the_pad_loads_one_batch_a_physics_step_while_the_player_can_pay_and_keeps_the_rest()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var point = game.Placed<ConversionPoint>();
        var loaded = Loaded(game, point);
        game.Give("Wood", 35);

        game.StandAt(game.Placed<ConversionPointReserveConsumer>());
        game.StepSeconds(0.2f);

        // Of 35 wood, three batches of 10 go in; the remaining 5 cannot pay for a fourth and stay
        // with the player.
        Assert.Equal(30, loaded.CurrentValue);
        Assert.Equal(5, game.Amount("Wood"));
    }

    [Fact]
    public void Each_batch_turns_ten_wood_into_three_planks_after_five_seconds_until_nothing_whole_is_left()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var point = game.Placed<ConversionPoint>();
        using var pending = point.GetPendingDestinationReserveAmountsProp();
        var bar = game.Placed<ConversionPointProgressBar>();
        game.Give("Wood", 25);
        // One batch a physics step: two of them, then the player walks off.
        game.StandAt(game.Placed<ConversionPointReserveConsumer>());
        // Pending planks count as soon as wood is loaded: two batches of 3 give 6 before anything
        // is converted. Stepping until that value avoids depending on the exact frame of each
        // load.
        Assert.True(game.Run.Host.StepUntil(() => pending.CurrentValue == 6, 2));
        game.GoHome();
        Assert.Equal(6, pending.CurrentValue);
        Assert.True(bar.WorkAnimator!.GetBool("IsWorking"));
        Assert.Equal("6", bar.PendingDestinationReserveAmountLabel!.Text);
        var words = bar.GetComponentsInChildren<Brindlewick.Engine.Ui.Label>().Select(l => l.Text).ToList();
        Assert.Contains("Sawmill: 10 Wood make 3 Planks", words);
        Assert.Contains("Planks to come", words);
        game.StepSeconds(2.5f);
        Assert.InRange(bar.FillImage!.FillAmount, 0.45f, 0.55f);

        // Brings the time to about 5.1 s, just past the first batch; the next 5 s pass the end of
        // the second at 10 s.
        game.StepSeconds(2.6f);
        Assert.Equal(3, pending.CurrentValue);
        Assert.Equal("3", bar.PendingDestinationReserveAmountLabel.Text);
        game.StepSeconds(5f);
        Assert.Equal(0, pending.CurrentValue);
        // Leaves time for the finished planks to reach the player's reserves, which are checked
        // only after this wait.
        game.StepSeconds(3f);

        Assert.Equal(6, game.Amount("Planks"));
        Assert.Equal(5, game.Amount("Wood"));
        Assert.Equal(0f, Progress(point));
        Assert.False(bar.WorkAnimator.GetBool("IsWorking"));
        // The label keeps its last number when the pending amount falls to 0, so 3 is expected
        // here, not 0.
        Assert.Equal("3", bar.PendingDestinationReserveAmountLabel.Text);
    }

    [Fact]
    public void A_faster_speed_factor_set_mid_batch_shortens_the_time_left_at_once()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var point = game.Placed<ConversionPoint>();
        var loaded = Loaded(game, point);
        game.Give("Wood", 10);
        game.StandAt(game.Placed<ConversionPointReserveConsumer>());
        // The two frames stepped by StandAt are enough to load the only batch, so the player can
        // leave at once.
        game.GoHome();
        game.StepSeconds(2.5f);
        Assert.InRange(Progress(point), 0.45f, 0.55f);

        game.Run.Launch!.ProjectScope.Resolve<DebugPanelOptions>().ConversionPointsSpeedMultiplier = 2f;
        game.Run.StepFrames(3);

        // At double speed a batch takes 2.5 s, and about that much has already run, so it ends
        // within the three frames. If the factor applied only to the next batch, or merely sped up
        // the remaining half, 10 wood would still be loaded.
        Assert.Equal(0, loaded.CurrentValue);
    }

    [Fact]
    public void Only_the_batches_not_yet_converted_survive_a_restart_and_the_running_one_starts_over()
    {
        // Three batches loaded; the first ends at 5 s, the second is half done at the quit.
        using var first = new BuildingsGameRun(openSpawnerTiles: true);
        first.Give("Wood", 30);
        first.StandAt(first.Placed<ConversionPointReserveConsumer>());
        first.StepSeconds(0.1f);
        first.GoHome();
        // Ends the first batch at 5 s and leaves the second about 2.5 s in, so 20 of the 30 wood
        // is still loaded at the quit.
        first.StepSeconds(7.5f);
        first.Quit();

        using var next = new BuildingsGameRun(first);
        var point = next.Placed<ConversionPoint>();
        Assert.Equal(20, Loaded(next, point).CurrentValue);
        // Only the finished batch was paid, once.
        Assert.Equal(3, next.Amount("Planks"));
        Assert.InRange(Progress(point), 0f, 0.05f);
        // 4.8 s is short of a full batch and 5.2 s is past it. Had the half-done batch resumed
        // where it stopped, the amount would already have dropped to 10 by the first check.
        next.StepSeconds(4.8f);
        Assert.Equal(20, Loaded(next, point).CurrentValue);
        next.StepSeconds(0.4f);
        Assert.Equal(10, Loaded(next, point).CurrentValue);
    }

    [Fact]
    public void Consuming_a_negative_amount_or_more_than_is_loaded_is_refused()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var point = game.Placed<ConversionPoint>();
        var service = game.Run.Launch!.GameplayScope!.Resolve<IConversionPointsSourceReservesService>();

        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => service.ConsumeSourceReserveAmount(point.ConversionPointId!, -1));
        // Nothing has been loaded, so even 5 is more than the point holds; the 0 in the expected
        // message is that loaded amount.
        var tooMuch = Assert.Throws<ArgumentOutOfRangeException>(() => service.ConsumeSourceReserveAmount(point.ConversionPointId!, 5));

        Assert.Equal(("amount", -1), (negative.ParamName, (int)negative.ActualValue!));
        // Only the start is compared because .NET appends the parameter name and actual value to
        // this exception's message.
        Assert.StartsWith("Amount can not be negative", negative.Message);
        Assert.Equal(("amount", 5), (tooMuch.ParamName, (int)tooMuch.ActualValue!));
        Assert.StartsWith("Trying to consume more amount than exist (0", tooMuch.Message);
    }

    [Fact]
    public void The_load_button_appears_near_the_point_loads_a_batch_per_click_and_goes_when_the_player_leaves()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var point = game.Placed<ConversionPoint>();
        var lifecycle = game.Placed<ConversionPointLoadButtonLifecycle>();
        game.Give("Wood", 10);

        game.StandAt(lifecycle.PlayerEnterTrigger!);
        game.Run.StepFrames(1);
        var button = Assert.IsType<Brindlewick.Saltmere.Ui.ReserveConsumeButton>(lifecycle.LoadButton);
        var hold = button.RepeatedClickOnHoldButton!;
        // Holding for several frames can still load just one batch, as the player has only 10
        // wood.
        hold.OnPointerDown(new PointerEventData());
        game.Run.StepFrames(5);
        hold.OnPointerUp(new PointerEventData());
        game.GoHome();

        Assert.Equal(10, Loaded(game, point).CurrentValue);
        Assert.Null(lifecycle.LoadButton);
    }

    /// <summary>
    /// Returns the live property for this point's id, so a test can fetch it once and read
    /// CurrentValue again after stepping.
    /// </summary>
    private static ReadOnlyReactiveProperty<int> Loaded(BuildingsGameRun game, ConversionPoint point) =>
        game.Run.Launch!.GameplayScope!.Resolve<IConversionPointsSourceReservesService>().GetReserveAmountProp(point.ConversionPointId!);

    private static float Progress(ConversionPoint point)
    {
        // Subscribing delivers the current progress at once and the subscription ends on return.
        // The -1 lies outside the range of progress, so a stream that delivers nothing fails the
        // checks instead of passing as 0.
        var value = -1f;
        using var _ = point.ConversionProgressAsObservable().Subscribe(p => value = p);
        return value;
    }
}
