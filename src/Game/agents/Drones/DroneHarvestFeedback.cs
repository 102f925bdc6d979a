/*
 * Emits one burst of attracted particles per PlayIfPossible call, from the plant towards a target
 * on the drone. Construct supplies the upgrade-mode flag and the particle service, and Awake wraps
 * the target. Both have to run before the first PlayIfPossible with a positive amount.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>Reserve particles flying from the plant into the drone as it harvests; none while a shop upgrade screen is open.</summary>
public sealed class DroneHarvestFeedback : Behaviour
{
    /// <summary>Where the harvest particles fly to.</summary>
    [SerializeField] private Transform? _particlesTarget;

    private ShopUpgradeModeActivationService _shopUpgradeModeActivationService = null!;
    private ReserveAttractedParticleSystemService _reserveParticlesService = null!;
    private TransformAttractionTargetProvider? _attractionTargetProvider;

    public Transform? ParticlesTarget { get => _particlesTarget; set => _particlesTarget = value; }

    public void Construct(ShopUpgradeModeActivationService shopUpgradeModeActivationService, ReserveAttractedParticleSystemService reserveParticlesService)
    {
        _shopUpgradeModeActivationService = shopUpgradeModeActivationService;
        _reserveParticlesService = reserveParticlesService;
    }

    /// <summary>
    /// The target is chosen once here, falling back to this object's own transform; assigning
    /// ParticlesTarget afterwards does not redirect the particles.
    /// </summary>
    protected override void Awake() => _attractionTargetProvider = new TransformAttractionTargetProvider(_particlesTarget ?? Transform);

    public void PlayIfPossible(ReserveKind kind, int amount, Transform plant)
    {
        // The upgrade mode is read at the moment of the call, so a burst skipped here is not made
        // up later.
        if (amount <= 0 || _shopUpgradeModeActivationService.IsUpgradeModeActiveProp.CurrentValue) return;
        _reserveParticlesService.Emit(new AttractedParticleSystemParameters<ReserveKind>(kind, plant, _attractionTargetProvider!, amount));
    }
}
