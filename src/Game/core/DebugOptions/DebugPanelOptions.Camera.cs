using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.DebugOptions;

public sealed partial class DebugPanelOptions
{
    private bool _isWorldCameraEnabled;
    private bool _isUiCameraEnabled;
    private float _cameraXAngle;
    private float _cameraYAngle;
    private float _cameraDistance;
    private float _cameraTrackedOffsetZ;

    /// <summary>Asks the camera cheat to write the camera values it captured back into the four camera options.</summary>
    public event Action? CameraResetRequested;

    [DebugCategory(CameraCategory)]
    public void CameraReset() => CameraResetRequested?.Invoke();

    /// <summary>Whether the world camera draws; the cameras switch follows it every frame.</summary>
    [DebugCategory(CameraCategory)]
    public bool IsWorldCameraEnabled
    {
        get => _isWorldCameraEnabled;
        set => Store(ref _isWorldCameraEnabled, value, nameof(IsWorldCameraEnabled));
    }

    /// <summary>Whether the UI camera draws.</summary>
    [DebugCategory(CameraCategory)]
    public bool IsUiCameraEnabled
    {
        get => _isUiCameraEnabled;
        set => Store(ref _isUiCameraEnabled, value, nameof(IsUiCameraEnabled));
    }

    /// <summary>While on, the camera cheat drives its camera from the four values below every frame.</summary>
    [DebugCategory(CameraCategory)]
    public bool IsCameraCheatEnabled { get; set; }

    /// <summary>Pitch of the overridden camera, in degrees.</summary>
    [DebugCategory(CameraCategory), DebugRange(0f, 180f)]
    public float CameraXAngle
    {
        get => _cameraXAngle;
        set => Store(ref _cameraXAngle, value, nameof(CameraXAngle));
    }

    /// <summary>Yaw of the overridden camera, in degrees.</summary>
    [DebugCategory(CameraCategory)]
    public float CameraYAngle
    {
        get => _cameraYAngle;
        set => Store(ref _cameraYAngle, value, nameof(CameraYAngle));
    }

    /// <summary>Framing distance of the overridden camera.</summary>
    [DebugCategory(CameraCategory), DebugRange(0f, float.PositiveInfinity)]
    public float CameraDistance
    {
        get => _cameraDistance;
        set => Store(ref _cameraDistance, value, nameof(CameraDistance));
    }

    /// <summary>Tracked-object offset along z of the overridden camera.</summary>
    [DebugCategory(CameraCategory)]
    public float CameraTrackedOffsetZ
    {
        get => _cameraTrackedOffsetZ;
        set => Store(ref _cameraTrackedOffsetZ, value, nameof(CameraTrackedOffsetZ));
    }
}
