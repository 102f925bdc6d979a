using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The particle services of earnings and payments, and the floor their particles land on.</summary>
public sealed class GameplayReservesParticlesInstaller : Installer
{
    private readonly ReserveEarnParticleSystemService _earnParticleSystemService;
    private readonly ReserveAttractedParticleSystemService _reserveAttractedParticleSystemService;

    public GameplayReservesParticlesInstaller(ReserveEarnParticleSystemService earnParticleSystemService,
        ReserveAttractedParticleSystemService reserveAttractedParticleSystemService)
    {
        _earnParticleSystemService = earnParticleSystemService;
        _reserveAttractedParticleSystemService = reserveAttractedParticleSystemService;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<ReserveEarnParticleSystemService>().FromInstance(_earnParticleSystemService);
        binder.Bind<ReserveAttractedParticleSystemService>().FromInstance(_reserveAttractedParticleSystemService);
        binder.BindInterfacesAndSelfTo<ReserveEarnParticleSystemAttractionTargetsStorage>().AsSingle();
    }
}
