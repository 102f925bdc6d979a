using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Shows a payment: coins fly from the customer to the counter, the shop bounces and chimes, and the earning is
/// committed when the last coin lands. A flight cut short leaves the earning pending; the reserves service
/// applies it at the next start.
/// </summary>
public sealed class ShopEarnReserveAddedFeedback : Component, IAttractedBurstLandingListener<ReserveKind>
{
    /// <summary>Where the earned coins fly to.</summary>
    [SerializeField] private Transform? _earnPsTarget;
    [SerializeField] private ShopBounceView? _bounceView;
    /// <summary>The one-shot sound it plays.</summary>
    [SerializeField] private Sound? _sound;
    /// <summary>Where the earned amount is shown.</summary>
    [SerializeField] private Transform? _amountChangeToastAnchor;

    private ReserveAttractedParticleSystemService _attractedPsService = null!;
    private TransformAttractionTargetProvider? _earnPsAttractionTargetProvider;
    private ReserveAmountChangeToastService _reserveAmountChangeToastService = null!;

    public Transform? EarnPsTarget => _earnPsTarget;

    public void Configure(Transform earnPsTarget, ShopBounceView bounceView, Sound? sound, Transform toastAnchor)
    {
        _earnPsTarget = earnPsTarget;
        _bounceView = bounceView;
        _sound = sound;
        _amountChangeToastAnchor = toastAnchor;
    }

    public void Construct(ReserveAttractedParticleSystemService attractedPsService, ReserveAmountChangeToastService reserveAmountChangeToastService)
    {
        _attractedPsService = attractedPsService;
        _reserveAmountChangeToastService = reserveAmountChangeToastService;
    }

    public void PlayAsync(ReserveKind reserveKind, int amount, Transform particlesSource, IDisposable delayedReserveAddition)
    {
        var parameters = new AttractedParticleSystemParameters<ReserveKind>(reserveKind, particlesSource, _earnPsAttractionTargetProvider!, amount);
        _attractedPsService.EmitLanding(parameters, this, amount, delayedReserveAddition, DestroyCancellationToken);
    }

    protected override void Awake() => _earnPsAttractionTargetProvider = new TransformAttractionTargetProvider(_earnPsTarget ?? Transform);

    // The last coin has landed: the burst service's update calls back here.
    void IAttractedBurstLandingListener<ReserveKind>.OnBurstLanded(ReserveKind reserveKind, int amount, IDisposable delayedReserveAddition)
    {
        _bounceView?.PlayIfPossible();
        _sound?.Play();
        _reserveAmountChangeToastService.Emit(new ReserveAmountChangeToastParameters(reserveKind, (_amountChangeToastAnchor ?? Transform).Position, amount));
        delayedReserveAddition.Dispose();
    }
}
