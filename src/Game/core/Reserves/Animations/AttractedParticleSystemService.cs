using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// Pooled particle bursts from a source to a target: places a particle object of the key, emits at most
/// <see cref="MaxParticlesPerEmit"/> particles, and gives the object back to its pool once its last particle has died.
/// </summary>
public abstract class AttractedParticleSystemService<TKey, TPool> : Component
    where TKey : notnull
    where TPool : KeyedTemplatePoolBehaviour<TKey>
{
    /// <summary>However much a burst stands for, it never shows more particles than this.</summary>
    public const int MaxParticlesPerEmit = 10;

    /// <summary>The particle object of each key.</summary>
    [SerializeField] private TPool? _templatePoolBehaviour;
    /// <summary>The pull applied to every object this service emits.</summary>
    [SerializeField] private ParticleSystemAttractorParameters _attractorParameters;

    public TPool? TemplatePool
    {
        get => _templatePoolBehaviour;
        set => _templatePoolBehaviour = value;
    }

    public ParticleSystemAttractorParameters AttractorParameters
    {
        get => _attractorParameters;
        set => _attractorParameters = value;
    }

    // Bursts nobody waits for, each given back to its pool in the first update that finds its particles dead; a
    // list walked every frame rather than a flow per burst, since drones and the player emit several a second.
    private readonly List<(TKey Key, GameObject Instance, ParticleSystem Particles)> _unawaited = new();

    // Bursts whose landing someone is told of, in launch order: landings of one frame are told in that order, as
    // the flows they replace resumed, so the earnings they commit are booked in it.
    private readonly List<LandingBurst> _landing = new();

    /// <summary>Fire and forget; a burst still flying when this service's object is destroyed goes with its scene.</summary>
    public void Emit(AttractedParticleSystemParameters<TKey> parameters)
    {
        var (pool, instance, ps) = Launch(parameters);
        ReturnWhenDied(pool, parameters.Key, instance, ps);
    }

    /// <summary>
    /// A burst its caller watches (where its particles are, whether any is left) until it hands it back with
    /// <see cref="Release"/>; until then it stays out of its pool, as an awaited <see cref="EmitAsync"/> burst does.
    /// </summary>
    public WatchedBurst EmitWatched(AttractedParticleSystemParameters<TKey> parameters)
    {
        var (_, instance, ps) = Launch(parameters);
        return new WatchedBurst(parameters.Key, instance, ps);
    }

    /// <summary>Gives a watched burst back: to its pool at once when its particles have died, else once they have.</summary>
    public void Release(WatchedBurst burst)
    {
        if (_templatePoolBehaviour is { } pool) ReturnWhenDied(pool, burst.Key, burst.Instance, burst.Particles);
    }

    /// <summary>
    /// A burst that tells <paramref name="listener"/> when it has landed, in the first update that finds its particles
    /// dead (at once when it shows none), without a flow of its own: many fly at once on a busy map. Once
    /// <paramref name="ct"/> is cancelled it is never told, and its object stays out of its pool: it goes with its scene.
    /// </summary>
    public void EmitLanding(AttractedParticleSystemParameters<TKey> parameters, IAttractedBurstLandingListener<TKey> listener,
        int amount, IDisposable addition, CancellationToken ct)
    {
        var (pool, instance, ps) = Launch(parameters);
        if (ps.ParticleCount > 0)
        {
            _landing.Add(new LandingBurst(parameters.Key, instance, ps, listener, amount, addition, ct));
            return;
        }
        pool.Push(parameters.Key, instance);
        listener.OnBurstLanded(parameters.Key, amount, addition);
    }

    private void ReturnWhenDied(TPool pool, TKey key, GameObject instance, ParticleSystem ps)
    {
        if (ps.ParticleCount == 0) pool.Push(key, instance);
        else _unawaited.Add((key, instance, ps));
    }

    protected override void Update()
    {
        if (_templatePoolBehaviour is not { } pool) return;
        if (_landing.Count > 0) Land(pool);
        if (_unawaited.Count == 0) return;
        for (var i = _unawaited.Count - 1; i >= 0; i--)
        {
            var (key, instance, ps) = _unawaited[i];
            if (ps.ParticleCount > 0) continue;
            _unawaited[i] = _unawaited[^1];
            _unawaited.RemoveAt(_unawaited.Count - 1);
            pool.Push(key, instance);
        }
    }

    // Keeps the order of the bursts still flying; a landing that launches another burst adds it past the ones walked.
    private void Land(TPool pool)
    {
        var walked = _landing.Count;
        var kept = 0;
        for (var i = 0; i < walked; i++)
        {
            var burst = _landing[i];
            if (burst.Cancellation.IsCancellationRequested) continue;
            if (burst.Particles.ParticleCount > 0)
            {
                _landing[kept++] = burst;
                continue;
            }
            pool.Push(burst.Key, burst.Instance);
            try
            {
                burst.Listener.OnBurstLanded(burst.Key, burst.Amount, burst.Addition);
            }
            catch (Exception e)
            {
                // One listener's fault must not leave the others' bursts in the air.
                Log.Exception(e);
            }
        }
        var added = _landing.Count - walked;
        for (var i = 0; i < added; i++) _landing[kept + i] = _landing[walked + i];
        _landing.RemoveRange(kept + added, _landing.Count - kept - added);
    }

    private readonly record struct LandingBurst(TKey Key, GameObject Instance, ParticleSystem Particles,
        IAttractedBurstLandingListener<TKey> Listener, int Amount, IDisposable Addition, CancellationToken Cancellation);

    /// <summary>
    /// Completes when the last particle has died, with the target's position then; with a lifetime advance, that
    /// long before the particles' lifetime ends, with their average position, while they fly on.
    /// </summary>
    public async Task<AttractedParticleSystemEmitResult> EmitAsync(AttractedParticleSystemParameters<TKey> parameters, CancellationToken ct)
    {
        var (pool, instance, ps) = Launch(parameters);
        if (parameters.LifetimeAdvance > 0f)
        {
            await ps.Frames.Delay(MathF.Max(0f, ps.StartLifetime.Max - parameters.LifetimeAdvance), TimeKind.Scaled, ct);
            var position = ps.TryCalculateParticlesAvgWorldPosition(out var average)
                ? average
                : parameters.AttractionTargetProvider.GetAttractionTarget();
            // Nobody waits for the rest of the flight: it joins the bursts given back from the update, without a flow.
            ReturnWhenDied(pool, parameters.Key, instance, ps);
            return new AttractedParticleSystemEmitResult(position);
        }

        await ReturnWhenDiedAsync(pool, parameters.Key, instance, ps, ct);
        return new AttractedParticleSystemEmitResult(parameters.AttractionTargetProvider.GetAttractionTarget());
    }

    /// <summary>A launched burst: its pooled object and its particles.</summary>
    public readonly record struct WatchedBurst(TKey Key, GameObject Instance, ParticleSystem Particles);

    private (TPool Pool, GameObject Instance, ParticleSystem Particles) Launch(AttractedParticleSystemParameters<TKey> parameters)
    {
        var pool = _templatePoolBehaviour ?? throw new InvalidOperationException($"{GetType().Name} has no template pool");
        var instance = pool.Pop(parameters.Key);
        Place(instance.Transform, parameters);
        instance.GetComponent<ParticleSystemAttractor>()?.SetParameters(_attractorParameters, parameters.AttractionTargetProvider);
        var ps = instance.GetComponentInChildren<ParticleSystem>(includeInactive: true)
            ?? throw new InvalidOperationException($"Particle object {instance.Name} has no particle system");
        ps.Emit(Math.Min(parameters.DesiredParticlesCount, MaxParticlesPerEmit));
        return (pool, instance, ps);
    }

    private static void Place(Transform transform, AttractedParticleSystemParameters<TKey> parameters)
    {
        transform.SetParent(parameters.SourceRoot, worldPositionStays: false);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        if (parameters.WorldPosition is { } world) transform.Position = world;
        else transform.LocalPosition = parameters.LocalPosition;
    }

    // A cancelled wait leaves the object out of the pool: it goes with its scene.
    private static async Task ReturnWhenDiedAsync(TPool pool, TKey key, GameObject instance, ParticleSystem ps, CancellationToken ct)
    {
        await ps.WaitForAllParticlesDiedAsync(ct);
        pool.Push(key, instance);
    }
}
