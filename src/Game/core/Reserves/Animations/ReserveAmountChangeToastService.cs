using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Shows pooled floating amount labels where earnings happen; each goes back to its pool once hidden.</summary>
public sealed class ReserveAmountChangeToastService : Component
{
    /// <summary>The label template of each reserve kind.</summary>
    [SerializeField] private ReserveKindTemplatePool? _templatePoolBehaviour;

    public ReserveKindTemplatePool? TemplatePool { get => _templatePoolBehaviour; set => _templatePoolBehaviour = value; }

    /// <summary>Fire and forget; a label still playing when this service is destroyed stays out of the pool.</summary>
    public void Emit(ReserveAmountChangeToastParameters parameters) => EmitAsync(parameters, DestroyCancellationToken).Forget();

    private async Task EmitAsync(ReserveAmountChangeToastParameters parameters, CancellationToken ct)
    {
        var pool = _templatePoolBehaviour ?? throw new InvalidOperationException($"{nameof(ReserveAmountChangeToastService)} has no template pool");
        var instance = pool.Pop(parameters.ReserveKind);
        instance.Transform.Position = parameters.WorldPosition;
        var toast = instance.GetComponentInChildren<ReserveAmountChangeToast>(includeInactive: true)
            ?? throw new InvalidOperationException($"Toast object {instance.Name} has no {nameof(ReserveAmountChangeToast)}");
        toast.Play(parameters.AmountDelta);
        await Frames.WaitUntil(() => !toast.IsPlayingProp.CurrentValue, FrameTiming.Update, ct);
        pool.Push(parameters.ReserveKind, instance);
    }
}
