/*
 * Builds particle effects in code: each method makes a new game object, sets up its one particle
 * system and returns it switched off, so the result or a copy must be activated before it shows.
 * Particles live in world space, so those already emitted do not follow the effect when it moves.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>The harvest's particle effects: a burst of chips for a chop, a loop for a vacuumed plant, a splash for a leaving fish.</summary>
internal static class HarvestEffects
{
    public static GameObject Burst(string name, Color color, int count, float speed, float size)
    {
        var root = new GameObject(name);
        var system = root.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.Duration = 0.6f;
        system.RateOverTime = 0f;
        // With the steady rate at zero, this burst at time 0 is the only emission.
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = new ParticleRange(0.3f, 0.6f);
        // The argument is the upper limit: a speed of 3 gives chips between 1.5 and 3.
        system.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        system.StartSize = new ParticleRange(size * 0.6f, size);
        system.StartColor = color;
        system.SizeOverLifetimeEnd = 0.2f;
        system.Shape = ParticleShapeType.Sphere;
        system.ShapeRadius = 0.15f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Emits steadily: a rate of 18 with lifetimes of 0.3 to 0.5 seconds keeps about seven
    /// particles alive.
    /// </summary>
    public static GameObject Loop(string name, Color color, float rate, float size)
    {
        var root = new GameObject(name);
        var system = root.AddComponent<ParticleSystem>();
        system.Loop = true;
        system.Duration = 1f;
        system.RateOverTime = rate;
        system.StartLifetime = new ParticleRange(0.3f, 0.5f);
        system.StartSpeed = new ParticleRange(0.5f, 1.2f);
        system.StartSize = new ParticleRange(size * 0.6f, size);
        system.StartColor = color;
        system.SizeOverLifetimeEnd = 0f;
        system.Shape = ParticleShapeType.Sphere;
        system.ShapeRadius = 0.4f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        root.Transform.LocalPosition = Vector3.Zero;
        root.SetActive(false);
        return root;
    }
}
