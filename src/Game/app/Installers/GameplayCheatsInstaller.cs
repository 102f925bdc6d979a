using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.DebugOptions;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The debug cheats of the gameplay scene: each listens to the debug options from the scope's start to its end,
/// so all are made with the scope; the unlock-everything signal comes with the map cheat.
/// </summary>
public sealed class GameplayCheatsInstaller : Installer
{
    private readonly CheatsReserveKinds _reserves;
    private readonly VirtualCamera _cameraCheatVirtualCamera;
    private readonly Transform _levelCheatProgressTarget;

    public GameplayCheatsInstaller(CheatsReserveKinds reserves, VirtualCamera cameraCheatVirtualCamera, Transform levelCheatProgressTarget)
    {
        _reserves = reserves;
        _cameraCheatVirtualCamera = cameraCheatVirtualCamera;
        _levelCheatProgressTarget = levelCheatProgressTarget;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<CheatsReserveKinds>().FromInstance(_reserves).WhenInjectedInto<ReservesCheat>();
        binder.BindInterfacesAndSelfTo<ReservesCheat>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<LevelCheat>().AsSingle().NonLazy().WithArguments(_levelCheatProgressTarget);
        binder.BindInterfacesTo<MapCheat>().AsSingle().NonLazy();
        binder.BindInterfacesTo<CameraCheat>().AsSingle().NonLazy().WithArguments(_cameraCheatVirtualCamera);
        binder.BindInterfacesTo<PlayerSkinCheat>().AsSingle().NonLazy();
        binder.BindInterfacesTo<PlayerVehicleCheat>().AsSingle().NonLazy();
        binder.BindInterfacesTo<ProgressResetCheat>().AsSingle().NonLazy();
        binder.BindInterfacesTo<CamerasActivationCheat>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<UnlockEverythingStateService>().AsSingle();
    }
}
