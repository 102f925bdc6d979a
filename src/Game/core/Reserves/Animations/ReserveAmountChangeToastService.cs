using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Shows pooled floating amount labels where earnings happen; each goes back to its pool once hidden.</summary>
public sealed class ReserveAmountChangeToastService : Component
{
    /// <summary>The label template of each reserve kind.</summary>
    [SerializeField] private ReserveKindTemplatePool? _templatePoolBehaviour;

    public ReserveKindTemplatePool? TemplatePool { get => _templatePoolBehaviour; set => _templatePoolBehaviour = value; }

    // Labels still playing, each given back to its pool in the first update that finds it hidden; a list walked
    // every frame rather than a flow per label, since every payment and harvest shows one.
    private readonly List<(ReserveKind Kind, GameObject Instance, ReserveAmountChangeToast Toast)> _playing = new();

    /// <summary>Fire and forget; a label still playing when this service is destroyed stays out of the pool.</summary>
    public void Emit(ReserveAmountChangeToastParameters parameters)
    {
        var pool = _templatePoolBehaviour ?? throw new InvalidOperationException($"{nameof(ReserveAmountChangeToastService)} has no template pool");
        var instance = pool.Pop(parameters.ReserveKind);
        instance.Transform.Position = parameters.WorldPosition;
        var toast = instance.GetComponentInChildren<ReserveAmountChangeToast>(includeInactive: true)
            ?? throw new InvalidOperationException($"Toast object {instance.Name} has no {nameof(ReserveAmountChangeToast)}");
        toast.Play(parameters.AmountDelta);
        if (!toast.IsPlayingProp.CurrentValue) pool.Push(parameters.ReserveKind, instance);
        else _playing.Add((parameters.ReserveKind, instance, toast));
    }

    protected override void Update()
    {
        if (_playing.Count == 0 || _templatePoolBehaviour is not { } pool) return;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var (kind, instance, toast) = _playing[i];
            if (toast.IsPlayingProp.CurrentValue) continue;
            _playing[i] = _playing[^1];
            _playing.RemoveAt(_playing.Count - 1);
            pool.Push(kind, instance);
        }
    }
}
