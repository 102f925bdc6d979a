using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>
/// Asks the focus queue to show its own position and reports when the camera has arrived and when the request
/// was finished. A target destroyed while it holds a request finishes it, so the camera and the input come back.
/// </summary>
public sealed class CameraTarget : Behaviour
{
    private CameraTargetingService? _targetingService;
    private ICameraTargetingHandle? _targetingHandle;
    // The last request's handle, renewed for the next request once the queue has let it go.
    private CameraTargetingHandle? _lastHandle;
    // Made once: a target asks again and again (an order board at every opening).
    private Action<ICameraTargetingHandle>? _onHandleFocused;

    public event Action? Focused;

    public event Action? Finished;

    public bool HasRequest => _targetingHandle is not null;

    public void Construct(CameraTargetingService targetingService) => _targetingService = targetingService;

    public void RequestCamera()
    {
        if (_targetingHandle is not null) throw new InvalidOperationException();
        var handle = _targetingService!.EnqueueTarget(Transform, _lastHandle);
        _lastHandle = handle;
        _targetingHandle = handle;
        if (handle.IsFocused) OnHandleFocused(handle);
        else handle.Focused += _onHandleFocused ??= OnHandleFocused;
    }

    public void FinishCameraFocus()
    {
        if (_targetingHandle is not { } handle) throw new InvalidOperationException("No camera focus request is held.");
        handle.Focused -= _onHandleFocused;
        handle.SetFinished();
        _targetingHandle = null;
        Finished?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_targetingHandle is null) return;
        _targetingHandle.Focused -= _onHandleFocused;
        if (_targetingHandle is CameraTargetingHandle { IsFinished: true }) return;
        _targetingHandle.SetFinished();
        _targetingHandle = null;
    }

    private void OnHandleFocused(ICameraTargetingHandle handle)
    {
        handle.Focused -= _onHandleFocused;
        Focused?.Invoke();
    }
}
