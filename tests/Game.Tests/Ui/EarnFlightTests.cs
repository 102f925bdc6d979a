/*
 * Runs the default game headlessly and checks how an earning travels from a world point to the
 * reserve total. Each test hands the flight service a delayed addition, steps the game by frames
 * or seconds, then compares the committed amount with the live particles, the log or the audio
 * voices. The constructor must reach gameplay first, because the services are resolved from the
 * gameplay scope. The last two tests cover the pooled world toasts and the storage of flight
 * targets.
 */
using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;
using R3;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The earn flight in the default game: particles fly to the HUD counter and the earning commits as they land.</summary>
public sealed class EarnFlightTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from a fresh game
    /// holding 15 coins.
    /// </summary>
    private readonly GameRun _run = new GameRun().Started();

    public EarnFlightTests()
    {
        Assert.True(_run.StepUntilGameplay());
        _run.StepFrames(2);
    }

    public void Dispose() => _run.Dispose();

    private ReserveKind Kind(string name) => _run.Content.Ids.Named<ReserveKind>(name);

    private IReservesService Reserves => _run.Launch!.GameplayScope!.Resolve<IReservesService>();

    private ReserveEarnParticleSystemService Flight => _run.Launch!.GameplayScope!.Resolve<ReserveEarnParticleSystemService>();

    /// <summary>
    /// World point the tests rely on being in the camera's view once gameplay has started.
    /// </summary>
    private static readonly Vector3 OnScreen = new(24f, 1f, 24f);

    /// <summary>
    /// Committed coins only: a delayed addition still in flight does not show here.
    /// </summary>
    private int Coins => Reserves.GetReserveAmountProp(Kind("Coins")).CurrentValue;

    private int LiveParticles() =>
        _run.Context.Scenes.FindObjectsOfType<ParticleSystem>().Where(ps => ps.GameObject.Name.StartsWith("Coins", StringComparison.Ordinal)).Sum(ps => ps.ParticleCount);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(500, 10)]
    public void An_earning_on_screen_flies_at_most_ten_particles_and_commits_the_whole_amount_on_arrival(int amount, int particles)
    {
        // The delayed addition is created first and passed to the flight, which commits it. An
        // amount of 1 gives one particle, while 500 is capped at ten that together still bring 15
        // to 515.
        Flight.Emit(Kind("Coins"), amount, OnScreen, Reserves.AddReserveAmountDelayed(Kind("Coins"), amount, ReserveAddPlacement.CheatEarn));
        _run.StepFrames(1);

        Assert.Equal(particles, LiveParticles());
        Assert.Equal(15, Coins);

        _run.StepSeconds(1.5f);
        Assert.Equal(0, LiveParticles());
        Assert.Equal(15 + amount, Coins);
    }

    [Fact]
    public void The_counter_rises_only_as_the_particles_land_after_the_earn_sound_has_started()
    {
        // -1 means no change has been seen yet. Skip(1) drops the current value that the property
        // emits on subscribing, so only a real commit records the voice count.
        var voicesAtCommit = -1;
        using var _ = Reserves.GetReserveAmountProp(Kind("Coins")).Skip(1).Subscribe(_ => voicesAtCommit = _run.Context.Audio.VoiceCount);

        Flight.Emit(Kind("Coins"), 5, OnScreen, Reserves.AddReserveAmountDelayed(Kind("Coins"), 5, ReserveAddPlacement.CheatEarn));
        // Half a second is still mid-flight; the further second covers the landing, when one voice
        // must already be playing.
        _run.StepSeconds(0.5f);
        Assert.Equal(-1, voicesAtCommit);

        _run.StepSeconds(1f);
        Assert.Equal(1, voicesAtCommit);
    }

    [Fact]
    public void A_landing_sound_that_cannot_play_still_lets_the_earning_commit()
    {
        using var log = new LogCapture();
        // Set before the emission so that the landing looks up an id with no sound; the error is
        // logged once and the total still goes from 15 to 20.
        Flight.EarnSound!.SoundId = new Brindlewick.Saltmere.Sounds.Data.SoundId("Missing", "0f0e0d0c-0000-4000-8000-000000000009");

        Flight.Emit(Kind("Coins"), 5, OnScreen, Reserves.AddReserveAmountDelayed(Kind("Coins"), 5, ReserveAddPlacement.CheatEarn));
        _run.StepSeconds(1.5f);

        Assert.Equal(20, Coins);
        Assert.Equal(1, log.Count(LogLevel.Error, "No sound: Missing"));
    }

    [Fact]
    public void An_earning_behind_the_camera_commits_at_once_and_shows_nothing()
    {
        var camera = _run.Launch!.GameplayScope!.Resolve<Brindlewick.Engine.Rendering.Camera>();
        // Five units against the camera's forward direction, so the point cannot be in view.
        var behind = camera.Transform.Position - camera.Transform.Forward * 5f;

        Flight.Emit(Kind("Coins"), 30, behind, Reserves.AddReserveAmountDelayed(Kind("Coins"), 30, ReserveAddPlacement.CheatEarn));

        // No frame has been stepped yet, so 15 + 30 = 45 proves the commit happens within the Emit
        // call itself.
        Assert.Equal(45, Coins);
        _run.StepFrames(1);
        Assert.Equal(0, LiveParticles());
    }

    [Fact]
    public void A_kind_without_a_hud_target_is_logged_and_committed_at_once()
    {
        using var log = new LogCapture();
        var experience = Kind("Experience");
        var before = Reserves.GetReserveAmountProp(experience).CurrentValue;

        // The failure does not reach the caller as an exception: it becomes one error line, and
        // the 7 are still added.
        Flight.Emit(experience, 7, OnScreen, Reserves.AddReserveAmountDelayed(experience, 7, ReserveAddPlacement.CheatEarn));
        _run.StepFrames(1);

        Assert.Equal(before + 7, Reserves.GetReserveAmountProp(experience).CurrentValue);
        Assert.Equal(1, log.Count(LogLevel.Error, "Earn flight of 7 Experience failed"));
    }

    [Fact]
    public void A_world_toast_plays_at_its_point_and_goes_back_to_its_pool_once_hidden()
    {
        var toasts = _run.Launch!.GameplayScope!.Resolve<ReserveAmountChangeToastService>();

        toasts.Emit(new ReserveAmountChangeToastParameters(Kind("Coins"), OnScreen, 12));
        toasts.Emit(new ReserveAmountChangeToastParameters(Kind("Coins"), OnScreen + Vector3.UnitX, 1500));
        _run.StepFrames(1);

        var playing = _run.Context.Scenes.FindObjectsOfType<ReserveAmountChangeToast>();
        // Sorting makes the check independent of the order in which the scene search returns the
        // toasts; reversed, "+12" comes before "+1.5k".
        Assert.Equal(["+12", "+1.5k"], playing.Select(t => t.AmountLabel!.Text).Order().Reverse());
        Assert.Contains(playing, t => t.Transform.Position == OnScreen);

        _run.StepSeconds(1.5f);
        // The default search leaves out inactive objects. Finding both toasts again with inactive
        // ones included shows that they were deactivated for reuse and not destroyed.
        Assert.Empty(_run.Context.Scenes.FindObjectsOfType<ReserveAmountChangeToast>());
        Assert.Equal(2, _run.Context.Scenes.FindObjectsOfType<ReserveAmountChangeToast>(includeInactive: true).Count);
    }

    [Fact]
    public void A_second_hud_target_for_one_kind_fails()
    {
        var storage = _run.Launch!.GameplayScope!.Resolve<ReserveEarnParticleSystemAttractionTargetsStorage>();

        Assert.True(storage.HasAttractionTarget(Kind("Coins")));
        // The HUD has already registered a target for coins, so adding another transform under the
        // same kind must throw.
        Assert.Throws<ArgumentException>(() => storage.Add(Kind("Coins"), _run.Context.Scenes.ActiveScene!.CreateGameObject("Extra").Transform));
    }
}
