using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Effects;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>What the player sees of a construction: the site bobs with each payment, and the finished building pops.</summary>
public sealed class BuildingConstructionFeedback : Component
{
    /// <summary>The construction whose events this shows.</summary>
    [SerializeField] private BuildingReservesConsumer? _consumer;
    /// <summary>The part that bobs with each payment.</summary>
    [SerializeField] private Transform? _punchRoot;
    /// <summary>The effect of the unlock.</summary>
    [SerializeField] private OneShotFxSpawner? _unlockFx;

    public BuildingReservesConsumer? Consumer { get => _consumer; set => _consumer = value; }
    public Transform? PunchRoot { get => _punchRoot; set => _punchRoot = value; }
    public OneShotFxSpawner? UnlockFx { get => _unlockFx; set => _unlockFx = value; }

    protected override void Awake()
    {
        if (_consumer is null) return;
        _consumer.OnReserveConsume += OnReserveConsume;
        _consumer.OnUnlockFeedback += OnUnlockFeedback;
    }

    protected override void OnDestroy()
    {
        if (_consumer is null) return;
        _consumer.OnReserveConsume -= OnReserveConsume;
        _consumer.OnUnlockFeedback -= OnUnlockFeedback;
    }

    private void OnReserveConsume()
    {
        if (_punchRoot is null || Context.Tweens.IsTweening(_punchRoot)) return;
        Context.Tweens.PunchScale(_punchRoot, new Vector3(0.08f), 0.2f).SetLink(GameObject);
    }

    private void OnUnlockFeedback() => _unlockFx?.Play();
}
