/*
 * Steps a particle scene through game time and checks bursts that fly from a source to a target:
 * how many particles show, when the caller's task completes and when the burst's object returns to
 * its pool. EmitAsync hands back a task to wait on and Emit does not, but with either the object
 * goes back when its last particle dies. Flying finds the particle system these checks look at.
 * The timings rest on a flight of about one second, so tests look just before its end, at 0.9 s,
 * and just after, at 1.1 s.
 */
using System.Numerics;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Tests.Core.Reserves;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Core.ReservesAnimations;

public sealed class AttractedParticlesTests : IDisposable
{
    private readonly ParticleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(25, 10)]
    [InlineData(3, 3)]
    public void A_burst_shows_at_most_ten_particles(int desired, int emitted)
    {
        _scene.Service.EmitAsync(_scene.Burst(desired), CancellationToken.None);

        Assert.Equal(emitted, Flying().ParticleCount);
    }

    [Fact]
    public async Task A_burst_completes_when_its_last_particle_has_died_on_the_target_and_its_object_goes_back_to_the_pool()
    {
        var emit = _scene.Service.EmitAsync(_scene.Burst(3), CancellationToken.None);
        var flying = Flying();

        _scene.Host.StepSeconds(0.9f);
        Assert.False(emit.IsCompleted);
        // Taken before the final step, because no particle is left to read once the burst is over.
        var nearTheEnd = flying.Particles[0].Position;
        _scene.Host.StepSeconds(0.2f);

        Assert.True(emit.IsCompletedSuccessfully);
        Assert.Equal(ParticleScene.Target, (await emit).ParticlesAvgWorldPosition);
        Assert.True(Vector3.Distance(nearTheEnd, ParticleScene.Target) < 2f);
        Assert.False(flying.GameObject.ActiveSelf);
        // The pool hands out this very object, which proves that it was put back and not merely
        // switched off.
        Assert.Same(flying.GameObject, _scene.Pool.Pop(ReservesFixture.Coins));
    }

    [Fact]
    public async Task With_a_lifetime_advance_the_burst_completes_early_with_the_particles_average_and_returns_later_without_a_flow()
    {
        var burst = _scene.Burst(4);
        burst.LifetimeAdvance = 0.1f;
        var emit = _scene.Service.EmitAsync(burst, CancellationToken.None);
        var flying = Flying();

        // An advance of 0.1 s moves completion to about 0.9 s: the task is still open at 0.86 s
        // and done at 0.92 s, while the object goes on flying until its particles die.
        _scene.Host.StepSeconds(0.86f);
        Assert.False(emit.IsCompleted);
        _scene.Host.StepSeconds(0.06f);
        Assert.True(emit.IsCompletedSuccessfully);
        Assert.True(flying.GameObject.ActiveSelf);
        // The average is taken in mid-flight here, so it falls short of the target that a full
        // flight reports.
        Assert.NotEqual(ParticleScene.Target, (await emit).ParticlesAvgWorldPosition);
        _scene.Host.StepSeconds(0.2f);
        Assert.False(flying.GameObject.ActiveSelf);

        // Again from the pool: past the early completion, the rest of the flight, which nobody waits for, makes no flow of its own.
        var again = _scene.Service.EmitAsync(burst, CancellationToken.None);
        _scene.Host.StepSeconds(0.86f);
        // Counting starts after EmitAsync has made its task. The 0.26 s measured run from 0.86 s
        // to 1.12 s and so cover both the early completion and the return to the pool.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _scene.Host.StepSeconds(0.26f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.False(flying.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pending_addition_shown_by_a_burst_is_committed_when_its_last_particle_dies()
    {
        using var reserves = new ReservesFixture();
        var pending = reserves.Service.AddReserveAmountDelayed(ReservesFixture.Coins, 3, Brindlewick.Saltmere.Gameplay.Reserves.ReserveAddPlacement.ChoppableEarn);
        // An async method runs up to its first unfinished await when called, so the burst is
        // already in the air before the first step.
        var flight = FlyAndCommit(pending);

        _scene.Host.StepSeconds(0.9f);
        Assert.Equal(5, reserves.Amount(ReservesFixture.Coins));
        _scene.Host.StepSeconds(0.2f);

        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Equal(8, reserves.Amount(ReservesFixture.Coins));
    }

    /// <summary>
    /// The handle is disposed only after the awaited burst has ended; in the other order the coins
    /// would be counted before they land.
    /// </summary>
    private async Task FlyAndCommit(IDisposable pending)
    {
        await _scene.Service.EmitAsync(_scene.Burst(3), CancellationToken.None);
        pending.Dispose();
    }

    [Fact]
    public void The_lifetime_advance_wait_stands_still_while_the_game_is_paused()
    {
        var burst = _scene.Burst(1);
        burst.LifetimeAdvance = 0.1f;
        var emit = _scene.Service.EmitAsync(burst, CancellationToken.None);

        // With the time scale at 0, steps worth 3 s, far more than the flight takes, must not move
        // the wait on. A wait on real time would have finished.
        _scene.Host.Context.Time.TimeScale = 0f;
        _scene.Host.StepSeconds(3f);

        Assert.False(emit.IsCompleted);
    }

    [Fact]
    public void A_burst_nobody_waits_for_goes_back_to_the_pool_when_its_last_particle_dies_and_the_next_reuses_it_without_allocating()
    {
        _scene.Service.Emit(_scene.Burst(3));
        var flying = Flying();
        _scene.Host.StepSeconds(0.9f);
        Assert.True(flying.GameObject.ActiveSelf);
        _scene.Host.StepSeconds(0.2f);
        Assert.False(flying.GameObject.ActiveSelf);

        // The burst description is built before counting starts, so only emitting, flying and
        // returning are measured. The flight above has already filled the pool with an object to
        // reuse.
        var again = _scene.Burst(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _scene.Service.Emit(again);
        _scene.Host.StepSeconds(1.1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(flying.GameObject.ActiveSelf);
        Assert.Same(flying.GameObject, _scene.Pool.Pop(ReservesFixture.Coins));
    }

    [Fact]
    public void A_burst_still_flying_when_its_service_goes_stays_out_of_the_pool()
    {
        _scene.Service.Emit(_scene.Burst(2));
        var flying = Flying();

        _scene.Service.Destroy();
        // Runs well past the one-second flight, so a return to the pool would have happened by
        // now.
        _scene.Host.StepSeconds(1.5f);

        Assert.NotSame(flying.GameObject, _scene.Pool.Pop(ReservesFixture.Coins));
    }

    [Fact]
    public void A_particle_with_the_threshold_of_lifetime_left_keeps_its_path_and_at_threshold_zero_none_is_pulled()
    {
        _scene.Service.EmitAsync(_scene.Burst(1), CancellationToken.None);
        var flying = Flying();
        // About 0.6 s of life is left, too much for the attractor to act, so the particle still
        // sits at the origin.
        _scene.Host.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, flying.Particles[0].Position);

        // Default parameters carry a threshold of 0, which a living particle's remaining lifetime
        // never falls below. After the next step 0.9 s have passed, so the particle is alive and
        // can still be read.
        flying.GetComponent<ParticleSystemAttractor>()!.SetParameters(default, new WorldPointAttractionTargetProvider(ParticleScene.Target));
        _scene.Host.StepSeconds(0.5f);

        Assert.Equal(Vector3.Zero, flying.Particles[0].Position);
    }

    [Fact]
    public void Popping_the_oldest_particles_removes_those_with_least_lifetime_left_and_gives_their_positions_in_that_order()
    {
        var ps = Flying(emitFirst: false);
        // The X coordinate identifies each particle. All start with a lifetime of 1, so the least
        // time left means the oldest.
        var particles = Enumerable.Range(0, 5)
            .Select(i => new Particle { Position = new Vector3(i, 0f, 0f), StartLifetime = 1f, RemainingLifetime = new[] { 0.5f, 0.1f, 0.9f, 0.3f, 0.7f }[i] })
            .ToArray();
        ps.SetParticles(particles, particles.Length);
        var popped = new List<Vector3>();

        ps.PopOldestParticles(popped, 3);

        // The times left are 0.1, 0.3 and 0.5 for X = 1, 3 and 0; the particles at 2 and 4, with
        // 0.9 and 0.7 left, stay.
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(3, 0, 0), new Vector3(0, 0, 0)], popped);
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void The_average_position_of_no_particles_is_false_and_zero()
    {
        var ps = Flying(emitFirst: false);

        // The false result is what tells "no particles" apart from a real average at the origin.
        Assert.False(ps.TryCalculateParticlesAvgWorldPosition(out var position));
        Assert.Equal(Vector3.Zero, position);
    }

    /// <summary>
    /// Neither branch emits anything. By default the caller must have started a burst already, and
    /// its system is looked up under the source, even if inactive; with false, an idle system is
    /// taken out of the pool.
    /// </summary>
    private ParticleSystem Flying(bool emitFirst = true)
    {
        if (!emitFirst) return _scene.Pool.Pop(ReservesFixture.Coins).GetComponent<ParticleSystem>()!;
        return _scene.Source.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
    }
}
