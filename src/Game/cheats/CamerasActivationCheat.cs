using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Switches the world and UI cameras' drawing to match the debug panel every frame: a camera that should not draw
/// gets an empty culling mask, and gets back the mask it had when the gameplay scene started.
/// </summary>
public sealed class CamerasActivationCheat : IInitializable, IDisposable
{
    private readonly WorldAndUiCameraSetup _cameras;
    private readonly DebugPanelOptions _options;
    private readonly EngineContext _context;
    private readonly Dictionary<Camera, int> _cullingMaskBackups = [];
    private IDisposable? _everyUpdate;

    public CamerasActivationCheat(WorldAndUiCameraSetup cameras, DebugPanelOptions options, EngineContext context)
    {
        _cameras = cameras;
        _options = options;
        _context = context;
    }

    public void Initialize()
    {
        _options.IsWorldCameraEnabled = _cameras.WorldCamera.Enabled;
        _options.IsUiCameraEnabled = _cameras.UiCamera.Enabled;
        _cullingMaskBackups[_cameras.WorldCamera] = _cameras.WorldCamera.CullingMask;
        _cullingMaskBackups[_cameras.UiCamera] = _cameras.UiCamera.CullingMask;
        _everyUpdate = Observable.EveryUpdate(_context.Clock.Update).Subscribe(_ => Apply());
    }

    public void Dispose() => _everyUpdate?.Dispose();

    private void Apply()
    {
        Apply(_cameras.WorldCamera, _options.IsWorldCameraEnabled);
        Apply(_cameras.UiCamera, _options.IsUiCameraEnabled);
    }

    private void Apply(Camera camera, bool shouldRender)
    {
        if (!camera.IsAlive() || camera.CullingMask != 0 == shouldRender) return;
        camera.CullingMask = shouldRender ? _cullingMaskBackups[camera] : 0;
    }
}
