using System.Numerics;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Movement;

namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>Pulls the follow camera back while the character runs: the framing distance eases between the range's rest and full-run ends by the run power.</summary>
public sealed class PlayerVirtualCameraDistanceUpdater : Behaviour
{
    /// <summary>The player's follow camera.</summary>
    [SerializeField] private VirtualCamera? _virtualCamera;
    /// <summary>The free-roam state whose run power drives the distance.</summary>
    [SerializeField] private CharacterFreeRoamState? _freeRoamState;
    /// <summary>x: the framing distance at rest; y: at full run.</summary>
    [SerializeField] private Vector2 _cameraDistanceRange;
    /// <summary>Seconds the distance takes to settle.</summary>
    [SerializeField] private float _cameraDistanceSmoothTime = 0.1f;
    private FramingFollow? _framingTransposer;
    private float _cameraDistanceVelocity;

    public void Configure(VirtualCamera virtualCamera, CharacterFreeRoamState freeRoamState, Vector2 cameraDistanceRange, float smoothTime)
    {
        _virtualCamera = virtualCamera;
        _freeRoamState = freeRoamState;
        _cameraDistanceRange = cameraDistanceRange;
        _cameraDistanceSmoothTime = MathF.Max(0.01f, smoothTime);
    }

    protected override void Awake() => _framingTransposer = _virtualCamera?.GetComponent<FramingFollow>();

    protected override void Update()
    {
        if (_framingTransposer is null || _freeRoamState is null) return;
        var power = MathEx.Clamp01(_freeRoamState.CalculateRunPower());
        var target = _cameraDistanceRange.X + (_cameraDistanceRange.Y - _cameraDistanceRange.X) * power;
        _framingTransposer.CameraDistance = MathEx.SmoothDamp(_framingTransposer.CameraDistance, target,
            ref _cameraDistanceVelocity, MathF.Max(0.01f, _cameraDistanceSmoothTime), Context.Time.DeltaTime);
    }
}
