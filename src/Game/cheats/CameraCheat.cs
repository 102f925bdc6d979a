using Brindlewick.Saltmere.DebugOptions;
using System.Numerics;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Overrides a virtual camera from the debug panel: at start it writes the camera's pitch, yaw, framing distance
/// and tracked offset into the four camera options; while the override is on it applies them in the late phase of
/// every frame, after the per-frame updates; the reset button writes the captured values back into the options.
/// </summary>
public sealed partial class CameraCheat : IInitializable, ILateTickable, IDisposable
{
    private readonly VirtualCamera _virtualCamera;
    private readonly FramingFollow? _framing;
    private readonly DebugPanelOptions _options;
    private State _captured;

    public CameraCheat(VirtualCamera virtualCamera, DebugPanelOptions options)
    {
        _virtualCamera = virtualCamera;
        _framing = virtualCamera.GetComponent<FramingFollow>();
        _options = options;
    }

    public void Initialize()
    {
        var euler = _virtualCamera.Transform.EulerAngles;
        _captured = new State(euler.X, euler.Y, _framing?.CameraDistance ?? 0f, _framing?.TrackedObjectOffset.Z ?? 0f);
        WriteOptions(_captured);
        _options.CameraResetRequested += ResetOptions;
    }

    public void LateTick()
    {
        if (!_options.IsCameraCheatEnabled || !_virtualCamera.IsAlive()) return;
        _virtualCamera.Transform.Rotation = QuaternionEx.Euler(_options.CameraXAngle, _options.CameraYAngle, 0f);
        if (_framing is null) return;
        _framing.CameraDistance = _options.CameraDistance;
        _framing.TrackedObjectOffset = new Vector3(0f, 0f, _options.CameraTrackedOffsetZ);
    }

    public void Dispose() => _options.CameraResetRequested -= ResetOptions;

    private void ResetOptions() => WriteOptions(_captured);

    private void WriteOptions(State state)
    {
        _options.CameraXAngle = state.XAngle;
        _options.CameraYAngle = state.YAngle;
        _options.CameraDistance = state.Distance;
        _options.CameraTrackedOffsetZ = state.TrackedOffsetZ;
    }
}
