using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Particles;

/// <summary>The particle systems of one engine context, simulated together once per frame after the animators.</summary>
public sealed class ParticleSystems
{
    private readonly RegistrationList<ParticleSystem> _systems = new();
    private int _nextSeed = 1;

    public int Count => _systems.Count;

    /// <summary>Every registered system in registration order (for drawing).</summary>
    public int CopyTo(List<ParticleSystem> results)
    {
        results.Clear();
        for (var i = 0; i < _systems.IterationCount; i++)
            if (_systems[i] is { } system) results.Add(system);
        return results.Count;
    }

    public void Tick(float scaledDelta, float unscaledDelta) =>
        _systems.ForEach((scaledDelta, unscaledDelta), static (system, delta) => system.Tick(delta.scaledDelta, delta.unscaledDelta));

    internal int NextSeed() => _nextSeed++;

    internal void Register(ParticleSystem system) => _systems.Add(system);

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);
}
