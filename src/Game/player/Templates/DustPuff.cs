/*
 * Sets up a particle system as a single burst of dust, with the count, speed and size chosen by
 * the caller. BuildStepPuff applies it to a new object for footsteps.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>A short burst of dust: the footstep puffs and the vehicle puff.</summary>
public static class DustPuff
{
    public const string StepPuff = "Fx/StepPuff";

    public static void Configure(ParticleSystem system, int count, float speed, float size)
    {
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = 0.5f;
        system.RateOverTime = 0f;
        // With a rate of zero this burst at time 0 is the only emission. It is appended to the
        // list, so configuring the same system twice would double the dust.
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = new ParticleRange(0.35f, 0.6f);
        // The given speed is the upper limit: 0.8 yields 0.4 to 0.8.
        system.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        system.StartSize = new ParticleRange(size * 0.6f, size);
        system.StartColor = PlayerPalette.Dust;
        system.SizeOverLifetimeEnd = 0.2f;
        system.Shape = ParticleShapeType.Sphere;
        system.ShapeRadius = 0.1f;
        system.SimulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>The footstep puff, played each time it is switched on.</summary>
    public static GameObject BuildStepPuff()
    {
        var root = new GameObject("StepPuff");
        var system = root.AddComponent<ParticleSystem>();
        Configure(system, count: 5, speed: 0.8f, size: 0.22f);
        return root;
    }
}
