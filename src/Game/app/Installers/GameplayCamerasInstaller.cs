using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The scene's cameras: the world and UI camera pair, the world camera for every consumer of a camera, the
/// shakes, the focus queue, and the camera brain on the world camera.
/// </summary>
public sealed class GameplayCamerasInstaller : Installer
{
    private readonly Camera _worldCamera;
    private readonly Camera _uiCamera;
    private readonly CameraTargetingService _cameraTargetingService;
    private readonly CameraShakeService _cameraShakeService;
    private readonly CameraBrain _cameraBrain;

    public GameplayCamerasInstaller(Camera worldCamera, Camera uiCamera, CameraTargetingService cameraTargetingService,
        CameraShakeService cameraShakeService, CameraBrain cameraBrain)
    {
        _cameraTargetingService = cameraTargetingService;
        _worldCamera = worldCamera;
        _uiCamera = uiCamera;
        _cameraShakeService = cameraShakeService;
        _cameraBrain = cameraBrain;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<WorldAndUiCameraSetup>().FromMethod(_ => CreateWorldAndUiCameraSetup()).AsSingle();
        binder.Bind<Camera>().FromInstance(_worldCamera);
        binder.Bind<CameraShakeService>().FromInstance(_cameraShakeService);
        binder.Bind<CameraTargetingService>().FromInstance(_cameraTargetingService);
        binder.Bind<CameraBrain>().FromInstance(_cameraBrain);
    }

    private WorldAndUiCameraSetup CreateWorldAndUiCameraSetup() => new(_worldCamera, _uiCamera);
}
