using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Quests;

// The two countdowns, on scaled game time, so pauses and full-screen ads stop them.
public sealed partial class ParallelQuestContainerManager
{
    private const float CameraFocusSeconds = 1.25f;

    // When the camera's focus on the board is released, in scaled game time; none while no focus waits. A deadline
    // looked at in the update, instead of a flow that waits, since a board opens again and again.
    private double? _cameraReleaseTime;
    // The failed board's quests, copied out since failing one changes the board's list.
    private readonly List<IQuest> _failingQuests = [];
    private Action? _onCameraFocused;

    protected override void Update()
    {
        var deltaTime = Context.Time.DeltaTime;
        if (_cameraReleaseTime is { } releaseTime && Context.Time.TimeAsDouble >= releaseTime)
        {
            _cameraReleaseTime = null;
            if (_cameraTarget.IsAlive() && _cameraTarget.HasRequest) _cameraTarget.FinishCameraFocus();
        }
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
                _failingQuests.AddRange(GetAllQuests());
                foreach (var quest in _failingQuests) quest.TrySetState(QuestState.Failed, false);
                _failingQuests.Clear();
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
            target.Focused += _onCameraFocused ??= OnCameraFocused;
            target.RequestCamera();
        }
        DurationTimer = _duration;
        Started?.Invoke();
    }

    private void OnCameraFocused()
    {
        _cameraTarget!.Focused -= _onCameraFocused;
        _cameraReleaseTime = Context.Time.TimeAsDouble + CameraFocusSeconds;
    }
}
