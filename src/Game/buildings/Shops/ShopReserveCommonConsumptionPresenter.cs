using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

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
    private readonly List<Flight> _flights = new();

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

    /// <summary>
    /// Reserve particles fly in; shortly before they land, one product particle flies on from where they are, and its
    /// landing counts a production, with the sound, the bounce and the player's consumption view.
    /// </summary>
    public void PlayProductConsumptionAsync(ReserveKind kind, int particleCount, Transform reservePsParent,
        ShopReservePlayerConsumptionView? playerConsumptionView)
    {
        var reserves = _reserveParticlesService.EmitWatched(
            new AttractedParticleSystemParameters<ReserveKind>(kind, reservePsParent, _reserveParticlesAttractionTargetProvider!, particleCount));
        var handOver = Context.Time.TimeAsDouble + MathF.Max(0f, reserves.Particles.StartLifetime.Max - ReserveParticlesLifetimeAdvance);
        _flights.Add(new Flight(FlightStage.Reserves, reserves, default, handOver, playerConsumptionView));
    }

    /// <summary>Moves the productions count at once, without a flight (upgrade mode shows no flights).</summary>
    public void ChangeProductionsCountBy(int delta) => _productionsCountView?.ChangeProductionsCountBy(delta);

    /// <summary>Reserve particles fly in; their landing plays the sound and the bounce.</summary>
    public void PlayReserveConsumptionAsync(ReserveKind kind, int particleCount, Transform reservePsParent)
    {
        var reserves = _reserveParticlesService.EmitWatched(
            new AttractedParticleSystemParameters<ReserveKind>(kind, reservePsParent, _reserveParticlesAttractionTargetProvider!, particleCount));
        _flights.Add(new Flight(FlightStage.ReservesOnly, reserves, default, 0d, null));
    }

    protected override void Awake()
    {
        _reserveParticlesAttractionTargetProvider = new TransformAttractionTargetProvider(_reserveParticlesAnchor ?? Transform);
        _productParticlesAttractionTargetProvider = new TransformAttractionTargetProvider(_productParticlesAnchor ?? Transform);
    }

    // Flights on their way are advanced here instead of by a flow each: drones unload at every shop every few
    // seconds, and a flow allocated its state, its waits and their closures at each.
    protected override void Update()
    {
        if (_flights.Count == 0) return;
        var now = Context.Time.TimeAsDouble;
        var count = _flights.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var flight = _flights[read];
            if (Advance(ref flight, now)) _flights[write++] = flight;
        }
        // Flights the landings started wait for the next update.
        for (var read = count; read < _flights.Count; read++) _flights[write++] = _flights[read];
        _flights.RemoveRange(write, _flights.Count - write);
    }

    /// <summary>Moves a flight on as far as it goes this frame; false once it has landed.</summary>
    private bool Advance(ref Flight flight, double now)
    {
        switch (flight.Stage)
        {
            case FlightStage.Reserves:
                if (now < flight.HandOverTime) return true;
                var anchor = _reserveParticlesAnchor ?? Transform;
                var from = flight.Reserves.Particles.TryCalculateParticlesAvgWorldPosition(out var average)
                    ? average
                    : _reserveParticlesAttractionTargetProvider!.GetAttractionTarget();
                // The rest of the reserves' flight is watched by nobody: their service takes them back when they die.
                _reserveParticlesService.Release(flight.Reserves);
                flight.Product = _productParticlesService.EmitWatched(
                    new AttractedParticleSystemParameters<ProductId>(_productIdProvider!.ProductId, anchor, _productParticlesAttractionTargetProvider!, 1)
                    {
                        LocalPosition = anchor.InverseTransformPoint(from),
                    });
                flight.Stage = FlightStage.Product;
                return true;
            case FlightStage.Product:
                if (flight.Product.Particles.ParticleCount > 0) return true;
                _productParticlesService.Release(flight.Product);
                _productionsCountView?.ChangeProductionsCountBy(1);
                PlaySoundAndBounce();
                flight.PlayerConsumptionView?.PlayConsumption();
                return false;
            default:
                if (flight.Reserves.Particles.ParticleCount > 0) return true;
                _reserveParticlesService.Release(flight.Reserves);
                PlaySoundAndBounce();
                return false;
        }
    }

    private void PlaySoundAndBounce()
    {
        _sound?.Play();
        _bounceView?.PlayIfPossible();
    }

    private enum FlightStage
    {
        Reserves,
        Product,
        ReservesOnly,
    }

    private struct Flight(FlightStage stage, ReserveAttractedParticleSystemService.WatchedBurst reserves,
        ProductAttractedParticleSystemService.WatchedBurst product, double handOverTime, ShopReservePlayerConsumptionView? playerConsumptionView)
    {
        public FlightStage Stage = stage;
        public readonly ReserveAttractedParticleSystemService.WatchedBurst Reserves = reserves;
        public ProductAttractedParticleSystemService.WatchedBurst Product = product;
        public readonly double HandOverTime = handOverTime;
        public readonly ShopReservePlayerConsumptionView? PlayerConsumptionView = playerConsumptionView;
    }
}
