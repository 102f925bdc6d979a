using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Makes pay-in streams from the pooled template of each reserve kind and takes them back when their particles are gone.</summary>
public sealed class ReservesTransactionParticleSystemFactory : Component
{
    /// <summary>The stream template of each reserve kind paid in with.</summary>
    [SerializeField] private ReserveKindTemplatePool? _templatePoolBehaviour;
    /// <summary>The pull applied to every stream.</summary>
    [SerializeField] private ParticleSystemAttractorParameters _attractorParameters;

    public ReserveKindTemplatePool? TemplatePool
    {
        get => _templatePoolBehaviour;
        set => _templatePoolBehaviour = value;
    }

    public ParticleSystemAttractorParameters AttractorParameters
    {
        get => _attractorParameters;
        set => _attractorParameters = value;
    }

    /// <summary>A stream hanging from the parameters' source root, not emitting yet.</summary>
    public ReservesTransactionParticleSystemHandle CreateHandle(ReserveTransactionParticleSystemParameters parameters)
    {
        var instance = Pool.Pop(parameters.ReserveKind);
        instance.Transform.SetParent(parameters.SourceRoot, worldPositionStays: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One;
        var ps = instance.GetComponent<ReservesTransactionParticleSystem>()
            ?? throw new InvalidOperationException($"Stream template {instance.Name} has no {nameof(ReservesTransactionParticleSystem)}");
        ps.SetStartParameters(parameters.TransactionSpeedCurve, _attractorParameters, parameters.AttractionTargetProvider);
        return new ReservesTransactionParticleSystemHandle(this, ps, parameters.ReserveKind);
    }

    /// <summary>Stops the stream and returns it to the pool once its last particle has died.</summary>
    public void Dispose(ReservesTransactionParticleSystem ps, ReserveKind reserveKind) =>
        ReturnWhenDiedAsync(ps, reserveKind).Forget();

    // Ends with this factory; a stream still flying then stays out of the pool and goes with the scene.
    private async Task ReturnWhenDiedAsync(ReservesTransactionParticleSystem ps, ReserveKind reserveKind)
    {
        ps.Stop();
        await Frames.WaitUntil(() => !ps.HasAliveParticles, FrameTiming.Update, DestroyCancellationToken);
        Pool.Push(reserveKind, ps.GameObject);
    }

    private ReserveKindTemplatePool Pool =>
        _templatePoolBehaviour ?? throw new InvalidOperationException($"{nameof(ReservesTransactionParticleSystemFactory)} has no template pool");
}
