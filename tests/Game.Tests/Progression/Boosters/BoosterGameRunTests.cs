/*
 * Runs boosters in the whole game, from a published request to the effect, the messages, the
 * countdown and the saved count. The constructor steps the run into gameplay and records the three
 * booster messages in one list, so tests can compare their order. Requests go through the
 * publisher as in play, and results are read from BoostersManager, the storage services and the
 * player's tools or vehicle. The tests follow one booster's full life, a restart, an unknown type,
 * a ride that may not end yet and a bank's payment.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Utils.GameTime;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression.Boosters;

/// <summary>Boosters in the whole game from the default content, stepped headless.</summary>
public sealed class BoosterGameRunTests : IDisposable
{
    private readonly GameRun _run = new GameRun().Started();
    private readonly List<object> _messages = [];

    public BoosterGameRunTests()
    {
        // Resolve needs the gameplay scope, so nothing can be looked up until the run has reached
        // gameplay.
        Assert.True(_run.StepUntilGameplay());
        _run.StepFrames(1);
        // The subscriptions are made before a test sends its first request, so no message of a
        // test is missed.
        var receiver = Resolve<IMessageReceiver>();
        receiver.Receive<BoosterStarted>().Subscribe(m => _messages.Add(m));
        receiver.Receive<BoosterDurationIncreased>().Subscribe(m => _messages.Add(m));
        receiver.Receive<BoosterEnded>().Subscribe(m => _messages.Add(m));
    }

    private T Resolve<T>() where T : notnull => _run.Launch!.GameplayScope!.Resolve<T>();

    private BoostersManager Manager => _run.ActiveScene!.RootObjects.Single(r => r.Name == "BoostersManager").GetComponent<BoostersManager>()!;

    /// <summary>
    /// The tests read the manager straight after this call without stepping a frame, so they rely
    /// on the request being handled while it is published.
    /// </summary>
    private void Request(BoosterType type, float seconds, BoosterPurchaseKind kind = BoosterPurchaseKind.Free) =>
        Resolve<IPublisher>().Publish(new BoosterRequested(type, seconds, kind, BoosterStartSource.StaticInteractable));

    /// <summary>
    /// The enum's number is the storage key. Asking for a type that was not requested creates its
    /// entry, which then reads 0.
    /// </summary>
    private int ActivationsCount(BoosterType type) =>
        Resolve<BoostersStorageService>().GetOrCreate((int)type).GetOrAdd<BoosterModel>().ActivationsCount;

    [Fact]
    public void A_second_request_lengthens_the_running_booster_which_counts_down_while_paused_and_then_ends()
    {
        var tools = Resolve<CharacterToolsSwitcher>();
        Request(BoosterType.ToolVacuumingSuper, 30f);
        var booster = Assert.Single(Manager.ActiveBoosters);
        Assert.Equal(CharacterToolKind.VacuumingSuper, tools.SelectedToolKind);
        _run.StepSeconds(10f);
        Request(BoosterType.ToolVacuumingSuper, 30f, BoosterPurchaseKind.RewardedVideo);

        Assert.Same(booster, Assert.Single(Manager.ActiveBoosters));
        Assert.Equal([typeof(BoosterStarted), typeof(BoosterDurationIncreased)], _messages.Select(m => m.GetType()));
        // Duration is the sum of both requests, 30 + 30, while the time left is 30 - 10 + 30 = 50.
        Assert.Equal(60f, booster.Duration);
        Assert.Equal(50f, booster.TimeLeft, 0.1f);
        // Requests are counted, not starts: one booster is running, yet the count is 2.
        Assert.Equal(2, ActivationsCount(BoosterType.ToolVacuumingSuper));

        var countdown = _run.Context.Scenes.FindObjectsOfType<BoosterCountdownButton>(includeInactive: true)
            .Single(b => b.BoosterType == BoosterType.ToolVacuumingSuper);
        _run.StepFrames(1);
        Assert.True(countdown.GameObject.ActiveInHierarchy);
        // The bar shows time left over the lengthened duration, 50 / 60 or about 0.83, not over
        // the first 30 seconds.
        Assert.Equal(50f / 60f, countdown.ProgressBar!.FillAmount, 0.01f);

        // A full-screen ad's pause stops game time, not the booster.
        var pause = Resolve<IGamePauseService>();
        pause.RetainPause(this);
        _run.StepSeconds(20f);
        // Twenty seconds pass under the pause and still come off: 50 - 20 = 30.
        Assert.Equal(30f, booster.TimeLeft, 0.1f);
        pause.ReleasePause(this);

        // One second more than the 30 left, so that the booster is sure to have run out.
        _run.StepSeconds(31f);
        Assert.IsType<BoosterEnded>(_messages[^1]);
        Assert.Empty(Manager.ActiveBoosters);
        Assert.False(booster.IsAlive());
        Assert.NotEqual(CharacterToolKind.VacuumingSuper, tools.SelectedToolKind);

        // A later request starts afresh with its own duration.
        Request(BoosterType.ToolVacuumingSuper, 5f);
        var next = Assert.Single(Manager.ActiveBoosters);
        Assert.NotSame(booster, next);
        Assert.Equal(5f, next.Duration);
        // The count goes on from 2 after the booster has ended; only the duration starts afresh.
        Assert.Equal(3, ActivationsCount(BoosterType.ToolVacuumingSuper));
    }

    [Fact]
    public void Only_the_request_count_survives_a_restart_and_running_boosters_end_with_the_scene()
    {
        Request(BoosterType.Sale, 60f);
        Request(BoosterType.Sale, 60f);
        _run.Quit();
        // Quitting with the booster still running publishes no BoosterEnded.
        Assert.Equal([typeof(BoosterStarted), typeof(BoosterDurationIncreased)], _messages.Select(m => m.GetType()));

        // The second run takes over the first one's data before it starts, so the count of 2 can
        // only have come from the save.
        using var next = new GameRun().WithDataOf(_run).Started();
        Assert.True(next.StepUntilGameplay());
        next.StepFrames(1);
        var storage = next.Launch!.GameplayScope!.Resolve<BoostersStorageService>();
        Assert.Equal(2, storage.GetOrCreate((int)BoosterType.Sale).GetOrAdd<BoosterModel>().ActivationsCount);
        Assert.Empty(next.ActiveScene!.RootObjects.Single(r => r.Name == "BoostersManager").GetComponent<BoostersManager>()!.ActiveBoosters);
    }

    [Fact]
    public void A_request_for_a_type_without_a_booster_row_starts_nothing_and_counts_nothing()
    {
        Request(BoosterType.None, 30f);
        // Two frames give a late reaction the chance to show before the test concludes that
        // nothing happened.
        _run.StepFrames(2);
        Assert.Empty(Manager.ActiveBoosters);
        Assert.Empty(_messages);
        Assert.Equal(0, ActivationsCount(BoosterType.None));
    }

    /// <summary>
    /// The first position is over a locked tile, the second off the map; both must hold the ride
    /// open.
    /// </summary>
    [Theory]
    [InlineData(6f, 6f)]
    [InlineData(-30f, 24f)]
    public void An_expired_ufo_ride_waits_over_a_locked_tile_or_off_the_map_until_the_player_is_back_on_an_unlocked_tile(float x, float z)
    {
        var player = _run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var appearance = Resolve<PlayerCharacterAppearance>();
        Request(BoosterType.VehicleUfo, 1f);
        var booster = Assert.Single(Manager.ActiveBoosters);
        player.Transform.Position = new Vector3(x, 0f, z);
        _run.StepSeconds(3f);
        // Two seconds past its end the booster reads exactly 0, not -2, and it stays active with
        // the vehicle still on the player.
        Assert.Equal(0f, booster.TimeLeft);
        Assert.Same(booster, Assert.Single(Manager.ActiveBoosters));
        Assert.NotNull(appearance.CurrentVehicle);

        // This position is on an unlocked tile, which lets the expired ride end within a few
        // frames without a further request.
        player.Transform.Position = new Vector3(24f, 0f, 24f);
        _run.StepFrames(3);
        Assert.Empty(Manager.ActiveBoosters);
        Assert.Null(appearance.CurrentVehicle);
    }

    /// <summary>
    /// Writes the maximum straight into the stored model, so the payment does not depend on income
    /// earned during the run.
    /// </summary>
    private void SetBestIncome(int maximum) =>
        Resolve<ReserveIncomeStorageService>().GetOrCreate().GetOrAdd<ReserveIncomeModel>().Maximum = maximum;

    private int Coins => Resolve<IReservesService>().GetReserveAmountProp(_run.Content.Ids.Named<ReserveKind>("Coins")).CurrentValue;

    // The payment of the best average income's share is worked out in BoosterBankPaymentTests; this is its wiring.
    [Fact]
    public void A_piggy_bank_pays_once_at_its_start_through_the_earn_flight_and_its_extension_pays_nothing()
    {
        SetBestIncome(250);
        var before = Coins;
        Request(BoosterType.PiggyBank, 10f);
        Request(BoosterType.PiggyBank, 10f);
        // Nothing is credited yet: the coins arrive with the earn flight, which needs frames to
        // run.
        Assert.Equal(before, Coins);

        _run.StepSeconds(2f);
        // The payment comes in whole hundreds taken upward, here 300. Had the extension paid too,
        // the gain would be 600.
        Assert.Equal(before + 300, Coins);
        // With the 2 seconds above this makes 22, past the 20 of both requests together, so the
        // end message must be there.
        _run.StepSeconds(20f);
        Assert.Equal([typeof(BoosterStarted), typeof(BoosterDurationIncreased), typeof(BoosterEnded)], _messages.Select(m => m.GetType()));
    }

    public void Dispose() => _run.Dispose();
}
