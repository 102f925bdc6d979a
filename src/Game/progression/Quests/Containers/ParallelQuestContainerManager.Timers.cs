using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Quests;

// The two countdowns, on scaled game time, so pauses and full-screen ads stop them.
public sealed partial class ParallelQuestContainerManager
{
    private const float CameraFocusSeconds = 1.25f;

    protected override void Update()
    {
        var deltaTime = Context.Time.DeltaTime;
        if (CooldownTimer > 0f)
        {
            CooldownTimer -= deltaTime;
            if (CooldownTimer <= 0f) OpenNextBoard();
        }

        if (DurationTimer > 0f)
        {
            DurationTimer -= deltaTime;
            if (DurationTimer <= 0f)
            {
                DurationTimer = 0f;
                foreach (var quest in GetAllQuests().ToArray()) quest.TrySetState(QuestState.Failed, false);
            }
        }
    }

    private void OpenNextBoard()
    {
        CooldownTimer = 0f;
        // The focus of the last opening may still wait in the camera queue; the board opens all the same and that
        // request, once shown, is released as usual.
        if (_cameraTarget is { HasRequest: false } target)
        {
            target.Focused += OnCameraFocused;
            target.RequestCamera();
        }
        DurationTimer = _duration;
        Started?.Invoke();
    }

    private void OnCameraFocused()
    {
        _cameraTarget!.Focused -= OnCameraFocused;
        ReleaseCameraAsync().Forget();
    }

    private async Task ReleaseCameraAsync()
    {
        await GameDelay.Seconds(Frames, CameraFocusSeconds, TimeKind.Scaled, DestroyCancellationToken);
        if (_cameraTarget.IsAlive() && _cameraTarget.HasRequest) _cameraTarget.FinishCameraFocus();
    }
}
