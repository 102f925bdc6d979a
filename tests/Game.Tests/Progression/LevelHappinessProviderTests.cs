/*
 * Checks how happiness moves under grants, removals, game time and time away, reading the result
 * from the reserve the provider writes to. Start seeds the reserve and the saved moment, then
 * spawns the provider, so both are in place when it begins. Two clocks matter: the wall clock
 * decides how much time away counts, while stepping the host passes the game time that online
 * regeneration runs on.
 */
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Prefs;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// Happiness over the stages 0, 20 and 50 (the maximum): grants that stop at the maximum, removals that take all
/// or nothing, online regeneration of +1 every 10 s of game time, offline regeneration of -5 per 60 s away.
/// </summary>
public sealed class LevelHappinessProviderTests : IDisposable
{
    private readonly ProgressionRig _rig = new();

    /// <summary>
    /// With no arguments it leaves the stock and the saved moment as they are, which lets a test
    /// start a second session on the first one's state.
    /// </summary>
    private LevelHappinessProvider Start(int happiness = 0, long? secondsAway = null)
    {
        if (happiness > 0) _rig.Reserves.AddReserveAmount(ProgressionRig.Happiness, happiness, ReserveAddPlacement.CheatEarn);
        // A negative value puts the saved moment in the future, as after a clock set back.
        if (secondsAway is { } away) _rig.Prefs.SetString(SaltmerePrefsKeys.OfflineAt, (Now - away).ToString());
        var provider = _rig.Spawn<LevelHappinessProvider>("Level", p => p.HappinessReserveKind = ProgressionRig.Happiness);
        _rig.Host.Step(1);
        return provider;
    }

    private long Now => _rig.WallClock.GetUtcNow().ToUnixTimeSeconds();

    private int Happiness => _rig.Amount(ProgressionRig.Happiness);

    [Fact]
    public void A_grant_just_below_the_maximum_adds_only_up_to_it_and_nothing_once_there()
    {
        var provider = Start(happiness: 47);

        provider.GiveTileUnlockHappiness();
        Assert.Equal(50, Happiness);
        provider.GiveShopUnlockHappiness();

        Assert.Equal(50, Happiness);
        // The seed amount is an addition too, so only the latest entry shows how the grant was
        // named.
        Assert.Equal(ReserveAddPlacement.LevelHappinessEarn, _rig.Additions[^1].Placement);
    }

    [Fact]
    public void A_removal_larger_than_the_stock_takes_nothing()
    {
        var provider = Start(happiness: 7);

        // Taking 10 from 7 changes nothing, while taking exactly 7 is allowed and leaves 0.
        provider.AddOrRemoveHappiness(-10);
        Assert.Equal(7, Happiness);
        provider.AddOrRemoveHappiness(-7);

        Assert.Equal(0, Happiness);
    }

    /// <summary>
    /// 120 s are two whole intervals, so 30 loses 10. The loss is one removal: with 7 in stock the
    /// 10 is refused whole, where two removals of 5 would have left 2.
    /// </summary>
    [Theory]
    [InlineData(null, 30, 30)]
    [InlineData(59L, 30, 30)]
    [InlineData(60L, 30, 25)]
    [InlineData(120L, 30, 20)]
    [InlineData(120L, 7, 7)]
    [InlineData(-5L, 30, 30)]
    public void Time_away_applies_whole_offline_intervals_at_start_and_a_clock_set_back_applies_none(long? secondsAway, int before, int after)
    {
        Start(happiness: before, secondsAway: secondsAway);

        Assert.Equal(after, Happiness);
    }

    [Fact]
    public void Start_writes_the_moment_it_measured_to_so_a_killed_session_counts_no_time_away_twice()
    {
        var first = Start(happiness: 30, secondsAway: 60);
        Assert.Equal((25, Now.ToString()), (Happiness, _rig.Prefs.GetString(SaltmerePrefsKeys.OfflineAt)));

        // The session is killed: no pause or quit notice writes the moment; the next start comes 70 s later.
        _rig.WallClock.Advance(70);
        first.GameObject.Destroy();
        _rig.Host.Step(1);
        // Only the 70 s since the first start count, one interval, so 25 becomes 20. Measured from
        // the older moment it would be 130 s and 15.
        Start();

        Assert.Equal(20, Happiness);
    }

    [Fact]
    public void Going_to_the_background_writes_the_moment_and_coming_back_applies_the_time_away()
    {
        Start(happiness: 30);
        _rig.Host.Context.Application.NotifyPause(true);
        Assert.Equal(Now.ToString(), _rig.Prefs.GetString(SaltmerePrefsKeys.OfflineAt));

        _rig.WallClock.Advance(125);
        _rig.Host.Context.Application.NotifyPause(false);

        Assert.Equal(20, Happiness);
    }

    [Fact]
    public void Online_regeneration_ticks_on_game_time_and_skips_its_ticks_while_paused()
    {
        var provider = Start(happiness: 30);

        _rig.Host.StepSeconds(10.1f);
        Assert.Equal(31, Happiness);

        // The 20 s pause spans two ticks, which are lost and not made up: the next 10 s add 1, not
        // 3.
        provider.SetOnlineRegenerationPaused(true);
        _rig.Host.StepSeconds(20f);
        provider.SetOnlineRegenerationPaused(false);
        Assert.Equal(31, Happiness);

        _rig.Host.StepSeconds(10f);
        Assert.Equal(32, Happiness);
    }

    [Fact]
    public void A_drop_of_two_stages_publishes_one_message_per_step_and_the_stage_gives_its_multiplier()
    {
        var provider = Start(happiness: 50);
        Assert.Equal(2f, provider.GetCurrentHappinessData().Multiplier);
        var changes = _rig.Record<LevelHappinessStageChanged>();

        // Going from 50 to 5 passes from stage 3 to stage 1, and each message carries the stage
        // just entered.
        provider.AddOrRemoveHappiness(-45);

        Assert.Equal([2, 1], changes.Select(c => c.Stage));
        Assert.Equal(1f, provider.GetCurrentHappinessData().Multiplier);
        Assert.Equal(new LevelHappinessProgress(1, new(5, 0, 20)), provider.HappinessProgress);
    }

    public void Dispose() => _rig.Dispose();
}
