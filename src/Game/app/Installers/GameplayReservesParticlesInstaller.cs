/*
 * Makes the particle and toast services of reserves, products and experience available to a
 * composition scope. Four of them are read from one bundle object and three arrive as separate
 * constructor arguments, but all are bound the same way, as existing instances under their own
 * classes. The floor is bound for one consumer only, and the storage of attraction targets is made
 * by the scope itself.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves.Templates;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The particle services of earnings, experience and payments, and the floor their particles land on.</summary>
public sealed class GameplayReservesParticlesInstaller : Installer
{
    private readonly ReservesParticlesObjects _particles;
    private readonly Transform _floorTransform;
    private readonly ReserveAmountChangeToastService _reserveAmountChangeToastService;
    private readonly ReserveEarnParticleSystemService _earnParticleSystemService;
    private readonly XpEarnParticleSystemService _xpEarnParticleSystemService;

    public GameplayReservesParticlesInstaller(ReservesParticlesObjects particles, Transform floorTransform,
        ReserveAmountChangeToastService reserveAmountChangeToastService, ReserveEarnParticleSystemService earnParticleSystemService,
        XpEarnParticleSystemService xpEarnParticleSystemService)
    {
        _reserveAmountChangeToastService = reserveAmountChangeToastService;
        _particles = particles;
        _floorTransform = floorTransform;
        _earnParticleSystemService = earnParticleSystemService;
        _xpEarnParticleSystemService = xpEarnParticleSystemService;
    }

    public override void InstallBindings(IBinder binder)
    {
        // The bundle's properties are read here, during installation, and not when a service is
        // resolved, so they must already hold their objects when InstallBindings runs.
        binder.Bind<ReservesTransactionParticleSystemFactory>().FromInstance(_particles.TransactionParticleSystemFactory);
        binder.Bind<PlayerReserveConsumeParticlesService>().FromInstance(_particles.PlayerReserveConsumeParticlesService);
        binder.Bind<ReserveAmountChangeToastService>().FromInstance(_reserveAmountChangeToastService);
        binder.Bind<ReserveEarnParticleSystemService>().FromInstance(_earnParticleSystemService);
        binder.Bind<ReserveAttractedParticleSystemService>().FromInstance(_particles.ReserveAttractedParticleSystemService);
        binder.Bind<ProductAttractedParticleSystemService>().FromInstance(_particles.ProductAttractedParticleSystemService);
        binder.Bind<XpEarnParticleSystemService>().FromInstance(_xpEarnParticleSystemService);
        // Transform is a general engine type, so the condition keeps this one from being handed to
        // other classes that ask for a Transform.
        binder.Bind<Transform>().FromInstance(_floorTransform).WhenInjectedInto<ParticleSystemFloorCollisionSetup>();
        binder.BindInterfacesAndSelfTo<ReserveEarnParticleSystemAttractionTargetsStorage>().AsSingle();
    }
}
