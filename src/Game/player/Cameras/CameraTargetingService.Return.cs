using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Player.Cameras;

// The way back: when the shown request is finished the player's camera takes over again, and the blocks stay
// until the blend to it has had its time.
public sealed partial class CameraTargetingService
{
    private void OnActiveHandleFinished(CameraTargetingHandle handle)
    {
        handle.Finished -= _onActiveHandleFinished;
        _activeHandle = null;
        if (_currentTargetCamera is not null) _currentTargetCamera.Enabled = false;
        if (_camera is not null) _camera.Enabled = true;
        var duration = _brain is null || _currentTargetCamera is null || _camera is null
            ? 0f
            : _brain.GetBlend(_currentTargetCamera.Name, _camera.Name).Time;
        _moveToDefaultTarget ??= MakeMoveToDefaultTarget();
        _isMovingToDefaultTarget = true;
        _moveToDefaultTarget.Play(duration);
    }

    private KeptDelayedCall MakeMoveToDefaultTarget()
    {
        var delay = new KeptDelayedCall(Context.Tweens, OnMovedToDefaultTarget);
        delay.Tween.SetUpdate(TweenUpdate.Late).SetLink(GameObject);
        return delay;
    }

    private void OnMovedToDefaultTarget()
    {
        _isMovingToDefaultTarget = false;
        DisposeBlocks();
    }

    // A request whose target went away can never be shown; finishing it gives the camera and the input back
    // instead of holding them for the rest of the scene.
    private void FinishIfTargetDestroyed()
    {
        if (_activeHandle is { IsFinished: false } handle && !handle.TargetTransform.GameObject.IsAlive()) handle.SetFinished();
    }
}
