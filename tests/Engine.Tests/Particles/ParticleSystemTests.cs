/*
 * Exercises particle emission, ageing, simulation space, collision, triggers and registration
 * against a headless world that advances only when a test steps it. SpawnSystem configures a
 * template and hands back the component of its instantiated clone, so the settings under test have
 * also passed through cloning. Tests then call Play for timed emission or Emit for an immediate
 * count, step the shared world, and read the results. Each frame lasts 0.125 s, so eight steps
 * make one second.
 */
using System.Numerics;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so burst times and durations such as 0.25 or 0.5
    /// land on step boundaries without rounding drift.
    /// </summary>
    private readonly TestWorld _world = new(frameDelta: 0.125f);

    /// <summary>
    /// Starts from a silent system: no play on awake, no rate, and a lifetime of 10 s that outlasts
    /// the runs here, so particles appear or die only through what a test sets. The configure
    /// callback runs last and may override these defaults, but it acts on the template; later
    /// changes must go to the returned clone.
    /// </summary>
    private ParticleSystem SpawnSystem(Action<ParticleSystem> configure)
    {
        var template = new Brindlewick.Engine.Objects.GameObject("Effect");
        var system = template.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.RateOverTime = 0f;
        system.StartLifetime = 10f;
        system.StartSpeed = 1f;
        configure(system);
        return _world.Instantiate(template).GetComponent<ParticleSystem>()!;
    }

    /// <summary>
    /// Totals accumulate because nothing dies within the run. Step 1 gives 10 from the burst at 0;
    /// step 4 reaches 0.5 s and adds 3; step 6 reaches 0.75 s and adds the second cycle's 3; step 9
    /// is at 1.125 s, past the loop point, so the burst at 0 adds 10 again for 26.
    /// </summary>
    [Fact]
    public void Bursts_emit_their_counts_at_their_times_and_again_each_loop()
    {
        var system = SpawnSystem(s =>
        {
            s.Duration = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 10));
            s.Bursts.Add(new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.25f));
        });
        system.Play();

        _world.Step();
        Assert.Equal(10, system.ParticleCount);
        _world.Step(3);
        Assert.Equal(13, system.ParticleCount);
        _world.Step(2);
        Assert.Equal(16, system.ParticleCount);
        _world.Step(3);
        Assert.Equal(26, system.ParticleCount);
    }

    /// <summary>
    /// Expected counts are rate times emitting time. At a rate of 3 a step is worth 0.375
    /// particles, so fractions must carry over between steps, and across the loop at 1 s, to reach
    /// 6 after 2 s. The one-shot runs for 3 s but emits only during its 1 s duration, giving 8
    /// rather than 24.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, true, 20)]
    [InlineData(10f, 0.5f, true, 5)]
    [InlineData(3f, 2f, true, 6)]
    [InlineData(8f, 3f, false, 8)]
    public void Emission_over_time_follows_the_rate_until_a_one_shot_ends(float rate, float seconds, bool loop, int expected)
    {
        var system = SpawnSystem(s =>
        {
            s.Duration = 1f;
            s.Loop = loop;
            s.RateOverTime = rate;
        });
        system.Play();

        _world.StepSeconds(seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// Emission and playing end at different times: after 0.25 s the duration is over but the four
    /// particles still live, so the system counts as playing. At 0.75 s their 0.5 s lifetime has
    /// passed, and only then does it stop.
    /// </summary>
    [Fact]
    public void Particles_die_after_their_lifetime_and_a_finished_one_shot_stops_playing()
    {
        var system = SpawnSystem(s =>
        {
            s.Duration = 0.25f;
            s.Loop = false;
            s.StartLifetime = 0.5f;
            s.Bursts.Add(new ParticleBurst(0f, 4));
        });
        system.Play();
        _world.Step(2);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);

        _world.Step(4);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsStopped);
    }

    /// <summary>
    /// The second Play comes at 0.375 s, after the 0.25 s duration but before the 1 s lifetime
    /// ends, so four old and four new particles add up to 8.
    /// </summary>
    [Fact]
    public void Playing_a_finished_one_shot_again_bursts_again_while_its_last_particles_still_fly()
    {
        var system = SpawnSystem(s =>
        {
            s.Duration = 0.25f;
            s.Loop = false;
            s.StartLifetime = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 4));
        });
        system.Play();
        _world.Step(3);

        system.Play();
        _world.Step();

        Assert.Equal(8, system.ParticleCount);
    }

    /// <summary>
    /// A rate of 16 over two steps of 0.125 s gives 4 particles. The count must hold at 4 over two
    /// more steps, which shows that a plain Stop ends emission without removing anything.
    /// </summary>
    [Fact]
    public void Stop_lets_live_particles_finish_emit_works_while_stopped_and_clear_removes_all()
    {
        var system = SpawnSystem(s => s.RateOverTime = 16f);
        system.Play();
        _world.Step(2);
        system.Stop();
        _world.Step(2);
        Assert.Equal(4, system.ParticleCount);

        system.Emit(3);
        Assert.Equal(7, system.ParticleCount);

        system.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
    }

    /// <summary>
    /// The buffer is larger than needed, so the returned count bounds both the loop and the write
    /// back. Lifetimes of exactly 0 and below 0 both count as dead, and the survivors 0, 2 and 4
    /// keep their relative order.
    /// </summary>
    [Fact]
    public void Particles_read_and_written_back_keep_their_changes_and_lose_the_dead()
    {
        var system = SpawnSystem(_ => { });
        system.Emit(5);
        var buffer = new Particle[10];
        var count = system.GetParticles(buffer);
        for (var i = 0; i < count; i++) buffer[i].Position = new Vector3(i, 0f, 0f);
        buffer[1].RemainingLifetime = 0f;
        buffer[3].RemainingLifetime = -1f;

        system.SetParticles(buffer, count);

        Assert.Equal(3, system.ParticleCount);
        Assert.Equal([0f, 2f, 4f], system.Particles.ToArray().Select(p => p.Position.X));
    }

    /// <summary>
    /// Zero speed and a point shape put each particle exactly at the emitter, so its position
    /// depends on the simulation space alone. Both systems emit at x = 5 and then move to the
    /// origin: the world particle still reads 5, while the local one, taken through the current
    /// transform, lands on zero.
    /// </summary>
    [Fact]
    public void World_space_particles_stay_where_they_were_born_and_local_ones_move_with_the_system()
    {
        var world = SpawnSystem(s => { s.SimulationSpace = ParticleSimulationSpace.World; s.StartSpeed = 0f; s.Shape = ParticleShapeType.Point; });
        var local = SpawnSystem(s => { s.StartSpeed = 0f; s.Shape = ParticleShapeType.Point; });
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Emit(1);
        local.Emit(1);

        world.Transform.Position = Vector3.Zero;
        local.Transform.Position = Vector3.Zero;

        Assert.Equal(new Vector3(5f, 0f, 0f), world.Particles[0].Position);
        Assert.Equal(Vector3.Zero, local.Transform.TransformPoint(local.Particles[0].Position));
    }

    /// <summary>
    /// Tracks the lowest height after each of 40 steps, since a particle that dips through and
    /// comes back would go unseen at the end. The 5 s run stays below the 10 s lifetime, so
    /// particles remain to be measured.
    /// </summary>
    [Fact]
    public void Falling_particles_bounce_on_the_floor_plane_instead_of_passing_it()
    {
        var floor = _world.Spawn("Floor").Transform;
        var system = SpawnSystem(s =>
        {
            s.SimulationSpace = ParticleSimulationSpace.World;
            s.Shape = ParticleShapeType.Sphere;
            s.StartSpeed = 2f;
            s.GravityModifier = 1f;
        });
        system.Transform.Position = new Vector3(0f, 1f, 0f);
        system.SetCollisionPlane(0, floor);
        system.Emit(50);

        var lowest = float.MaxValue;
        for (var i = 0; i < 40; i++)
        {
            _world.Step();
            foreach (var particle in system.Particles) lowest = MathF.Min(lowest, particle.Position.Y);
        }

        Assert.True(lowest >= -1e-4f);
    }

    /// <summary>
    /// The zero-sized box starts all six particles at one point. At speed 4 they advance 0.5 per
    /// step, so they spend several steps between z = 1 and z = 3 and are beyond it after 4 units. A
    /// total of 6 means that staying inside adds nothing to the entered count.
    /// </summary>
    [Fact]
    public void The_trigger_module_reports_each_particle_entering_a_volume_once()
    {
        var system = SpawnSystem(s =>
        {
            s.SimulationSpace = ParticleSimulationSpace.World;
            s.Shape = ParticleShapeType.Box;
            s.ShapeBoxSize = Vector3.Zero;
            s.StartSpeed = 4f;
            s.TriggerEnabled = true;
            s.TriggerVolumes.Add(new Slab(1f, 3f));
        });
        var entered = 0;
        system.ParticlesEnteredTrigger += (_, count) => entered += count;
        system.Emit(6);

        _world.Step(8);

        Assert.Equal(6, entered);
    }

    [Fact]
    public void The_particle_cap_limits_emission()
    {
        var system = SpawnSystem(s => s.MaxParticles = 20);

        system.Emit(100);

        Assert.Equal(20, system.ParticleCount);
    }

    /// <summary>
    /// Indices 0, 3, 6, 9 and 1, 4, 7, 10 leave, so two thirds of the list empties and 2, 5, 8, 11
    /// remain. System 0 then rejoins at the end, not in its old place, which makes five.
    /// </summary>
    [Fact]
    public void Systems_stay_in_registration_order_as_many_leave_and_join()
    {
        var systems = Enumerable.Range(0, 12).Select(i => SpawnSystem(_ => { })).ToArray();
        for (var i = 0; i < systems.Length; i += 3) systems[i].GameObject.SetActive(false);
        for (var i = 1; i < systems.Length; i += 3) systems[i].GameObject.SetActive(false);
        systems[0].GameObject.SetActive(true);

        var listed = new List<ParticleSystem>();
        _world.Context.Particles.CopyTo(listed);

        Assert.Equal(systems.Where((_, i) => i % 3 == 2).Append(systems[0]), listed);
        Assert.Equal(5, _world.Context.Particles.Count);
    }

    /// <summary>The slice from z = min to z = max.</summary>
    private sealed class Slab(float min, float max) : IParticleTriggerVolume
    {
        /// <summary>
        /// Both faces belong to the slab, so a particle exactly at z = 1 or z = 3 is inside.
        /// </summary>
        public bool Contains(Vector3 worldPoint) => worldPoint.Z >= min && worldPoint.Z <= max;
    }
}
