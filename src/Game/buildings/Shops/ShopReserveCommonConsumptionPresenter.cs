using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Shows stock going into the shop: reserve particles fly in, one product particle flies on from where they
/// arrived, and when it lands the productions count rises by one, a sound plays and the shop bounces. Each
/// flight is independent; several may run at once.
/// </summary>
public sealed class ShopReserveCommonConsumptionPresenter : Component
{
    private const float ReserveParticlesLifetimeAdvance = 0.1f;

    /// <summary>The one-shot sound it plays.</summary>
    [SerializeField] private Sound? _sound;
    [SerializeField] private ShopBounceView? _bounceView;
    [SerializeField, RequiredReference] private ShopProductIdProvider? _productIdProvider;
    /// <summary>Where reserve particles fly to and the product particle starts.</summary>
    [SerializeField] private Transform? _reserveParticlesAnchor;
    /// <summary>Where the product particle flies to.</summary>
    [SerializeField] private Transform? _productParticlesAnchor;
    [SerializeField] private ShopProductionsCountView? _productionsCountView;

    private ReserveAttractedParticleSystemService _reserveParticlesService = null!;
    private ProductAttractedParticleSystemService _productParticlesService = null!;
    private TransformAttractionTargetProvider? _reserveParticlesAttractionTargetProvider;
    private TransformAttractionTargetProvider? _productParticlesAttractionTargetProvider;

    public void Configure(Sound? sound, ShopBounceView bounceView, ShopProductIdProvider productIdProvider,
        Transform reserveParticlesAnchor, Transform productParticlesAnchor, ShopProductionsCountView productionsCountView)
    {
        _sound = sound;
        _bounceView = bounceView;
        _productIdProvider = productIdProvider;
        _reserveParticlesAnchor = reserveParticlesAnchor;
        _productParticlesAnchor = productParticlesAnchor;
        _productionsCountView = productionsCountView;
    }

    public void Construct(ReserveAttractedParticleSystemService reserveParticlesService, ProductAttractedParticleSystemService productParticlesService)
    {
        _reserveParticlesService = reserveParticlesService;
        _productParticlesService = productParticlesService;
    }

    public void PlayProductConsumptionAsync(ReserveKind kind, int particleCount, Transform reservePsParent,
        ShopReservePlayerConsumptionView? playerConsumptionView) =>
        PlayProductConsumptionFlowAsync(kind, particleCount, reservePsParent, playerConsumptionView).Forget();

    /// <summary>Moves the productions count at once, without a flight (upgrade mode shows no flights).</summary>
    public void ChangeProductionsCountBy(int delta) => _productionsCountView?.ChangeProductionsCountBy(delta);

    public void PlayReserveConsumptionAsync(ReserveKind kind, int particleCount, Transform reservePsParent) =>
        PlayReserveConsumptionFlowAsync(kind, particleCount, reservePsParent).Forget();

    protected override void Awake()
    {
        _reserveParticlesAttractionTargetProvider = new TransformAttractionTargetProvider(_reserveParticlesAnchor ?? Transform);
        _productParticlesAttractionTargetProvider = new TransformAttractionTargetProvider(_productParticlesAnchor ?? Transform);
    }

    private async Task PlayProductConsumptionFlowAsync(ReserveKind kind, int particleCount, Transform reservePsParent,
        ShopReservePlayerConsumptionView? playerConsumptionView)
    {
        var ct = DestroyCancellationToken;
        var reserves = new AttractedParticleSystemParameters<ReserveKind>(kind, reservePsParent, _reserveParticlesAttractionTargetProvider!, particleCount)
        {
            LifetimeAdvance = ReserveParticlesLifetimeAdvance,
        };
        var arrived = await _reserveParticlesService.EmitAsync(reserves, ct);
        var anchor = _reserveParticlesAnchor ?? Transform;
        var product = new AttractedParticleSystemParameters<ProductId>(_productIdProvider!.ProductId, anchor, _productParticlesAttractionTargetProvider!, 1)
        {
            LocalPosition = anchor.InverseTransformPoint(arrived.ParticlesAvgWorldPosition),
        };
        await _productParticlesService.EmitAsync(product, ct);
        _productionsCountView?.ChangeProductionsCountBy(1);
        PlaySoundAndBounce();
        playerConsumptionView?.PlayConsumption();
    }

    private async Task PlayReserveConsumptionFlowAsync(ReserveKind kind, int particleCount, Transform reservePsParent)
    {
        var reserves = new AttractedParticleSystemParameters<ReserveKind>(kind, reservePsParent, _reserveParticlesAttractionTargetProvider!, particleCount);
        await _reserveParticlesService.EmitAsync(reserves, DestroyCancellationToken);
        PlaySoundAndBounce();
    }

    private void PlaySoundAndBounce()
    {
        _sound?.Play();
        _bounceView?.PlayIfPossible();
    }
}
