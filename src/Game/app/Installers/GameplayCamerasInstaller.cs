using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The scene's cameras: every consumer of a camera gets the world camera, and the camera brain on it.</summary>
public sealed class GameplayCamerasInstaller : Installer
{
    private readonly Camera _worldCamera;
    private readonly CameraBrain _cameraBrain;

    public GameplayCamerasInstaller(Camera worldCamera, CameraBrain cameraBrain)
    {
        _worldCamera = worldCamera;
        _cameraBrain = cameraBrain;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<Camera>().FromInstance(_worldCamera);
        binder.Bind<CameraBrain>().FromInstance(_cameraBrain);
    }
}
