using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>
/// The camera focus queue: shows requests one at a time in arrival order on two target cameras used in turn,
/// marks each focused once the camera has arrived, and returns to the player's camera when the requester
/// finishes it. The joystick and all UI input stay blocked from a request's activation until the return blend
/// has had its time, and are never released between chained requests.
/// </summary>
public sealed partial class CameraTargetingService : Behaviour
{
    /// <summary>The player's follow camera.</summary>
    [SerializeField] private VirtualCamera? _camera;
    /// <summary>The first target camera.</summary>
    [SerializeField] private VirtualCamera? _targetCamera;
    /// <summary>The second target camera, used after the first.</summary>
    [SerializeField] private VirtualCamera? _nextTargetCamera;
    private readonly Queue<CameraTargetingHandle> _pendingHandles = new();
    private CameraBrain? _brain;
    private IMotionInputBlockService? _motionInputBlockService;
    private IUiInputBlockService? _uiInputBlockService;
    private Subject<bool>? _idleStatusUpdatesSubject;
    private CameraTargetingHandle? _activeHandle;
    private VirtualCamera? _currentTargetCamera;
    // Held as counts of the services rather than handles, and the way back kept as one tween, since focus requests
    // come again and again (an order board at every opening).
    private bool _holdsMotionInputBlock;
    private bool _holdsUiInputBlock;
    private KeptDelayedCall? _moveToDefaultTarget;
    private bool _isMovingToDefaultTarget;
    private Action<CameraTargetingHandle>? _onActiveHandleFinished;

    public void Construct(CameraBrain brain, IMotionInputBlockService motionInputBlockService, IUiInputBlockService uiInputBlockService)
    {
        _brain = brain;
        _motionInputBlockService = motionInputBlockService;
        _uiInputBlockService = uiInputBlockService;
        _idleStatusUpdatesSubject = new Subject<bool>();
    }

    public void Configure(VirtualCamera camera, VirtualCamera targetCamera, VirtualCamera nextTargetCamera)
    {
        _camera = camera;
        _targetCamera = targetCamera;
        _nextTargetCamera = nextTargetCamera;
    }

    /// <summary>What the camera is showing now, or null while no request is shown.</summary>
    public Transform? ShownTarget => _activeHandle?.TargetTransform;

    /// <summary>True when nothing is shown, nothing waits and the camera is not on its way back.</summary>
    public bool IsInIdle => _activeHandle is null && _pendingHandles.Count == 0 && !_isMovingToDefaultTarget;

    /// <summary>One idle value per late step, equal values repeated.</summary>
    public Observable<bool> IdleStatusUpdatesObservable => _idleStatusUpdatesSubject ??= new Subject<bool>();

    public ICameraTargetingHandle EnqueueTarget(Transform target) => EnqueueTarget(target, null);

    /// <summary>
    /// Queues a request for <paramref name="target"/> through <paramref name="reusable"/>, a handle of an earlier
    /// request to the same target, when it is finished and the queue holds it no more; otherwise through a new one.
    /// </summary>
    public CameraTargetingHandle EnqueueTarget(Transform target, CameraTargetingHandle? reusable)
    {
        var handle = reusable is { IsFinished: true, IsQueued: false } && ReferenceEquals(reusable.TargetTransform, target)
            && !ReferenceEquals(reusable, _activeHandle)
            ? reusable.Renewed()
            : new CameraTargetingHandle(target);
        handle.IsQueued = true;
        _pendingHandles.Enqueue(handle);
        return handle;
    }

    protected override void LateUpdate()
    {
        if (_activeHandle is null)
        {
            if (!Activate())
            {
                _idleStatusUpdatesSubject?.OnNext(!_isMovingToDefaultTarget);
                return;
            }
        }

        _idleStatusUpdatesSubject?.OnNext(false);
        FinishIfTargetDestroyed();
        TryFocus();
    }

    protected override void OnDestroy()
    {
        DisposeBlocks();
        _idleStatusUpdatesSubject?.Dispose();
    }

    private bool Activate()
    {
        CameraTargetingHandle? next = null;
        while (_pendingHandles.TryDequeue(out var handle))
        {
            handle.IsQueued = false;
            if (handle.IsFinished) continue;
            next = handle;
            break;
        }

        if (next is null) return false;
        _activeHandle = next;
        _moveToDefaultTarget?.Tween.Kill();
        _isMovingToDefaultTarget = false;
        DisposeBlocks();
        next.Finished += _onActiveHandleFinished ??= OnActiveHandleFinished;
        if (_camera is not null) _camera.Enabled = false;
        _motionInputBlockService?.AddBlock();
        _holdsMotionInputBlock = _motionInputBlockService is not null;
        _uiInputBlockService?.AddBlock();
        _holdsUiInputBlock = _uiInputBlockService is not null;
        _currentTargetCamera = ReferenceEquals(_currentTargetCamera, _targetCamera) ? _nextTargetCamera : _targetCamera;
        if (_currentTargetCamera is not null)
        {
            _currentTargetCamera.Follow = next.TargetTransform;
            _currentTargetCamera.Enabled = true;
        }

        _brain?.ManualUpdate();
        return true;
    }

    private void TryFocus()
    {
        if (_activeHandle is not { IsFocused: false, IsFinished: false } handle || _brain is null) return;
        if (_brain.IsBlending || _currentTargetCamera is null || !_brain.IsLiveCamera(_currentTargetCamera)) return;
        handle.SetFocused();
    }

    private void DisposeBlocks()
    {
        if (_holdsMotionInputBlock) _motionInputBlockService!.RemoveBlock();
        _holdsMotionInputBlock = false;
        if (_holdsUiInputBlock) _uiInputBlockService!.RemoveBlock();
        _holdsUiInputBlock = false;
    }
}
